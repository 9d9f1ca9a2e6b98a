namespace Tamlo.Client;

/// <summary>Raises the local player's hand with a sound that everybody hears, for as long as the room allows it.</summary>
public sealed class RaiseHand : NetworkComponent
{
    private const string Waving = "isWaving";
    private const float WavingTime = 3;

    public SoundClip clip = null!;

    /// <summary>The buttons that the room's switch shows and hides.</summary>
    public List<SceneObject> hands = [];

    /// <summary>That switch, which follows what another teacher does.</summary>
    public Toggle? Switch;

    public NetworkView pv => View;
    public bool isWaving { get; private set; }

    public void RaiseHandOnce()
    {
        if (isWaving || PlayerMovement.Instance is not { } player)
            return;
        Wave(true);
        pv.Call(To.All, PlayRaiseHandAudio, player.pv.Id);
        After(WavingTime, () => Wave(false));
    }

    public void AllowHandRaising(bool allow) => pv.Call(To.Latest, RPC_AllowHandRasing, allow);

    private void Wave(bool isUp)
    {
        isWaving = isUp;
        PlayerMovement.Instance?.anim.Set(Waving, isUp);
    }

    [RemoteCall]
    private void PlayRaiseHandAudio(int viewID)
    {
        if (Network.FindView(viewID)?.Object.Get<PlayerMovement>()?.Object is not { } player)
            return;
        // On an object of its own, so as not to take over the source of their voice.
        var source = (
            player.Find(nameof(RaiseHand)) ?? player.AddChild(new(nameof(RaiseHand)))
        ).GetOrAdd<SoundSource>();
        (source.Clip, source.NearRange, source.Range, source.SpatialBlend) = (clip, 1, 30, 0.5f);
        source.After(0.5f, source.Play);
    }

    [RemoteCall(Rights.Editors)]
    private void RPC_AllowHandRasing(bool allow)
    {
        hands.ForEach(hand => hand.Active = allow);
        Switch?.SetSilently(allow);
    }
}
