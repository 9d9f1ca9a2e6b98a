namespace Tamlo.Client;

/// <summary>One level's countdown. It runs on the service's clock, so that everybody reads the same time.</summary>
public sealed class TimerController : NetworkComponent
{
    public WorldText timerText = null!;
    public float timerDuration = 120;

    /// <summary>Its first clip is played when the countdown starts.</summary>
    public Animator? textAnimation;

    public bool timeStarted { get; private set; }
    public int startingTime { get; private set; }

    /// <summary>The level was solved, so the end of the countdown is no loss.</summary>
    [Transient]
    public bool finishedLevel { get; set; }

    private float Remaining => timerDuration - (Network.ServerTime - startingTime) / 1000f;

    public static string FormatTime(float seconds) => $"{(int)(seconds / 60):00}:{(int)(seconds % 60):00}";

    public void StartTimerCounter()
    {
        if (timeStarted)
            return;
        View.Call(To.Latest, SetStartingTimeRpc, Network.ServerTime);
        Show(Network.ServerTime);
    }

    public void EndTimer()
    {
        StopRoutines();
        View.Withdraw(SetStartingTimeRpc);
        if (!finishedLevel && LevelManager.Instance is { level: not LevelManager.Levels.notStarted } levels)
            levels.SetCurrentLevel(LevelManager.Levels.notStarted);
        ResetTimer();
    }

    public void ResetTimer()
    {
        (timeStarted, startingTime, timerText.Object.Active) = (false, 0, false);
        textAnimation?.Stop();
        timerText.Text = FormatTime(timerDuration);
    }

    public void ResetGame()
    {
        finishedLevel = false;
        EndTimer();
    }

    public void Finish()
    {
        finishedLevel = true;
        EndTimer();
    }

    // Not at the start: a late joiner's buffered call may come before that.
    protected override void OnCreate() => ResetTimer();

    [RemoteCall]
    private void SetStartingTimeRpc(int serverTime)
    {
        Show(serverTime);
        StopRoutines();
        Run(CountDown());
    }

    private void Show(int serverTime)
    {
        (startingTime, timeStarted, timerText.Object.Active) = (serverTime, true, true);
        if (textAnimation is { Clips: [var clip, ..] })
            textAnimation.Play(clip.Name);
    }

    private IEnumerable<Wait> CountDown()
    {
        while (Remaining > 0)
        {
            timerText.Text = FormatTime(Remaining);
            yield return Wait.Frame;
        }
        timerText.Text = FormatTime(0);
        EndTimer();
    }
}
