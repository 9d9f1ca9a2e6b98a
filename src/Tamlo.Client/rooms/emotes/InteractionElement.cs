namespace Tamlo.Client;

/// <summary>A button, a slot or a tile that stands for an emote.</summary>
public sealed class InteractionElement : Component
{
    private const float RestBefore = 0.5f;

    public Icon icon = null!;
    public Label caption = null!;

    public int animID { get; private set; }
    public string animName => caption.Text;
    public string animImage => icon.Name;

    public void Show(InteractionAnimation emote) =>
        (animID, caption.Text, icon.Name) = (emote.animID, emote.animName, emote.animImage);

    public void onClick() => playAnimation(animID);

    /// <summary>Plays it on the local player, after a rest that lets the same emote start afresh.</summary>
    public void playAnimation(int id)
    {
        if (InteractionsManager.instance is not { } player)
            return;
        // The seat's pose is a status too, and nothing would bring it back.
        bool IsSeated() => player.myAnim.IntOf(PlayerMovement.Status) == PlayerMovement.Seated;
        void Set(int status)
        {
            if (!IsSeated())
                player.myAnim.Set(PlayerMovement.Status, status);
        }

        Set(PlayerMovement.Standing);
        player.After(RestBefore, () => Set(id));
    }
}
