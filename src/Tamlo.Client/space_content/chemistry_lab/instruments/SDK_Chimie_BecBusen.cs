namespace Tamlo.Client;

/// <summary>The Bunsen burner. Its first child is the flame.</summary>
public sealed class SDK_Chimie_BecBusen : Component
{
    /// <summary>The radius of the zone that the flame keeps sterile.</summary>
    public float distance;

    /// <summary>It is lit.</summary>
    public bool activate { get; private set; }

    public SceneObject Lumiere => Object.Children[0];

    /// <summary>What a person turns to light it or put it out, if the burner has more to it than its body.</summary>
    public SceneObject? Tap;

    public void ActivateBecBusen() => Lumiere.Active = activate = true;

    public void DesactivateBecBusen() => Lumiere.Active = activate = false;

    public void Switch()
    {
        if (activate)
            DesactivateBecBusen();
        else
            ActivateBecBusen();
    }

    public bool DansLaZone(SceneObject objet) =>
        activate && Vector3.Distance(Object.Position, objet.Position) < distance;

    protected override void OnStart() => Lumiere.Active = activate;
}
