/*
 * Builds the car and gives any vehicle its seats, its way in and its camera. Car, like the
 * helicopter methods, adds parts to a root that must already have a RigidBody, and ends in
 * WithSeats, which ties the vehicle, a GetInVehicle and a FollowTargetCamera together. The vehicle
 * starts disabled, with its camera rig and its button for getting in inactive.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>The car and the helicopter. Each is fitted to a root that is shared: a space's own object, or a placed one.</summary>
public static partial class Vehicles
{
    /// <summary>A root for something that comes with a space, and that its owner's physics moves.</summary>
    public static SceneObject Shared(string name) =>
        Node(name, new NetworkView(), new TransformSync(), new RigidBody());

    public static SceneObject PlacedCar() => Car(PlacedTemplates.Placed("Car"), Red, CarController.InputType.Joystick);

    public static SceneObject PlacedHelicopter() => CargoHelicopter(PlacedTemplates.Placed("Helicopter"));

    public static SceneObject Car(SceneObject root, Tint paint, CarController.InputType inputType)
    {
        // One tyre serves as the pattern, and each hub gets a clone, since a wheel needs a mesh of
        // its own to move.
        var tyre = Thing("Tyre", Roadster.Wheel());
        var model = new CarModel { TopSpeed = 75, Wheels = [.. Roadster.Hubs.Select(hub => Wheel(hub, tyre.Clone()))] };
        var car = new CarController { controller = model, inputType = inputType };
        // The centre of mass is lowered by 0.3, which makes the car harder to roll over.
        var body = root.Require<RigidBody>();
        (body.Mass, body.MassOffset, body.Damping, body.AngularDamping) = (1000, new(0, -0.3f, 0), 0, 0.6f);
        var sound = VehicleSounds.Source(VehicleSounds.Engine());
        // The solid box spans heights 0.3 to 1.06, clear of the ground, so that the wheels carry
        // the car. The trigger reaches past it by (5 - 1.84) / 2 = 1.58 at the sides and 0.95 at
        // the ends.
        root.With([
            car,
            model,
            sound,
            new CarSound { Car = car, Source = sound },
            // Slippery, so that it glances off what it hits.
            new BoxCollider
            {
                Center = new(0, 0.68f, 0),
                Size = new(1.84f, 0.76f, 4.1f),
                Friction = 0.05f,
            },
            new BoxCollider
            {
                Center = new(0, 1, 0),
                Size = new(5, 1.6f, 6),
                IsTrigger = true,
            },
            Thing("Body", Roadster.Panels(paint) + Roadster.Stripes() + Roadster.Trim()),
            .. model.Wheels.Select(wheel => (Piece)wheel),
        ]);
        return WithSeats(car, Roadster.Seats, names: new(0.4f, 0.89f, -2.02f), distance: 6.5f, height: 1.5f);
    }

    /// <summary>The rear tyres grip better, so that at the limit it runs wide and does not spin.</summary>
    private static SprungWheel Wheel(Vector3 hub, SceneObject tyre)
    {
        var wheel = new SprungWheel
        {
            Mesh = tyre,
            Radius = Roadster.WheelRadius,
            Grip = hub.Z > 0 ? 2.5f : 3.2f,
        };
        // The tyre hangs under the wheel's own node at the hub. The wheel is returned and not the
        // node, because CarModel needs the component, and Car then adds it to the root.
        Node("Wheel", wheel, tyre).At(hub);
        return wheel;
    }

    /// <param name="names">Where the right-hand seat's label is.</param>
    private static SceneObject WithSeats(IVehicle vehicle, Vector3[] seats, Vector3 names, float distance, float height)
    {
        var camera = new FollowTargetCamera
        {
            Target = vehicle.Object,
            Distance = distance,
            Height = height,
        };
        // The button calls back into the entrance, so the entrance has to exist before its button
        // is made.
        var entrance = new GetInVehicle { vehicle = vehicle, DriversCamera = camera };
        entrance.getInBtn = KeyedButton("Get in", "door-open", "F").OnClick(entrance.OnClickGetIn).Inactive();
        vehicle.mobileBTNS = TouchControls(camera);
        vehicle.Enabled = false;
        // Seats and seatsNames grow together, so the same index means the same seat in both.
        foreach (var seat in seats)
        {
            var label = WorldText("", 0.11f).Where(text => text.IsBold = true);
            entrance.Seats.Add(Node("Seat").At(seat));
            vehicle.seatsNames.Add(label);
            // The label's place is given for the right and mirrored by the sign of the seat's X:
            // for the car, 0.4 becomes -0.4 on the left. A seat at X 0 would get its label in the
            // middle.
            vehicle.Object.With(entrance.Seats[^1], label.Object.At(names with { X = names.X * MathF.Sign(seat.X) }));
        }
        // Lift and Fire both answer to G and are made for every vehicle; the camera holds each in
        // a field of its own.
        camera.CargoButton = KeyedButton("Lift", "anchor", "G").Inked(Theme.OnAccent).OnClick(camera.UpDn);
        camera.FireButton = KeyedButton("Fire", "crosshair", "G").Inked(Theme.OnAccent).OnClick(camera.Fire);
        var tools = Row(camera.CargoButton, camera.FireButton).Anchored(Align.End, Align.Center, Theme.ScreenMargin);
        return vehicle.Object.With(
            entrance,
            new OwnersBody(),
            Screen("Offer", entrance.getInBtn.Anchored(Align.Center, Align.End, 84)).Ordered(-1),
            Rig(camera, tools, vehicle.mobileBTNS)
        );
    }
}
