using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    public SceneMaker Builder => Do(() => SceneMaker.Instance)!;

    public string[] PlacedObjectNames => [.. Builder.PlacedObjects.Select(placed => placed.myName).Order()];

    /// <summary>This client's copy of the one placed object of that name or identity.</summary>
    public RuntimeMadeObject Placed(string name) =>
        Builder.PlacedObjects.Single(placed => placed.myName == name || placed.objectApiID == name);

    /// <summary>Takes a placed object over and puts it somewhere.</summary>
    public Attendee Move(string name, Vector3 to)
    {
        var placed = Placed(name);
        Do(placed.View.RequestOwnership);
        Until(() => placed.View is { IsMine: true, IsRequested: false });
        Do(() => placed.Object.Position = to);
        return this;
    }

    /// <summary>Asserts that another client has the same placed objects, with the same names, poses, flags and parents.</summary>
    public void AgreesWith(Attendee other)
    {
        RuntimeMadeObject[] Sorted(Attendee client) =>
            [.. client.Builder.PlacedObjects.OrderBy(placed => placed.View.Id)];
        var (mine, theirs) = (Sorted(this), Sorted(other));
        Assert.Equal(mine.Select(Describe), theirs.Select(Describe));
        foreach (var (one, twin) in mine.Zip(theirs, (one, twin) => (one.Object, twin.Object)))
        {
            Near.Equal(one.Position, twin.Position, 0.01f);
            Near.Equal(one.Scale, twin.Scale);
            Assert.InRange(Angles.Between(one.Rotation, twin.Rotation), 0, 1);
        }

        static string Describe(RuntimeMadeObject it) =>
            $"{it.objectApiID} {it.mytype} {it.Object.Path} {it.Object.Active} {it.HasFailed} {it.HasGravity} {it.isKinematic} "
            + $"{it.isTrigger} {it.isBoxCollider} {it.isRBPosFrozen} {it.isRBRotFrozen} {it.isgrabbable.isGrabbable}";
    }
}
