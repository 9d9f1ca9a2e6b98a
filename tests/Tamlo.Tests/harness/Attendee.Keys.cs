using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    /// <summary>The drawn key that shows a sign, or whose tooltip names it, among the keys shown now.</summary>
    public Button DrawnKey(string name) =>
        Do(() =>
            VirtualKeyboard
                .Instance!.Panel.Object.AllInTree<Button>()
                .Single(key => key.Object.IsLive && (key.Text == name || key.Tooltip == name))
        );
}
