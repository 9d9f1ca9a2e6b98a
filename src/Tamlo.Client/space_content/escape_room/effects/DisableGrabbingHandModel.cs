namespace Tamlo.Client;

/// <summary>Hides a hand's model while that hand holds this. A space can't name a player's, so by default it is the hand's own.</summary>
public sealed class DisableGrabbingHandModel : Component
{
    public SceneObject? leftHandModel;
    public SceneObject? rightHandModel;

    protected override void OnStart()
    {
        var grabbable = Object.Require<Grabbable>();
        grabbable.Grabbed.Add(this, hand => ModelOf(hand)?.SetActive(false));
        grabbable.Released.Add(this, hand => ModelOf(hand)?.SetActive(true));
    }

    private SceneObject? ModelOf(Hand hand) =>
        hand.Object.Tag switch
        {
            "Left Hand" or "LeftHand" => leftHandModel ?? hand.Object.Find("Model"),
            "Right Hand" or "RightHand" => rightHandModel ?? hand.Object.Find("Model"),
            _ => null,
        };
}
