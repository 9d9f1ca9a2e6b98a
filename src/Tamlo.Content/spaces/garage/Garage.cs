/*
 * Lays out the garage scene: workshop, track, vehicles, gadgets, a notice and the place where
 * visitors arrive.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>A workshop that opens on a racing track and two helipads.</summary>
public static class Garage
{
    public const string Key = "GarageScene";

    /// <summary>
    /// Hands over Make itself and not its result, so reading this property builds no scene.
    /// </summary>
    public static Space Space => new(Key, "Garage", "Drive, fly and spray a car", Make);

    /// <summary>
    /// The models' stand is passed in and not set with At, because moving the whole group would
    /// also carry the airplane off its runway. The robot's half turn brings its joystick from the
    /// -Z side to +Z, at (4.4, 0, -1.8), so it faces the spawn point's side of the room.
    /// </summary>
    private static SceneObject[] Make() =>
        [
            Daylight(heading: 215, height: 42),
            Workshop.Make(),
            Racetrack.Make(),
            Racetrack.Checkpoints(),
            Vehicles.Car(Vehicles.Shared("Red car"), Red, CarController.InputType.Joystick).At(1.8f, 0, 15),
            Vehicles.Car(Vehicles.Shared("Blue car"), Blue, CarController.InputType.Steering).At(-5.4f, 0, 15),
            Vehicles.CargoHelicopter(Vehicles.Shared("Cargo helicopter")).At(Racetrack.CargoPad),
            Vehicles.CombatHelicopter(Vehicles.Shared("Combat helicopter")).At(Racetrack.CombatPad),
            Racetrack.Cargo(),
            Gadgets.Models(stand: new(-13, 0, 11)),
            Gadgets.Robot().At(4.4f, 0, -3.6f).Turned(0, 180, 0),
            Notice(
                    "car",
                    "Garage",
                    Yellow,
                    "Walk up to a car or a helicopter and {board}.",
                    "{Drive}.",
                    "{Click} the transmitter by the models to drive them, and find the paint station in the workshop."
                )
                .At(-3.3f, 0, 5.6f)
                .Turned(0, -15, 0),
            SpawnPoints(new(0, 0, 2)).Object,
        ];
}
