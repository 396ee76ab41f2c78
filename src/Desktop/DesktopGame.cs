/*
 * Builds the game's services, window and sound, then runs the loop that joins them until the stage
 * is asked to quit. Each pass waits for the next step to fall due, handles events, runs the steps
 * the pacer grants and shows at most one frame. Quitting, focus, minimising and low memory are
 * handled here, and other events go on to Controls. isMinimised decides whether event handling
 * polls or blocks, and SetMinimised changes it together with the pausing of stage and speaker.
 */
using System.Runtime.InteropServices;

namespace Brisketvale.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
internal sealed unsafe class DesktopGame(GameApp app, Window window, Speaker speaker)
{
    private const string Icon = "icons/truck";

    private readonly Stage stage = app.Stage;
    private readonly Controls controls = new(app.Stage, window);
    private readonly FramePacer pacer = new(TimeProvider.System);
    private bool isMinimised;

    /// <exception cref="StartupException">The content, the data folder or the display is unusable.</exception>
    public static void Play(string? dataDirectory, int? shortcutCommand = null)
    {
        var content = Path.Join(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(content))
            throw new StartupException($"Brisketvale cannot find its content folder, {content}. Reinstall the game.");

        var platform = PlatformServices.Open(
            new(dataDirectory, TimeProvider.System) { ShortcutCommand = shortcutCommand, SavedNumberKeys = DBKeys.All }
        );
        // Disposal runs in reverse order of these declarations, so the speaker stops pulling from
        // the mixer before the app that supplied it is disposed of. Keep the speaker after the
        // app.
        using var app = new GameApp(platform, new FolderAssets(content), TimeProvider.System, Random.Shared.Next());
        using var window = new Window();
        using var speaker = new Speaker(app.Stage.Mixer);
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        window.SetIcon(Art.Get(Icon));
        platform.Device.Copied += text => SDL_SetClipboardText(text);
        platform.Device.LinkOpened += address => SDL_OpenURL(address);
        try
        {
            new DesktopGame(app, window, speaker).Run();
        }
        catch (Exception crash)
        {
            Log.Failure(crash);
            throw;
        }
    }

    private static void CloseInOrder(PosixSignalContext signal)
    {
        // Cancelling the default action keeps the process alive, so the loop can end by itself and
        // Play can dispose of what it opened. The handler runs on another thread, from which
        // SDL_PushEvent may be called, and the event also wakes a minimised window out of
        // SDL_WaitEvent.
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void Run()
    {
        app.Start();
        // One delegate serves every frame; passing stage.Draw inside the loop would allocate a new
        // one each time.
        Action<Painter> draw = stage.Draw;
        var isFirstPicture = true;
        while (!stage.IsQuitRequested)
        {
            SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
            HandleEvents();
            var steps = pacer.TakeSteps();
            for (var step = 0; step < steps && !stage.IsQuitRequested; step++)
                app.Step();
            window.TakesText = stage.Input.WantsText;
            // With no step taken the logic has not moved on, so nothing is drawn. Several steps in
            // one pass still give a single frame.
            if (steps == 0)
                continue;
            window.Show(stage.ScreenSize, draw);
            if (!isFirstPicture)
                continue;
            Log.Info("Showed the first picture.");
            // While the game is starting, where the one slow frame that this can make goes unnoticed.
            window.WarmUp(stage.ScreenSize, GameApp.WarmUp);
            isFirstPicture = false;
        }
    }

    /// <summary>While the window is minimised, this sleeps between events and does not return.</summary>
    private void HandleEvents()
    {
        SDL_Event next;
        // isMinimised is read again for each event, so a minimise event turns this same loop from
        // polling to waiting, and a restore event turns it back to drain the queue and return.
        while (!stage.IsQuitRequested && (isMinimised ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
            Handle(next);
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                stage.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                // Not every desktop reports that a window was restored.
                SetMinimised(false);
                SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                stage.Run(app.Platform.Device.WarnOfLowMemory);
                break;
            default:
                controls.Handle(happened);
                break;
        }
    }

    private void SetFocus(bool hasFocus)
    {
        if (hasFocus == stage.HasFocus)
            return;
        stage.SetFocus(hasFocus);
        StoreChanges();
    }

    private void SetMinimised(bool minimised)
    {
        // A restore can arrive both as its own event and as gained focus; the second finds nothing
        // to change and returns.
        if (minimised == isMinimised)
            return;
        isMinimised = minimised;
        Log.Info(minimised ? "Minimised: sleeping until restored." : "Restored.");
        stage.SetPaused(minimised);
        speaker.SetPaused(minimised);
        StoreChanges();
        // Restarting leaves exactly one step owed, so the game moves on at once after a pause
        // instead of running a burst of catch-up steps.
        pacer.Restart();
    }

    // No step may come for hours, and what the hooks saved must not wait for one.
    private void StoreChanges() => app.Platform.EndFrame();
}
