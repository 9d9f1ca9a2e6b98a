/*
 * Builds the follow camera's rig and the touch controls that all vehicles share. WithSeats first
 * calls TouchControls, which stores each group of buttons in the camera, and then passes the
 * result to Rig, which puts it on the camera's screen.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Vehicles
{
    /// <summary>A follow camera with a screen of its own, waiting to be used.</summary>
    internal static SceneObject Rig(FollowTargetCamera camera, params IEnumerable<Piece> controls)
    {
        (camera.PositionFolowForce, camera.RotationFolowForce) = (14, 12);
        (camera.IdleColor, camera.ReadyColor, camera.SpentColor) = (Theme.Text, Theme.Accent, Theme.Danger);
        return Node("Follow camera", camera, Screen("Controls", controls).Ordered(-1)).Inactive();
    }

    /// <summary>Steering under the left thumb and power under the right. The camera shows those that suit its target.</summary>
    internal static SceneObject TouchControls(FollowTargetCamera camera)
    {
        // Two opposed buttons share an axis and differ only in the sign of their value.
        static Button Held(string icon, string name, string axis, float value) =>
            Players.ThumbButton(icon, name).With(new AxisButton { Axis = axis, Value = value });

        camera.JoystickButton = Joystick(Axes.Stick.Map, Axes.Stick.Name).Object;
        camera.SteeringButton = Row(
            Held("arrow-big-left", "Left", Axes.Horizontal, -1),
            Held("arrow-big-right", "Right", Axes.Horizontal, 1)
        ).Object;
        // This group and the arrows below both drive Axes.Power, with the same values but other
        // icons and layout.
        camera.GasButton = Row(
            Held("octagon", "Brake", Axes.Power, -1),
            Held("gauge", "Accelerate", Axes.Power, 1)
        ).Object;
        camera.ArrowsButton = Column(
            Held("arrow-big-up", "More power", Axes.Power, 1),
            Held("arrow-big-down", "Less power", Axes.Power, -1)
        ).Object;
        // The joystick and the steering share one corner, and the pedals and the arrows the other,
        // so only one of each pair should be active at a time.
        return Stack(
                Players.UnderThumb(Align.Start, camera.JoystickButton, camera.SteeringButton),
                Players.UnderThumb(Align.End, camera.GasButton, camera.ArrowsButton)
            )
            .Named("Touch controls")
            .Anchored(Align.Stretch, Align.Stretch)
            .Inactive()
            .Object;
    }

    internal static Button KeyedButton(string text, string icon, string key) => Button(text, icon).With(ButtonKey(key));
}
