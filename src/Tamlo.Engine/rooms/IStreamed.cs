namespace Tamlo.Engine;

/// <summary>
/// A component whose state goes from the owner of its object's view to the other copies, while it is enabled, even on
/// an inactive object. Every copy of the object must have the same such components in the same order.
/// </summary>
public interface IStreamed
{
    /// <summary>Adds any of the <see cref="Wire.Values"/>, or nothing when it has nothing to say yet.</summary>
    void WriteState(List<object?> values);

    /// <summary>The values come from a peer: take them with a pattern, <c>is [Vector3 at, bool lit]</c>.</summary>
    void ReadState(StreamedState state);
}

/// <param name="SentAt">On the clock of <see cref="RoomClient.ServerTime"/>.</param>
/// <param name="IsFirst">Nothing came before it, so there is nothing to move smoothly from.</param>
public readonly record struct StreamedState(object?[] Values, int SentAt, bool IsFirst);
