namespace Tamlo.Client;

/// <summary>Keeps its object hidden in the waiting room, even when the user's rights show it again.</summary>
public sealed class TabletteMenuNotAllowed : Component
{
    protected override void OnFrame()
    {
        if (LoadingManager.Instance is null)
            Enabled = false;
        else
            Object.Active = false;
    }
}
