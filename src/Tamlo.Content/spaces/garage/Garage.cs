namespace Tamlo.Content;

/// <summary>A workshop that opens on a racing track and two helipads.</summary>
public static class Garage
{
    public const string Key = "GarageScene";

    public static Space Space => new(Key, "Garage", "Drive, fly and spray a car", Make);

    private static SceneObject[] Make() =>
        [Daylight(heading: 215, height: 42), Workshop.Make(), Racetrack.Make(), SpawnPoints(new(0, 0, 2)).Object];
}
