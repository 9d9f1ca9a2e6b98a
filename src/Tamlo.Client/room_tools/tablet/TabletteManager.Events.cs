/*
 * Opens the events page through HandleAppShowing, which hides the others first.
 */
namespace Tamlo.Client;

public sealed partial class TabletteManager
{
    public SceneObject eventsUi = null!;

    public void ShowEvents() => HandleAppShowing("Events", eventsUi);
}
