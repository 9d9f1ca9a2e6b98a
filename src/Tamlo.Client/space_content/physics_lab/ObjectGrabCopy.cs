namespace Tamlo.Client;

/// <summary>An exhibit that stays put when it is grabbed, and places a copy for the whole room.</summary>
public sealed class ObjectGrabCopy : Component
{
    public string bundlesFolder = "PhysicsLabPrefabs";

    /// <summary>Its name completes the key of what is spawned.</summary>
    public SceneObject objectTemplate = null!;

    /// <summary>From the copier to the copy.</summary>
    public Vector3 spawnOfsset;

    public bool useGravity = true;
    public bool isKinematic;
    public bool isTrigger;

    /// <summary>The last copy.</summary>
    public SceneObject? obj { get; private set; }

    public Grabbable? grabbable => obj.OrNull()?.Get<Grabbable>();
    public Grabbable? objectToGrab => grabbable;

    /// <summary>The hand that asked for the last copy.</summary>
    public Hand? hand { get; private set; }

    private string Key => $"{bundlesFolder}/{objectTemplate.Name}";

    public void OnStartGrab(Hand grabber)
    {
        grabber.Held?.Drop();
        Run(Copy(grabber));
    }

    private IEnumerable<Wait> Copy(Hand grabber)
    {
        object?[] creationData = [useGravity, false, true, isTrigger, false];
        var spawn = NetworkBundleSpawner.Instance.TrySpawn(
            Key,
            Object.Position + spawnOfsset,
            Quaternion.Identity,
            creationData
        );
        yield return spawn;
        if (spawn.Outcome() is not { } copy)
            yield break;

        (copy.LocalScale, copy.Name) = (
            Object.LocalScale,
            $"{Object.Name}(clone{App.Random.Next(10_000, 99_999_999)})"
        );
        var placed = copy.Require<RuntimeMadeObject>();
        Announce(placed, copy);
        placed.HandleVrGrabbables();
        (obj, hand) = (copy, grabber);
        Log.Info("Disbaled but trying..");
    }

    private void Announce(RuntimeMadeObject placed, SceneObject copy)
    {
        if (ToolsGenerator.Instance is null)
        {
            placed.View.Call(To.AllBuffered, placed.RPC_Network_Props, copy.Name);
            return;
        }
        var record = ToolsGenerator.createBuiltInData(copy, copy.Position, copy.Euler, copy.LocalScale);
        (record.kinematic, record.Description) = (isKinematic, Key);
        placed.SendRecord(copy.Name, "", TypeWord.BuiltIn, WebJson.Write(record));
    }
}
