namespace Tamlo.Content;

public static class RoomScenes
{
    /// <summary>Where every scene of a work opens.</summary>
    public static SceneObject[] General() =>
        [
            RoomPlaces.Make(),
            RoomFittings(SpawnPoints(new(0, 0, -1.5f), rows: 3, pitch: 0.85f)),
            SceneBuilding.Make(),
            Assistant.Make(new(5.3f, 0, 4.6f), heading: 220),
        ];

    /// <summary>What a downloaded space's own scene is added to. The space brings the ground and the light.</summary>
    public static SceneObject[] SpaceBase() => [RoomFittings(SpawnPoints(Vector3.Zero)), SceneBuilding.Make()];
}
