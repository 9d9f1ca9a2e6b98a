/*
 * Checks the physics of cars, helicopters and an airplane on a flat ground, without a network. The
 * constructor lays the ground in a rig that the test's methods share, and Dispose releases it.
 * Most tests add a vehicle through AtTheControls, hold keys for a while and compare speed, height
 * or pose with a range. The waits between key presses let the vehicle settle before it is
 * measured.
 */
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

public sealed class VehicleModelTests : IDisposable
{
    private readonly Rig rig = new Rig().WithServices();

    /// <summary>
    /// The box is 1 high and centred at -0.5, so its top lies at height 0, where a resting car's
    /// position is expected.
    /// </summary>
    public VehicleModelTests() => rig.Add(Node("Ground", new BoxCollider { Size = new(900, 1, 900) }).At(0, -0.5f, 0));

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void A_car_comes_to_rest_on_its_wheels_and_stays_quite_still(float droppedFrom)
    {
        var car = rig.Add(Car().At(0, droppedFrom, 0));
        rig.Pass(4);
        var pose = (car.Position, car.Rotation);
        rig.Pass(10);

        // Compared without tolerance: the slightest creep or jitter during the ten seconds fails
        // the test.
        Assert.Equal(pose, (car.Position, car.Rotation));
        Assert.InRange(car.Position.Y, -0.02f, 0.02f);
    }

    [Fact]
    public void A_car_reaches_its_top_speed_takes_full_lock_there_brakes_and_reverses()
    {
        var car = AtTheControls<CarController>(Car());
        rig.Hold(Key.W).Pass(8);
        // Speed is in metres per second, so 3.6 turns it into kilometres per hour.
        Assert.InRange(car.controller.Speed * 3.6f, 70, 76);

        // W stays held throughout, so the car steers and brakes under full throttle. The tilt is
        // checked at each step, since a car that tips and recovers would pass a check at the end;
        // 0.97 allows about 14 degrees.
        foreach (var key in new[] { Key.D, Key.A, Key.Space })
        {
            rig.Hold(key);
            for (var step = 0; step < 100; step++)
            {
                rig.Step();
                Assert.True(car.Object.Up.Y > 0.97f);
            }
            rig.Release(key);
        }

        rig.Release(Key.W).Hold(Key.S).Pass(4);
        Assert.InRange(car.controller.Speed, -7.5f, -3);
    }

    [Fact]
    public void A_helicopter_hovers_where_its_lift_equals_its_weight_and_fires_no_more_than_it_has()
    {
        var helicopter = AtTheControls<HelicopterController>(Vehicles.CombatHelicopter(Vehicles.Shared("Helicopter")));
        // With the engine at twice gravity, lift and weight are expected to balance at half of
        // HeightLimit. The 12 seconds let the climb die out.
        rig.Hold(Key.Space).Until(() => helicopter.EngineForce >= 2 * Physics.Gravity);
        rig.Release(Key.Space).Pass(12);
        Assert.Equal(helicopter.HeightLimit / 2, helicopter.Object.Position.Y, 0.3f);

        helicopter.ammo = 3;
        for (var shot = 0; shot < 3; shot++)
            rig.Do(helicopter.Shoot);
        Assert.Equal((0, 3), (helicopter.ammo, rig.App.Scenes.All<MoverBullet>().Count()));
    }

    [Fact]
    public void The_hook_takes_a_car_only_while_it_is_in_reach_and_gives_it_back_solid()
    {
        var car = rig.Add(Car().At(3, 0, 0));
        var helicopter = AtTheControls<HelicopterController>(Vehicles.CargoHelicopter(Vehicles.Shared("Helicopter")));
        rig.Hold(Key.Space).Pass(2.6f);
        rig.Release(Key.Space).Pass(6);
        Assert.Same(car, helicopter.Cargo);

        // Out of reach, Up must leave the hook empty. The steps after each move let the helicopter
        // notice where the car is now.
        car.Position = new(30, 0, 0);
        rig.Step(3);
        rig.Do(helicopter.Up);
        Assert.False(helicopter.cargo);

        car.Position = default;
        rig.Step(3);
        rig.Do(helicopter.Up);
        rig.Pass(1);
        Assert.True(car.Position.Y > 2);
        // Coming to rest at height 0 shows that the released car collides with the ground again.
        rig.Do(helicopter.Dn);
        rig.Pass(4);
        Assert.InRange(car.Position.Y, -0.02f, 0.02f);
    }

    [Fact]
    public void An_airplane_regains_its_mass_and_its_elevator_follows_the_stick_both_ways()
    {
        // The remote control is switched off, so that the keys reach the airplane only once the
        // test enables it.
        var airplane = rig.Add(Gadgets.Models(default).Where(models => models.Require<RemoteControl>().Enabled = false))
            .GetInTree<Airplane>()!;
        // Read before the airplane is enabled, because flying changes the mass to 25 and the last
        // assertion expects this value back.
        var mass = airplane.Rigidbody.Mass;
        rig.Do(() => airplane.Enabled = true);
        rig.Step();

        rig.Hold(Key.Space).Hold(Key.W).Pass(3);
        Assert.Equal((25, 25), (airplane.Rigidbody.Mass, airplane.elevator.angle));
        rig.Release(Key.Space).Release(Key.W).Hold(Key.C).Hold(Key.S).Pass(1);
        Assert.Equal((mass, -25), (airplane.Rigidbody.Mass, airplane.elevator.angle));
    }

    private static SceneObject Car() =>
        Vehicles.Car(Vehicles.Shared("Car"), Art.Palette.Red, CarController.InputType.Joystick);

    /// <summary>
    /// Adds the vehicle and makes it respond to the rig's keys. The chained assignment runs from
    /// right to left, so isDriver is set first and Enabled last.
    /// </summary>
    private T AtTheControls<T>(SceneObject made)
        where T : IVehicle
    {
        var vehicle = rig.Add(made).Require<T>();
        rig.Do(() => vehicle.Enabled = vehicle.Active = vehicle.isDriver = true);
        return vehicle;
    }
}
