namespace Tamlo.Client;

/// <summary>Keeps every copy of a placed video from falling behind the master's, and lets editors pause and seek for all.</summary>
public sealed class VideoSynchronizer : PlacedPart, IStreamed
{
    private const double LongestLag = 3;

    public VideoPlayer myVP = null!;

    /// <summary>What was last asked for. A late joiner is told before it has the file.</summary>
    private (bool IsPlaying, double Time) playback = (true, 0);

    public void Open(string path)
    {
        myVP.File = path;
        Follow();
        View.RereadState();
    }

    public void SendPlayback(bool playing, double time) => View.Call(To.Latest, SetPlayback, playing, time);

    public void WriteState(List<object?> values)
    {
        if (Network.IsMaster && myVP.File is not null)
            values.Add(myVP.Time);
    }

    /// <summary>A copy that is ahead is left alone.</summary>
    public void ReadState(StreamedState state)
    {
        if (!Network.IsMaster && state.Values is [double time] && time - myVP.Time > LongestLag && playback.IsPlaying)
            myVP.Time = time;
    }

    [RemoteCall(Rights.Editors)]
    private void SetPlayback(bool playing, double time) =>
        Change(() =>
        {
            playback = (playing, time);
            Follow();
        });

    private void Follow()
    {
        myVP.Time = playback.Time;
        if (playback.IsPlaying)
            myVP.Play();
        else
            myVP.Pause();
    }
}
