namespace Tamlo.Client;

/// <summary>A crow, which shows its word once it has been turned to look the right way.</summary>
public sealed class RotationEvent : Component
{
    private const float TargetYaw = -90;

    public SceneObject wordOfColumn = null!;

    /// <summary>In its parent's space.</summary>
    public Vector3 newPositionOfWord;

    /// <summary>In degrees.</summary>
    public float rotationThreshHold = 0.2f;

    public bool eventTriggered { get; private set; }
    public bool isRevealed { get; private set; }

    public Signal Revealed { get; } = new();

    /// <summary>From 0..360 to -180..180.</summary>
    public static float NormalizeAngle(float angle) => angle > 180 ? angle - 360 : angle;

    public void ResetVariables()
    {
        isRevealed = eventTriggered = false;
        wordOfColumn.Require<ObjectReseter>().ResetObject();
    }

    protected override void OnPhysicsStep()
    {
        if (isRevealed || eventTriggered || LevelManager.IsBetweenGames)
            return;
        if (Math.Abs(NormalizeAngle(Angles.Wrap(Object.Euler.Y)) - TargetYaw) < rotationThreshHold)
            Reveal();
    }

    private void Reveal()
    {
        isRevealed = true;
        wordOfColumn.Get<NetworkGrabbing>()?.OnSelectedEntered();
        Object.Get<Hinge>()?.Enabled = false;
        // Left on the edge of the tolerance, it might fall short of it for the other players.
        Object.Euler = Object.Euler with
        {
            Y = TargetYaw,
        };
        wordOfColumn.LocalPosition = newPositionOfWord;
        Log.Info("ObjectTransfered!");
        CrowsPanelManager.instance?.IncreaseRevealedCrows();
        eventTriggered = true;
        Revealed.Raise();
    }
}
