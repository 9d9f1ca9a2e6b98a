namespace Tamlo.Client;

/// <summary>Lets a control set how far the local player's voice carries.</summary>
public sealed class PlayerAudioRangeChanger : Component
{
    public void ChangeAudioSourceRange(float range)
    {
        if (range > 1 && PlayerMovement.Instance is { } player)
            player.pv.Call(To.Latest, player.networkSetup.RPC_ChangePlayerAudioRange, range);
    }
}
