namespace Tamlo.Client;

/// <summary>A zone that raises its panels, one after another, when the first player walks in.</summary>
public sealed class PanelRise : Component
{
    public List<NetworkGrabbing> panels = [];

    /// <summary>One for each panel, in its parent's space.</summary>
    public List<Vector3> targetPositions = [];
    public string playerTag = "Player";
    public float speed = 2;
    public float delayBetweenPanels = 0.5f;

    private Vector3[] startPositions = [];

    public bool panelsAlreadyAnimated { get; private set; }

    public void ResetPanels()
    {
        StopRoutines();
        panelsAlreadyAnimated = false;
        foreach (var (panel, position) in panels.Zip(startPositions))
            panel.Object.Position = position;
    }

    protected override void OnCreate() => startPositions = [.. panels.Select(panel => panel.Object.Position)];

    protected override void OnOverlapStarted(Overlap overlap)
    {
        // After a game, the copies of the other players glide out through the zone.
        if (overlap.Other.Object.Tag == playerTag && !LevelManager.IsBetweenGames)
            RisePanels();
    }

    /// <summary>Also for one who joins when the players have already been this way, and left.</summary>
    public void RisePanels()
    {
        if (panelsAlreadyAnimated)
            return;
        panelsAlreadyAnimated = true;
        Run(Rise());
    }

    private IEnumerable<Wait> Rise()
    {
        foreach (var (panel, target) in panels.Zip(targetPositions))
        {
            panel.OnSelectedEntered();
            yield return Wait.For(panel.Object.Approach(target, speed));
            yield return Wait.Seconds(delayBetweenPanels);
        }
    }
}
