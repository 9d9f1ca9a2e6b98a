/*
 * Writes each message as a line on the newest page; the first page is added at start, so addlog
 * must come after.
 */
namespace Tamlo.Client;

/// <summary>The lab's logbook.</summary>
public sealed class SDK_Chimie_Debugtemp : PagedBoard
{
    public const string Name = "Debugfiche";

    public SceneObject page_actuelle => AllPage[^1];

    public void addlog(string mess) => Write(mess + "\n");

    public int getEtape() => 1;

    public int getEtapeInter() => 1;

    protected override void OnStart() => AddPage();
}
