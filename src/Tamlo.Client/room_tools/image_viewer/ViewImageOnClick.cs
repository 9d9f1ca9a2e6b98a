namespace Tamlo.Client;

/// <summary>Opens a picture large, for this player alone.</summary>
public sealed class ViewImageOnClick : Component
{
    /// <summary>On a picture that hands can take, a longer press is a grab.</summary>
    private const float LongestClick = 0.35f;

    /// <summary>Either is looked for on this object if it is not set.</summary>
    public Image? image;
    public Sprite? spriteRenderer;
    public bool useImageComp = true;
    public bool inverseX;

    private double pressedAt;

    private Texture? Picture => useImageComp ? image?.Texture : spriteRenderer?.Picture;

    private Vector2 Proportions =>
        (useImageComp ? image!.Area.Size : spriteRenderer!.Extent.AsVector2())
        * Vector2.Abs(Object.LocalScale.AsVector2());

    private bool CanBeTaken => Object.Get<Grabbable>() is { IsRunning: true };

    public void OnClicked()
    {
        if (ActionsOnObjectManager.Instance is not { canClickObjects: false } && Picture is { } picture)
            ViewImageOnClickManager.Instance?.Show(picture, isPortrait: Proportions.X < Proportions.Y, inverseX);
    }

    protected override void OnStart()
    {
        image ??= Object.Get<Image>();
        spriteRenderer ??= Object.Get<Sprite>();
        if (useImageComp)
            image?.Object.GetInParents<Button>()?.Clicked.Add(OnClicked);
        if (Object.Get<Interactable>() is not { } target)
            return;
        target.Selected.Add(OnPressed);
        target.Deselected.Add(OnReleased);
    }

    private void OnPressed(Hand hand) => pressedAt = Clock.Time;

    private void OnReleased(Hand hand)
    {
        if (!CanBeTaken || Clock.Time - pressedAt <= LongestClick)
            OnClicked();
    }
}
