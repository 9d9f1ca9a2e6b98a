using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>What makes a room of a place: its players, the HUD, leaving and administration.</summary>
    public static SceneObject RoomFittings(SpawnManager spawner)
    {
        var targets = new LearningTargets();
        var hud = Hud.Make(targets);
        return Node(
            "Room fittings",
            new VirtualWorldManager(),
            spawner,
            Voices.Control(),
            hud,
            targets.Over(hud.Require<Canvas>()),
            PersonalBrowser(),
            PictureViewer(),
            Keyboard(),
            Tablet.Make()
        );
    }

    /// <summary>A spawner with a place for each of twenty players. They need 5 by 3.2 m of clear floor, and face its short way.</summary>
    public static SpawnManager SpawnPoints(Vector3 middle, float heading = 0) =>
        Spawner(
                from row in Enumerable.Range(0, 4)
                from column in Enumerable.Range(0, 5)
                // Every other row is shifted, so that nobody's view is straight through the one in front.
                select Node("Spawn point").At(column - 2 + (row % 2 - 0.5f) * 0.5f, 0, (row - 1.5f) * 0.85f)
            )
            .Where(spawner => spawner.Object.At(middle).Turned(0, heading, 0));

    /// <summary>A spawner with points of your own. With none, players appear at its object.</summary>
    public static SpawnManager Spawner(params IEnumerable<SceneObject> points)
    {
        var spawner = new SpawnManager
        {
            spawnPositions = [.. points],
            defaultAvatar = $"/avatars/{AvatarLook.Default.Id}.glb",
        };
        spawner.spawnTransform = Node("Spawner", [spawner, .. spawner.spawnPositions.Select(point => (Piece)point)]);
        return spawner;
    }
}
