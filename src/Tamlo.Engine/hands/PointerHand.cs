namespace Tamlo.Engine;

/// <summary>
/// The right hand of a user without a headset: whatever is under the mouse or the finger. Its object is where it points
/// or carries. Under a <see cref="CharacterCollider"/> it reaches from that body, and otherwise from the camera.
/// </summary>
public sealed class PointerHand : HandDriver
{
    private const float ShoulderHeight = 1.4f;

    public override Hand Active => field ??= Object.Require<Hand>();

    private protected override float PullsTo => 1.2f;

    private protected override void Drive(SceneObject eye)
    {
        Active.Shoulder = Active.Bearer?.Object.ToWorld(Axis.Up * ShoulderHeight) ?? eye.Position;
        Active.Point(IsOffWorld ? null : Sight);
        WorkGrip(eye);
        // A board behind what is carried must not take the wheel.
        App.Ui.MousePicksWorld = !IsHolding;
        Object.Position = IsHolding ? Active.CarryPoint : Active.Hit?.Point ?? Active.Shoulder;
    }
}
