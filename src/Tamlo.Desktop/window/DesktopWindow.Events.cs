/*
 * Drains SDL's event queue and passes what it finds to the app. Deliver sorts each event:
 * quitting, fingers and links have paths of their own, and the rest go through Translate, where
 * null means that the event is ignored. Touch keeps state between calls, so that each finger has
 * one number from press to release. Once the queue is empty the window is measured again, so the
 * next frame sees a new size.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tamlo.Desktop;

internal sealed unsafe partial class DesktopWindow
{
    private readonly Dictionary<SDL_FingerID, int> fingers = [];
    private int lastFinger;

    /// <summary>Hands an app all that has happened since this was last called, and says whether anything has.</summary>
    public bool Deliver(App app)
    {
        var wasBusy = false;
        // Any event counts as activity, even one that is then ignored.
        for (SDL_Event happening; SDL_PollEvent(&happening); wasBusy = true)
        {
            if (happening.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                app.Quit();
            else if (happening.Type is >= SDL_EVENT_FINGER_DOWN and <= SDL_EVENT_FINGER_CANCELED)
                Touch(happening.tfinger, app.Input);
            // This is how macOS hands a link to a running application.
            else if (
                happening.Type is SDL_EVENT_DROP_FILE
                && happening.drop.GetData() is { } link
                && Links.IsOurs(link)
            )
                app.Post(() => app.Links.Activated.Raise(link));
            else if (Translate(happening) is { } input and not PointerButtonEvent { Button: Key.None })
                app.Input.Push(input);
        }
        Measure();
        return wasBusy;
    }

    private InputEvent? Translate(SDL_Event happening) =>
        happening.Type switch
        {
            SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP => KeyMap.EventOf(happening.key),
            SDL_EVENT_TEXT_INPUT => new TextEvent(happening.text.GetText() ?? ""),
            SDL_EVENT_TEXT_EDITING => new CompositionEvent(happening.edit.GetText() ?? ""),
            SDL_EVENT_MOUSE_MOTION => mouse.Moved(happening.motion),
            SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => mouse.Pressed(happening.button),
            SDL_EVENT_MOUSE_WHEEL => new WheelEvent(new(happening.wheel.x, happening.wheel.y)),
            SDL_EVENT_WINDOW_MOUSE_LEAVE => new PointerLeftEvent(),
            SDL_EVENT_WINDOW_FOCUS_LOST => new FocusLostEvent(),
            _ => null,
        };

    private void Touch(SDL_TouchFingerEvent touch, InputHub input)
    {
        // Numbers restart at 1 only when no finger is down. If 1 and 2 are down and 1 lifts, the
        // next finger is 3, so it can't clash with 2.
        if (touch.type == SDL_EVENT_FINGER_DOWN)
            fingers[touch.fingerID] = lastFinger = fingers.Count == 0 ? 1 : lastFinger + 1;
        // A finger whose press was not seen, or which has already been released, has no number and
        // is ignored.
        if (!fingers.TryGetValue(touch.fingerID, out var finger))
            return;

        // SDL gives touches as fractions of the window: 0.5 across a Size of 1280 is 640.
        var position = new Vector2(touch.x, touch.y) * Size;
        input.Push(new PointerMoveEvent(position, new Vector2(touch.dx, touch.dy) * Size, finger));
        // The move above goes first, so the pointer is already in place when the press arrives. A
        // cancelled touch is sent as a release, or the button would stay down.
        if (touch.type != SDL_EVENT_FINGER_MOTION)
            input.Push(
                new PointerButtonEvent(Key.MouseLeft, touch.type == SDL_EVENT_FINGER_DOWN, position, Pointer: finger)
            );
        if (touch.type is SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED)
            fingers.Remove(touch.fingerID);
    }
}
