namespace Tamlo.Client;

/// <summary>
/// On what a tutorial spawns for the room. Everybody works at the same bench, so someone else's things can be watched
/// from the menu, are hidden from whoever is at work, and can be touched by nobody.
/// </summary>
public sealed class OwnersCopy : NetworkComponent
{
    public static void DeleteMine()
    {
        foreach (var copy in App.Current.Scenes.All<OwnersCopy>().Where(each => each.View.Id != 0).ToArray())
            NetworkBundleSpawner.Instance.DeleteObject(copy.Object);
    }

    /// <summary>Leaves a thing only to be looked at.</summary>
    public static void MakeIntangible(SceneObject thing)
    {
        foreach (var part in thing.AllInTree<Component>(includeInactive: true))
            if (part is Collider or Berth or SDK_Chimie_Tubeessai or SDK_Chimie_Protocol)
                part.Enabled = false;
    }

    protected override void OnCreate()
    {
        if (!View.IsMine)
            MakeIntangible(Object);
    }

    protected override void OnStart() =>
        Object.Active = View.IsMine || App.Scenes.Active.Name == SDK_Chimie_Main.MenuScene;
}
