namespace Tamlo.Client;

/// <summary>The goal of the first level: it takes the object that the players bring, and opens the way on.</summary>
public sealed class ObjectPositionManager : Component
{
    public SceneObject objectNeeded = null!;
    public string objectNeededTag = "";

    /// <summary>Where that goes, in its parent's space.</summary>
    public Vector3 newPosition;
    public float speed = 2;

    public SceneObject objectToRotate = null!;

    /// <summary>In the world.</summary>
    public Vector3 targetRotation;
    public float rotationSpeed = 2;
    public float delayBeforeRotation = 1;

    public TimerController level1TimeController = null!;
    public TimerController level2TimeController = null!;

    private Vector3 startPosition;
    private Quaternion startRotation;
    private bool isOpen;

    public void ResetLevel()
    {
        StopRoutines();
        isOpen = false;
        level1TimeController.ResetGame();
        objectNeeded.Get<ObjectReseter>()?.ResetObject();
        (objectNeeded.Position, objectToRotate.Rotation) = (startPosition, startRotation);
    }

    protected override void OnCreate()
    {
        (startPosition, startRotation) = (objectNeeded.Position, objectToRotate.Rotation);
        LevelManager.Instance?.OnLevelChange.Add(this, change => OnLevelChange(change.Level));
    }

    /// <summary>
    /// Another thing that would go here, let go on it by whoever has it, goes back to its own place, so that it neither
    /// blocks the way of the right one nor seems to have been taken.
    /// </summary>
    protected override void OnOverlapping(Overlap overlap)
    {
        var thing = overlap.Other.Object.GetInParents<Grabbable>();
        if (
            thing is not { Holder: null, BerthKind: not "" } wrong
            || wrong.Object.Tag == objectNeededTag
            || wrong.Object.Get<NetworkView>() is { IsMine: false }
            || Object.AllInTree<Berth>().All(berth => berth.Takes != wrong.BerthKind)
        )
            return;
        wrong.Object.Get<ObjectReseter>()?.ResetObject();
    }

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (
            overlap.Other.Object.Tag != objectNeededTag
            || LevelManager.Instance is not { level: LevelManager.Levels.level1 } levels
        )
            return;
        levels.SetCurrentLevel(LevelManager.Levels.level2);
        Open();
    }

    private void OnLevelChange(LevelManager.Levels level)
    {
        // The news of the level usually overtakes the other players' copies of the object.
        if (level >= LevelManager.Levels.level2)
            Open();
        if (level == LevelManager.Levels.level2)
        {
            level1TimeController.Finish();
            if (LevelManager.Instance is { firstConnection: false })
                level2TimeController.StartTimerCounter();
        }
        else if (level == LevelManager.Levels.level3)
            level2TimeController.Finish();
    }

    private void Open()
    {
        if (!isOpen)
            Run(Opening());
        isOpen = true;
    }

    private IEnumerable<Wait> Opening()
    {
        objectNeeded.Get<ObjectReseter>()?.Fasten();
        yield return Wait.For(objectNeeded.Approach(newPosition, speed));
        yield return Wait.Seconds(delayBeforeRotation);
        yield return Wait.For(objectToRotate.TurnEvenly(targetRotation, 1 / rotationSpeed));
    }
}
