namespace Tamlo.Client;

// Its physics flags, and the colliders and the body that follow them.
public sealed partial class RuntimeMadeObject
{
    private const float SettlingWait = 0.5f;
    private const float PictureDepth = 0.2f;

    /// <summary>A part that is this deep in something else is stuck in it, rather than lying on it.</summary>
    private const float StuckDepth = 0.1f;

    private bool isSettling;

    /// <summary>Where it was when it was found deep in the room: it is held there until somebody moves it.</summary>
    private (Vector3 Position, Quaternion Rotation)? stuckAt;

    public bool HasGravity => grabber.gravityStatus;

    /// <summary>Gravity needs something solid to act on, so it also clears the trigger and kinematic flags.</summary>
    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Gravity(bool gravity) =>
        ChangeBody(() =>
        {
            if (gravity)
            {
                SetTrigger(false);
                isKinematic = false;
            }
            SetGravity(gravity);
        });

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Trigger(bool trigger) => ChangeBody(() => SetTrigger(trigger));

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Kinematic(bool kinematic) => ChangeBody(() => isKinematic = kinematic);

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Position_Frozen(bool frozen) => ChangeBody(() => isRBPosFrozen = frozen);

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Rotation_Frozen(bool frozen) => ChangeBody(() => isRBRotFrozen = frozen);

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Colliders(bool box) =>
        ChangeBody(() =>
        {
            isBoxCollider = box;
            KeepTriggerFromFalling();
            ChildRec(Object, includeRoot: true);
        });

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_Env(bool _) => Change(() => env = true);

    [RemoteCall(Rights.Editors)]
    public void RPC_Set_Object_DisableSync(bool enabled) =>
        Change(() => Object.Get<TransformSync>()?.Enabled = enabled);

    public IEnumerable<Wait> addColliderToSceneObjects()
    {
        isSettling = true;
        KeepTriggerFromFalling();
        yield return Wait.Seconds(SettlingWait);
        ChildRec(Object, includeRoot: false);
        // The table that it stands on may not be there yet.
        if (Builder is { IsBuildingScene: true } builder)
        {
            yield return Wait.Until(() => !builder.IsBuildingScene);
            yield return Wait.Seconds(SettlingWait);
        }
        yield return Wait.Seconds(SettlingWait);
        isSettling = false;
        NoteWhetherStuck();
        ChangeConstraintsBasedOnVariables();
        if (Object.Get<Surroundings>() is not null)
            Builder?.RoomChanged();
        ShowMeshes(isMeshVisible);
    }

    /// <summary>Gives each mesh and picture a new collider in place of those that its object had.</summary>
    public void ChildRec(SceneObject root, bool includeRoot)
    {
        // A box round a whole landscape would have everybody inside it, and boxes round a car's wheels would not roll.
        if (Object.Get<Surroundings>() is not null || isVehicle)
            return;
        foreach (var part in Parts.Where(part => part.IsWithin(root) && (includeRoot || part != root)).ToArray())
        {
            Collider[] fresh = [.. part.All<Renderer>().Select(ColliderFor).OfType<Collider>()];
            if (fresh.Length > 0)
            {
                foreach (var old in part.All<Collider>().ToArray())
                    old.Destroy();
                foreach (var collider in fresh)
                    part.Add(collider).IsTrigger = isTrigger;
                part.Layer = Layer.Grabbable;
            }
            else if (part == Object)
                foreach (var collider in part.All<Collider>())
                    collider.IsTrigger = isTrigger;
        }
    }

    /// <summary>
    /// What has no gravity hangs where it was put: as a free body, whatever touched it, a wall that it was put in, a
    /// place that appears around it or a player who walks into it, would send it drifting for ever.
    /// </summary>
    private bool IsStillAtRest => isKinematic || !HasGravity;

    /// <summary>
    /// Some part of it is deep in the room or in something standing there, as a huge model placed in a classroom is.
    /// Gravity would only shoot it out of there, so where it is put, loaded or surrounded by a new place, it stays
    /// until a person moves it; what a person lets go of falls, wherever it is.
    /// </summary>
    internal void NoteWhetherStuck() => stuckAt = IsStuck() ? (Object.Position, Object.Rotation) : null;

