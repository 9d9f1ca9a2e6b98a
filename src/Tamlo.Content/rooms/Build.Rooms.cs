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

    /// <summary>
    /// A spawner with a place for each of twenty players, in full rows that face its short way, so three rows hold 21. As it
    /// is they need 5 by 3.2 m of clear floor; where things stand nearer in front, fewer rows of places closer together
    /// leave more floor ahead.
    /// </summary>
    /// <param name="pitch">From place to place along a row, at least 0.8 m.</param>
    public static SpawnManager SpawnPoints(Vector3 middle, float heading = 0, int rows = 4, float pitch = 1)
    {
        var columns = (20 + rows - 1) / rows;
        return Spawner(
                from row in Enumerable.Range(0, rows)
                from column in Enumerable.Range(0, columns)
                // Every other row is shifted, so that nobody's view is straight through the one in front.
                select Node("Spawn point")
                    .At(
                        (column - (columns - 1) / 2f + (row % 2 - 0.5f) * 0.5f) * pitch,
                        0,
                        (row - (rows - 1) / 2f) * 0.85f
                    )
            )
            .Where(spawner => spawner.Object.At(middle).Turned(0, heading, 0));
    }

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
