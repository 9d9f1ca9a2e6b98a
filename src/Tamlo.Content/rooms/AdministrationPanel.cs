/*
 * Builds the administration dialog and ties it to the AdminstrateRoom it is given. Make stores the
 * row template, the list's container and the dialog itself on that panel, which needs them to show
 * its players. PlayerRow does the same on a smaller scale, with an AdminstratedUIElement that
 * holds the buttons and labels of one row.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static class AdministrationPanel
{
    public static Dialog Make(AdminstrateRoom panel)
    {
        panel.elementTemplate = PlayerRow();
        var dialog = Dialog(
            "Administration",
            Row(
                Button("Mute all", "mic-off").OnClick(panel.onClickMuteAllBtn, true),
                Button("Unmute all", "mic").OnClick(panel.onClickMuteAllBtn, false),
                Spacer(),
                IconButton("refresh-cw", "Refresh the list").OnClick(panel.onClickRefreshList)
            ),
            panel.playersContent = ScrollList("Nobody is here yet.").Object,
            Button("Close").OnClick(panel.showAdminstrationUI, false).MinWidth(120).Aligned(Align.End)
        );
        // The size goes to the dialog's first child, not to its root, so this depends on the order
        // of the children.
        dialog.Object.Children[0].Require<Widget>().Size(760, 520);
        // Cancelling takes the same way out as the Close button, so the panel hears of both.
        dialog.Cancelled.Bind(panel.showAdminstrationUI, false);
        panel.adminstrationUI = dialog.Object;
        return dialog;
    }

    private static SceneObject PlayerRow()
    {
        // The element comes before the buttons because they bind to its methods; it then joins the
        // row as a piece.
        var row = new AdminstratedUIElement();
        var mute = Measure("Mute", "mic-off").OnClick(row.onClickMuteBtn);
        var freeze = Measure("Freeze", "snowflake").OnClick(row.onClickFreeze);
        row.promoteBtn = Measure("Promote", "shield").OnClick(row.onClickMakeAdmin);
        (row.muteText, row.freezeText, row.promoteText) = (LabelOf(mute), LabelOf(freeze), LabelOf(row.promoteBtn));
        return ListRow(
            row,
            Icon("user").Inked(Theme.Quiet),
            row.playerName = Strong().Lines(1).Grow(),
            mute,
            freeze,
            row.promoteBtn,
            row.banBtn = DangerButton("Ban", "ban").OnClick(row.onClickBan)
        ).Object;
    }

    /// <summary>Wide enough for the word that undoes it, so that nothing shifts under the pointer.</summary>
    private static Button Measure(string text, string icon) => Button(text, icon).Width(124);

    private static Label LabelOf(Button button) => button.Object.GetInTree<Label>()!;
}
