/*
 * Routes mouse, wheel, text and key events into the stage's input queue. Handle picks the case,
 * and pointer positions first pass through OnScreen, which converts window coordinates to the
 * stage's current screen size. isTouching ties a press to its release, so events must come in the
 * order they happened. Events that match no case are ignored.
 */
namespace Brisketvale.Desktop;

/// <summary>Turns the mouse into a finger, and the keyboard into the back key and typed text.</summary>
internal sealed class Controls(Stage stage, Window window)
{
    private readonly InputQueue input = stage.Input;
    private bool isTouching;

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(OnScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(OnScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Release(OnScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Scroll(happened.wheel);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Strike(happened.key);
                break;
        }
    }

    private Vector2 OnScreen(float x, float y) => window.ToScreen(new(x, y), stage.ScreenSize);

    private void Press(Vector2 at)
    {
        // The black bars are not part of the screen, and must not reach what waits outside it.
        isTouching = Screen.Rect.Contains(at);
        if (isTouching)
            input.Press(at);
    }

    private void Release(Vector2 at)
    {
        // A press that began on the screen is released even when the pointer ends over a bar;
        // otherwise the queue would keep a press without its release. A press that began on a bar
        // queues neither.
        if (isTouching)
            input.Release(at);
        isTouching = false;
    }

    /// <summary>
    /// A wheel that moves only sideways scrolls by its negated x, so x = 2 with y = 0 gives -2.
    /// When both move, x is dropped.
    /// </summary>
    private void Scroll(in SDL_MouseWheelEvent wheel) =>
        input.Scroll(OnScreen(wheel.mouse_x, wheel.mouse_y), wheel.y != 0 ? wheel.y : -wheel.x);

    private void Strike(in SDL_KeyboardEvent key)
    {
        // A held Escape goes back once: its repeats fail this test and then get null from TextOf.
        // Other keys do repeat, so a held Backspace types "\b" again each time.
        if (key.key == SDL_Keycode.SDLK_ESCAPE && !key.repeat)
            input.Back();
        else if (input.WantsText && TextOf(key) is { } text)
            input.Type(text);
    }

    /// <summary>What the keys that the system's text entry leaves out stand for.</summary>
    private static string? TextOf(in SDL_KeyboardEvent key) =>
        key.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => "\b",
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => "\n",
            SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 =>
                SDL_GetClipboardText()?.Trim().ReplaceLineEndings(" "),
            _ => null,
        };
}
