/*
 * Sends key events to a rig and checks the state of the actions bound to them, above all that no
 * press is lost and no key stays down by mistake.
 */
namespace Tamlo.Tests;

public sealed class InputTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_press_and_release_within_one_frame_is_not_lost()
    {
        var jump = rig.App.Input.Action("Player", "Jump").Bind(Key.Space);

        rig.Send(new KeyEvent(Key.Space, true), new KeyEvent(Key.Space, false));

        Assert.Equal((true, true, false), (jump.WasPressed, jump.WasReleased, jump.IsPressed));
    }

    [Fact]
    public void No_key_sticks_when_the_UI_takes_the_keyboard_or_the_window_loses_it()
    {
        var move = rig.App.Input.Action("Player", "Move").BindStick(Key.W, Key.A, Key.S, Key.D);
        rig.Hold(Key.W).Hold(Key.D);
        Assert.Equal(Vector2.One, move.Value);

        // From here on every event is intercepted. The release of W must still count, but the
        // press of S must not, which leaves D alone: (1, 0).
        rig.App.Input.Intercept = _ => true;
        rig.Release(Key.W).Hold(Key.S);
        Assert.Equal(Vector2.UnitX, move.Value);

        rig.Send(new FocusLostEvent());
        Assert.False(move.IsPressed);
    }
}
