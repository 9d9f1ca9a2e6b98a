using Tamlo.Client;

namespace Tamlo.Content;

public static class Emotes
{
    public const int Slots = 4;

    /// <summary>An emote's number is its place among the clips, from 1.</summary>
    public static List<InteractionAnimation> All() =>
        [
            .. AvatarClips
                .Emotes.Zip(["hand", "sparkles", "party-popper", "lightbulb", "music", "heart-handshake"])
                .Select((emote, place) => new InteractionAnimation(place + 1, emote.First, emote.Second)),
        ];

    public static InteractionSaver Saver() => new() { Emotes = All(), SavedAnimationList = All()[..Slots] };

    /// <summary>For a player's object: the manager, and the panel that it shows over the HUD's dock.</summary>
    public static Piece[] Panel()
    {
        var manager = new InteractionsManager();
        var buttons = Toolbar([.. Enumerable.Range(0, Slots).Select(_ => Playing(Slot()))]);
        manager.buttonsParent = buttons.Object;
        manager.interactionUI = Screen("Emotes", buttons.Anchored(Align.Center, Align.End, 80))
            .Ordered(1)
            .Inactive()
            .Object;
        return [manager, manager.interactionUI];

        static Button Playing(Button button) => button.OnClick(button.Object.Require<InteractionElement>().onClick);
    }

    /// <summary>A button that shows an emote's icon and name.</summary>
    public static Button Slot()
    {
        var button = AppButton("", "smile").Named("Slot").Size(80, 76).MinHeight(0).Padded(6);
        var icon = button.Object.GetInTree<Icon>()!.Where(it => it.Ink = null);
        return button.With(new InteractionElement { icon = icon, caption = button.Object.GetInTree<Label>()! });
    }
}
