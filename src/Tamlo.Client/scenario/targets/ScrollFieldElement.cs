/*
 * Holds one target for the list that made it, and hands that target back through setSelected when
 * clicked; without a target or list, a click does nothing.
 */
namespace Tamlo.Client;

/// <summary>A row of a <see cref="ScrollField"/>.</summary>
public sealed class ScrollFieldElement : Component
{
    public Label textToWriteIn = null!;

    public ScrollField? myScrollField { get; internal set; }
    public Target? target { get; internal set; }
    public int id { get; internal set; }

    public void setMyText(string text) => textToWriteIn.Text = text;

    public void onClickElement()
    {
        if (target is not null)
            myScrollField?.setSelected(target);
    }
}
