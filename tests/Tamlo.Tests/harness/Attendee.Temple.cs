using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    public LevelManager Levels() => Do(() => LevelManager.Instance)!;

    public SceneObject InTemple(string name) => Levels().Object.FindInTree(name)!;

    /// <summary>A player who finds another on their spot steps this far aside.</summary>
    private const float SideStep = 1.5f;

    /// <summary>
    /// The room is in that level, and the player stands where it begins, or just one side-step from it when another
    /// player stands there.
    /// </summary>
    public bool IsAt(LevelManager.Levels level) =>
        Do(() =>
        {
            var place = Levels().PlaceOf(level).Position;
            var me = Player.networkSetup;
            if (Levels().level != level)
                return false;
            if (Vector3.Distance(me.Object.Position, place) < 0.5f)
                return true;
            var aside = Vector2.Distance(new(me.Object.Position.X, me.Object.Position.Z), new(place.X, place.Z));
            return Math.Abs(aside - SideStep) < 0.1f
                && PlayerNetworkSetup.Everyone.Any(other =>
                    other != me && Vector3.Distance(other.Object.Position, place) < 0.5f
                );
        });

    /// <summary>Walks sideways and then ahead or back, with the camera looking along +Z.</summary>
    public Attendee WalkTo(float x, float z)
    {
        Go(() => x - Player.Object.Position.X, Key.D, Key.A);
        Go(() => z - Player.Object.Position.Z, Key.W, Key.S);
        return this;

        void Go(Func<float> left, Key onward, Key back)
        {
            const float Braking = 0.15f;
            var (way, key) = left() > 0 ? (1, onward) : (-1, back);
            if (left() * way < Braking)
                return;
            Hold(key);
            for (var frame = 0; frame < 600 && left() * way >= Braking; frame++)
                Step();
            Release(key).Pass(0.2f);
            Assert.True(
                Math.Abs(left()) < 0.3f,
                $"On the way to {x}, {z} the player is stuck at {Player.Object.Position}."
            );
        }
    }
}
