using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    /// <summary>Takes the tablet out if it is not, goes to its home page, and clicks an icon.</summary>
    public Attendee OpenApp(string name)
    {
        var tablet = Do(() => TabletteManager.Instance)!;
        if (tablet.editUi.IsLive)
            Click("Put the tablet away");
        if (!tablet.IsShown)
            Click("Tablet");
        if (tablet.backBtn.Active)
            Click(tablet.backBtn.Require<Button>());
        Click(
            tablet.appsIconsContent.Object.AllInTree<Button>().FirstOrDefault(icon => icon.Text == name)
                ?? Find<Button>(name)
        );
        return this;
    }
}
