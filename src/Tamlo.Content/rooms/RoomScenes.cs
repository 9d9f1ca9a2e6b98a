namespace Tamlo.Content;

public static class RoomScenes
{
    /// <summary>Where every scene of a work opens.</summary>
    public static SceneObject[] General() =>
        [
            RoomPlaces.Make(),
            RoomFittings(SpawnPoints(new(0, 0, -0.6f))),
            SceneBuilding.Make(),
            Assistant.Make(new(4.7f, 0, 4.2f), heading: 215),
        ];

    /// <summary>What a downloaded space's own scene is added to. The space brings the ground and the light.</summary>
    public static SceneObject[] SpaceBase() => [RoomFittings(SpawnPoints(Vector3.Zero)), SceneBuilding.Make()];
}
