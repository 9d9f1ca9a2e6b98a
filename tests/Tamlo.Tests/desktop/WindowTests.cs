/*
 * Drives a real desktop window with pointer and keyboard input sent by xdotool, and checks which
 * input events reach the app. WithWindow builds the window and a rig on the graphics thread,
 * records events through the Intercept hook and hands all three to the test body. Each step there
 * sends input first and then calls Await, which pumps the window until the wanted event has been
 * recorded.
 */
using System.Diagnostics;
using SDL;
using Tamlo.Desktop;
using static Tamlo.Tests.RealInput;

namespace Tamlo.Tests;

[Collection<RealInput>]
public class WindowTests
{
    [Fact]
    public void Real_clicks_keys_and_a_held_pointer_reach_the_app() =>
        WithWindow(
            (window, rig, seen) =>
            {
                // Button 4 is a wheel step up under X11. It is sent last, so once the wheel event
                // is in, the click before it has been recorded too.
                Xdotool("search --name ^Tamlo$ windowfocus --sync mousemove --window %1 300 200 click 1 click 4");
                Await(each => each is WheelEvent { Notches.Y: 1 });
                Assert.Contains(new PointerButtonEvent(Key.MouseLeft, true, new(300, 200)), seen);
                Assert.Contains(seen, each => each is PointerButtonEvent { IsDown: false });

                window.TextInputArea = new(10, 10, 2, 20);
                Xdotool("key shift+w");
                Await(each => each is TextEvent { Text: "W" });
                Assert.Contains(new KeyEvent(Key.W, true), seen);

                // Twice the window's width in all, which the pointer can only cover by being fetched back.
                window.HoldsPointer = true;
                // While the pointer is held, its position must stay at 300, 200, and fetching it
                // back must not show up as a motion to the left.
                for (var i = 0; i < 8; i++)
                {
                    Xdotool("mousemove_relative 320 0");
                    Await(each => each is PointerMoveEvent { Motion.X: > 0 });
                    Assert.Equal(new(300, 200), rig.App.Input.PointerPosition);
                    Assert.DoesNotContain(seen, each => each is PointerMoveEvent { Motion.X: < 0 });
                }

                window.HoldsPointer = false;
                Xdotool("click 3");
                Await(each => each is PointerButtonEvent { Button: Key.MouseRight, Position: { X: 300, Y: 200 } });

                void Await(Predicate<InputEvent> expected)
                {
                    // Events from earlier steps must not satisfy this wait, and the assertions
                    // after it see only what came since.
                    seen.Clear();
                    for (var watch = Stopwatch.StartNew(); !seen.Exists(expected); rig.Step())
                    {
                        Assert.True(watch.Elapsed.TotalSeconds < 20, $"Only came: {string.Join('\n', seen)}");
                        window.Deliver(rig.App);
                        window.Show(rig.App);
                    }
                }
            }
        );

    private static unsafe void WithWindow(Action<DesktopWindow, Rig, List<InputEvent>> test) =>
        GraphicsThread.Run(_ =>
        {
            // What is current on this thread is made current again in the finally block, which
            // runs after the rig and then the window have been disposed.
            var shared = SDL3.SDL_GL_GetCurrentWindow();
            var context = SDL3.SDL_GL_GetCurrentContext();
            try
            {
                using var window = new DesktopWindow();
                using var rig = new Rig(platform => platform with { Window = window });
                List<InputEvent> seen = [];
                rig.App.Input.Intercept = input =>
                {
                    seen.Add(input);
                    // False leaves the event to the app, whose own input state the test reads as
                    // well.
                    return false;
                };
                test(window, rig, seen);
                return true;
            }
            finally
            {
                SDL3.SDL_GL_MakeCurrent(shared, context);
            }
        });
}
