namespace Tamlo.Client;

// Its name, activity, parent and looks, which any player's scenario or assistant may change; deleting and cloning.
public sealed partial class RuntimeMadeObject
{
    private const int NoParent = -1;

    private HashSet<Material>? ownMaterials;
    private Color? tint;

    /// <summary>Where it hung before its first change of parent.</summary>
    public SceneObject? orginalParent { get; private set; }

    public void SetNetworkActive(bool active) => View.Call(To.Latest, RPC_SetActive, active);

    public void SetNetworkName(string name) => View.Call(To.Latest, RPC_SetName, name);

    public void ChangeMaterialsColors(Color color) =>
        View.Call(To.Latest, RPC_ChangeMaterialsColors, color.R, color.G, color.B, color.A);

    /// <param name="parent">An object with a view, or null for the original parent.</param>
    public void SetMyParent(SceneObject? parent)
    {
        // Refused here too: kept in the room, it could be obeyed by a late joiner who never saw what made it a cycle.
        if (parent is null || CanHangUnder(parent))
            View.Call(To.Latest, RPC_SetParent, parent?.Require<NetworkView>().Id ?? NoParent);
    }

    /// <summary>Asks for its view, and deletes it for everybody when that arrives.</summary>
    public void OnClickDelete()
    {
        beingDeleted = true;
        Leaving.Raise();
        grabber.DeleteWhenOwned();
    }

    /// <returns>The copy, or null for a kind that cannot be cloned.</returns>
    public async Task<RuntimeMadeObject?> cloneObject()
    {
        if (
            IsEnvironment
            || !Enum.TryParse<mytype>(mytype, ignoreCase: true, out var kind)
            || ToolsGenerator.UpdateObjectsData(this, isClone: true) is not { } record
        )
            return null;
        var (position, rotation, scale) = (Object.Position, Object.Rotation, Object.Scale);
        var clone = await Builder!.SpawnSavedSceneObjects(kind, spawnedLink, myName, record, isLoadedFromApi: false);
        if (clone is not null)
            (clone.Position, clone.Rotation, clone.Scale) = (position, rotation, scale);
        return clone?.Get<RuntimeMadeObject>();
    }

    [RemoteCall]
    public void RPC_SetName(string name) =>
        Change(() =>
        {
            Rename(name);
            Object.Get<TextSystem>()?.Reword(name);
        });

    [RemoteCall]
    public void RPC_SetActive(bool active) => Change(() => Object.Active = active);

    [RemoteCall]
    public void RPC_SetParent(int viewId) =>
        Change(() =>
        {
            orginalParent ??= Object.Parent;
            if (viewId == NoParent)
                PutUnder(orginalParent);
            else if (Network.FindView(viewId) is not { } view)
                Log.Error("Faield to find parent to change parent");
            else if (CanHangUnder(view.Object))
                PutUnder(view.Object);
        });

    [RemoteCall(Rights.Editors)]
    public void RPC_SetMeshRenderer(bool visible) => Change(() => ShowMeshes(visible));

    [RemoteCall]
    public void RPC_ChangeMaterialsColors(float r, float g, float b, float a) =>
        Change(() =>
        {
            var within = Vector4.Clamp(new(r, g, b, a), Vector4.Zero, Vector4.One);
            tint = new(within.X, within.Y, within.Z, within.W);
            ApplyTint();
        });

    private bool CanHangUnder(SceneObject parent)
    {
        var isCycle = parent.IsWithin(Object);
        if (isCycle)
            Log.Warning($"{myName} cannot be put inside itself.");
        return !isCycle;
    }

    private void ShowMeshes(bool visible)
    {
        isMeshVisible = visible;
        foreach (var renderer in Parts.SelectMany(part => part.All<Renderer>()))
            renderer.Enabled = visible;
    }

    /// <summary>Again when its file has loaded, which for a late joiner is after the call.</summary>
    private void ApplyTint()
    {
        if (tint is not { } color)
            return;
        foreach (var renderer in Object.AllInTree<Renderer>())
            if (renderer is MeshRenderer mesh)
                OwnMaterialOf(mesh).BaseColor = color;
            else if (renderer is Sprite sprite)
                sprite.Color = color;
            else if (renderer is WorldText text)
                text.Color = color;
    }

    /// <summary>Until it is changed, a material is shared with every object of the same file or template.</summary>
    private Material OwnMaterialOf(MeshRenderer renderer)
    {
        ownMaterials ??= [];
        if (renderer.Material is not { } material || !ownMaterials.Contains(material))
            ownMaterials.Add(renderer.Material = renderer.Material?.Copy() ?? new());
        return renderer.Material!;
    }
}
