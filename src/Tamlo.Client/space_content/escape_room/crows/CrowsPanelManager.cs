/*
 * Each RotationEvent reports its crow once through IncreaseRevealedCrows, and the report that
 * makes the count equal to the number of crows sets off letters and snakes together. ResetObjects
 * undoes both and readies the crows to report again.
 */
namespace Tamlo.Client;

/// <summary>Counts the crows that have been turned. After the last, the letters take their places and the snakes leave.</summary>
public sealed class CrowsPanelManager : Component
{
    public List<SceneObject> crows = [];
    public List<RotationEvent> rotations = [];
    public List<SceneObject> letters = [];

    /// <summary>One for each of the <see cref="letters"/>.</summary>
    public List<SceneObject> correctPosition = [];
    public List<Snake> snakes = [];

    public static CrowsPanelManager? instance => Slot.Of<CrowsPanelManager>();

    public int revealedCrows { get; private set; }

    public void IncreaseRevealedCrows()
    {
        revealedCrows++;
        CheckCrowsFinished();
    }

    public void CheckCrowsFinished()
    {
        // Equality, not at least, keeps a count that has gone past the total from placing the
        // letters again.
        if (revealedCrows != crows.Count)
            return;
        PlaceLetters();
        MoveSnakes();
    }

    public void PlaceLetters()
    {
        // Letters and places are paired by index, and the longer list's surplus is ignored.
        foreach (var (letter, place) in letters.Zip(correctPosition))
        {
            letter.Get<NetworkGrabbing>()?.OnSelectedEntered();
            (letter.Position, letter.Rotation) = (place.Position, place.Rotation);
        }
    }

    public void MoveSnakes() => snakes.ForEach(snake => snake.MoveSnake(true));

    public void ResetObjects()
    {
        snakes.ForEach(snake => snake.ResetSnake());
        foreach (var thing in crows.Concat(letters))
            thing.Require<ObjectReseter>().ResetObject();
        // The crows' flags and the count must be cleared together: a crow still marked as revealed
        // would not report again, and the total would stay out of reach.
        rotations.ForEach(crow => crow.ResetVariables());
        revealedCrows = 0;
    }

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Destroy();
    }
}
