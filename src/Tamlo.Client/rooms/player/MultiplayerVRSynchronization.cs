namespace Tamlo.Client;

/// <summary>Shares where a VR player's hands and head are. Every client works the body out from them.</summary>
public sealed class MultiplayerVRSynchronization : NetworkComponent, IStreamed
{
    /// <summary>No hand or head is farther than this from its body, whatever a peer says.</summary>
    private const float Farthest = 4;

    /// <summary>Quick enough to arrive before the next state does.</summary>
    private const float Sharpness = 25;

    public SceneObject LeftHand = null!;
    public SceneObject RightHand = null!;
    public SceneObject Head = null!;

    /// <summary>From the body, which is shown a little late: poses in the world would run ahead of it.</summary>
    private (SceneObject Part, Vector3 Position, Quaternion Rotation)[] goals = [];

    /// <summary>Nothing is sent or applied until the avatar is installed.</summary>
    public bool Started { get; private set; }

    private SceneObject[] Parts => [LeftHand, RightHand, Head];

    public void Begin()
    {
        Started = true;
        View.RereadState();
    }

    public void WriteState(List<object?> values)
    {
        if (!Started)
            return;
        foreach (var part in Parts.Append(Object))
            values.AddRange([part.Position, part.Euler]);
    }

    public void ReadState(StreamedState state)
    {
        Vector3[] sent = [.. state.Values.OfType<Vector3>().Where(value => value.IsFinite())];
        if (!Started || sent is not [_, _, _, _, _, _, var body, var heading])
            return;

        var toBody = Quaternion.Conjugate(Angles.Euler(heading));
        goals =
        [
            .. Parts.Select(
                (part, i) =>
                    (
                        part,
                        Vector3.Zero.MovedTowards(toBody.Apply(sent[2 * i] - body), Farthest),
                        toBody * Angles.Euler(sent[2 * i + 1])
                    )
            ),
        ];
        if (state.IsFirst)
            Approach(1);
    }

    protected override void OnFrame() => Approach(1 - MathF.Exp(-Sharpness * Clock.Delta));

    private void Approach(float share)
    {
        foreach (var (part, position, rotation) in goals)
        {
            part.Position = Vector3.Lerp(part.Position, Object.ToWorld(position), share);
            part.Rotation = Quaternion.Slerp(part.Rotation, Object.Rotation * rotation, share);
        }
    }
}
