namespace Tamlo.Client;

/// <summary>Every return to the home scene. Several things may give up at once; home loads once, with the first reason.</summary>
public sealed class WayHome
{
    private readonly List<Action> onArrival = [];
    private Routine? journey;

    public static bool IsTaken => Slot.Shared<WayHome>().journey is { IsRunning: true };

    /// <param name="alert">Shown at home.</param>
    /// <param name="arrived">Runs once the home scene has loaded.</param>
    public static void Take(string? alert = null, Action? arrived = null)
    {
        var way = Slot.Shared<WayHome>();
        if (arrived is not null)
            way.onArrival.Add(arrived);
        if (IsTaken)
            return;
        if (alert is not null)
            AlertSaver.Instance?.setAlertForMainMenu(true, alert);
        way.journey = LoadingBlackScreen.Instance is { } screen ? screen.Run(way.Steps(screen)) : null;
        App.Current.Network.Disconnect();
    }

    private IEnumerable<Wait> Steps(LoadingBlackScreen screen)
    {
        var loader = BundleLoader.Instance;
        yield return Wait.For(screen.StartLoadingFadeCor("Loading...", null));
        while (loader.isLoading)
            yield return Wait.Frame;

        var hasArrived = false;
        loader.LoadBundleScene(
            SceneKeys.Home,
            () =>
            {
                hasArrived = true;
                onArrival.ForEach(action => action());
                onArrival.Clear();
                screen.StopLoadingFade();
            }
        );
        yield return Wait.Until(() => hasArrived || !loader.isLoading);
    }
}
