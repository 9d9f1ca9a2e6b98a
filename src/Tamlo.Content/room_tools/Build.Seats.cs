using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>Places to sit, each given by the floor under its middle. They are unseen: the chairs are scenery, without blocks.</summary>
    public static ChairSystem Seats(string name, IEnumerable<(Vector3 Position, float Heading)> places)
    {
        var group = new ChairSystem();
        var root = Node(name, new NetworkView(), group);
        foreach (var (position, heading) in places)
        {
            var chair = new Chair
            {
                boxCollider = new() { Center = new(0, 0.4f, 0), Size = new(0.44f, 0.8f, 0.44f) },
            };
            var reach = new SphereCollider
            {
                Center = new(0, 0.5f, 0),
                Radius = 0.6f,
                IsTrigger = true,
            };
            var seat = Node("Seat", chair, reach, Node("Solid", chair.boxCollider));
            root.With(seat.Tagged(Chair.Tag).At(position).Turned(0, heading - 90, 0));
            group.chairs.Add(chair);
        }
        return group;
    }

    public static Widget SeatingButtons(ChairSystem seats) =>
        Column(
            Button("Everyone sit", "armchair").OnClick(seats.MakeEveryoneSit, true),
            Button("Everyone stand", "person-standing").OnClick(seats.MakeEveryoneSit, false)
        );

    /// <summary>Hides parts of a space from those who may not edit it. It goes on an object above them.</summary>
    public static RestrictMenu ForTeachers(params IEnumerable<SceneObject> parts) =>
        new() { restrictedMenus = [.. parts.Select(part => new RestrictedMenu { restrictedObject = part })] };
}