    /// <summary>A place that appears round it may hold it, but never lets go of what another held.</summary>
    internal void HoldIfStuck()
    {
        if (isSettling || IsInHand || IsSelected || !Object.IsLive || !IsStuck())
            return;
        stuckAt = (Object.Position, Object.Rotation);
        ChangeConstraintsBasedOnVariables();
    }

    private bool IsHeldWhereStuck =>
        stuckAt is var (position, rotation)
        && Vector3.Distance(position, Object.Position) < 0.001f
        && MathF.Abs(Quaternion.Dot(rotation, Object.Rotation)) > 0.99999f;

    private bool IsStuck()
    {
        List<Collider> found = [];
        foreach (var solid in Parts.SelectMany(part => part.All<Collider>()).Where(solid => !solid.IsTrigger))
        {
            var at = solid.Object;
            if (solid is BoxCollider box)
            {
                var inner = Vector3.Max(default, box.Size * Vector3.Abs(at.Scale) - new Vector3(2 * StuckDepth));
                App.Physics.FindInBox(at.ToWorld(box.Center), inner, at.Rotation, found);
            }
            else
            {
                var bounds = solid.Bounds;
                var inner = Vector3.Max(default, bounds.Size - new Vector3(2 * StuckDepth));
                App.Physics.FindInBox(bounds.Center, inner, Quaternion.Identity, found);
            }
            if (
                found.Exists(other =>
                    other.Body is not { IsKinematic: false }
                    && other is not CharacterCollider
                    && !other.Object.IsWithin(Object)
                )
            )
                return true;
        }
        return false;
    }

    /// <summary>Brings the body in line with the flags, as far as a hand, the editor and its loading let it.</summary>
    public void ChangeConstraintsBasedOnVariables()
    {
        NoteFlagsAtRest();
        if (IsInHand)
            return;
        rb.IsKinematic = grabber.kinematicStatus || isAwaitingFile || isSettling || (grabber.IsHeld && !View.IsMine);
        rb.Frozen = IsSelected
            ? Freeze.All
            : (isRBPosFrozen ? Freeze.Position : 0) | (isRBRotFrozen ? Freeze.Rotation : 0);
    }

    private Collider? ColliderFor(Renderer renderer) =>
        renderer switch
        {
            MeshRenderer { Mesh: { } mesh } when isBoxCollider => new BoxCollider
            {
                Center = mesh.Bounds.Center,
                Size = mesh.Bounds.Size,
            },
            MeshRenderer { Mesh: { } mesh } => new MeshCollider { Mesh = mesh, IsConvex = true },
            Sprite { Picture: not null } sprite => new BoxCollider { Size = sprite.Extent with { Z = PictureDepth } },
            _ => null,
        };

    /// <summary>What has no model keeps its template's colliders, and stays still until it is grabbed or edited.</summary>
    private void AdaptTemplateToFlags()
    {
        KeepTriggerFromFalling();
        // A vehicle needs both its solid hull and the zone round it.
        foreach (var collider in Parts.SelectMany(part => part.All<Collider>()).Where(_ => !isVehicle))
            collider.IsTrigger = isTrigger;
        ShowMeshes(isMeshVisible);
    }

    private void ChangeBody(Action change) =>
        Change(() =>
        {
            change();
            ChangeConstraintsBasedOnVariables();
        });

    private void SetTrigger(bool trigger)
    {
        var differs = trigger != isTrigger;
        isTrigger = trigger;
        KeepTriggerFromFalling();
        if (differs)
            ChildRec(Object, includeRoot: true);
    }

    private void KeepTriggerFromFalling()
    {
        if (isTrigger && !isVehicle)
            SetGravity(false);
    }

    private void SetGravity(bool gravity)
    {
        grabber.gravityStatus = gravity;
        rb.HasGravity = gravity && !IsInHand;
    }

    private void NoteFlagsAtRest() =>
        (grabber.kinematicStatus, grabber.posFrozenStatus, grabber.rotFrozenStatus) = (
            IsStillAtRest || IsHeldWhereStuck,
            isRBPosFrozen,
            isRBRotFrozen
        );
}
