/*
 * MoveSnake only sets a flag; OnFrame then carries the snake towards newSnakePosition and, once
 * within snakeDisappearDistance, sends HideSnake to the room. ResetSnake withdraws that call and
 * brings the snake back.
 */
namespace Tamlo.Client;

/// <summary>Slithers to its hole when it is told to, and vanishes there for everybody.</summary>
public sealed class Snake : NetworkComponent
{
    public SceneObject newSnakePosition = null!;

    /// <summary>In metres a second.</summary>
    public float snakeMoveSpeed;
    public float snakeDisappearDistance;

    public bool snakeIsMoving { get; private set; }

    public void MoveSnake(bool moves) => snakeIsMoving = moves;

    public void GetSnakeOwnership() => Object.Get<NetworkGrabbing>()?.OnSelectedEntered();

    public void HideSnakeNetwork(bool hide) => View.Call(To.Latest, HideSnake, hide);

    public void ResetSnake()
    {
        View.Withdraw(HideSnake);
        Object.Require<ObjectReseter>().ResetObject();
        (Object.Active, snakeIsMoving) = (true, false);
    }

    protected override void OnFrame()
    {
        if (!snakeIsMoving)
            return;
        Object.Position = Object.Position.MovedTowards(newSnakePosition.Position, snakeMoveSpeed * Clock.Delta);
        if (Vector3.Distance(Object.Position, newSnakePosition.Position) > snakeDisappearDistance)
            return;
        // Cleared before the call, so that the hiding is sent once and not in each frame spent
        // near the hole.
        snakeIsMoving = false;
        HideSnakeNetwork(true);
    }

    /// <summary>
    /// A hide that arrives after its game has ended leaves the snake active, so it cannot undo the
    /// reset.
    /// </summary>
    [RemoteCall]
    private void HideSnake(bool hide) => Object.Active = !hide || LevelManager.IsCallTooLate;
}
