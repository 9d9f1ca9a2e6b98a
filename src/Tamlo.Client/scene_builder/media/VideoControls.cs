namespace Tamlo.Client;

/// <summary>The bar under a placed video. It shows everybody where the video is, and works for editors.</summary>
public sealed class VideoControls : Component
{
    /// <summary>A drag of the slider is sent once it has rested for this many seconds.</summary>
    private const float SeekWait = 0.3f;

    public VideoSynchronizer video = null!;
    public Button play = null!;
    public Button pause = null!;
    public Slider position = null!;
    public Label clock = null!;

    /// <summary>On the screen: why the video cannot be shown.</summary>
    public Label problem = null!;

    private Routine? seeking;
    private (int Time, int Length) shown = (-1, -1);

    private VideoPlayer Player => video.myVP;

    public void OnClickPlay() => video.SendPlayback(true, Player.Time);

    public void OnClickPause() => video.SendPlayback(false, Player.Time);

    public void OnSeek(float share)
    {
        seeking?.Stop();
        seeking = After(SeekWait, () => video.SendPlayback(Player.IsPlaying, share * Player.Length));
    }

    protected override void OnFrame()
    {
        var mayEdit = App.Network.Room?.Me.Rights.Meet(Rights.Editors) != false;
        play.Interactable = pause.Interactable = position.Interactable = mayEdit && Player.IsPrepared;
        (play.Object.Active, pause.Object.Active) = (!Player.IsPlaying, Player.IsPlaying);
        problem.Text = Player.Error ?? "";

        var now = ((int)Player.Time, (int)Player.Length);
        if (now == shown || seeking is { IsRunning: true })
            return;
        shown = now;
        clock.Text = $"{Written(shown.Time)} / {Written(shown.Length)}";
        position.SetSilently(Player.Length > 0 ? (float)(Player.Time / Player.Length) : 0);
    }

    private static string Written(int seconds) => $"{seconds / 60}:{seconds % 60:00}";
}
