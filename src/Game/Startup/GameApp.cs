using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Startup;

/// <summary>The game as a host runs it, with or without a window: start it, step it, dispose of it.</summary>
public sealed class GameApp : IDisposable
{
    private readonly Action beginFrame;

    /// <summary>Takes over <paramref name="platform"/>. No game code runs before <see cref="Start"/>.</summary>
    public GameApp(PlatformServices platform, IAssetSource content, TimeProvider clock, int seed)
    {
        // Saved numbers and times must read the same in every region.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Platform = platform;
        Stage = new(clock, seed);
        beginFrame = platform.BeginFrame;
        Log.Written += WriteToFile;
        Assets.Mount(content);
        Services.Use(platform);
    }

    public PlatformServices Platform { get; }
    public Stage Stage { get; }

    /// <param name="firstScene">What to show instead of the game's own first scene.</param>
    public void Start(Func<Node>? firstScene = null) =>
        Stage.Run(() =>
        {
            Managers.Create().Spawn().KeepAlive();
            Scenes.Load(firstScene ?? MainScene.Create);
        });

    public void Step()
    {
        Stage.Run(beginFrame);
        Stage.Step();
        Platform.EndFrame();
    }

    /// <summary>What a window should draw out of sight before play, so that the graphics driver is ready for it.</summary>
    public static void WarmUp(Painter painter) => CookTimerScript.WarmUp(painter);

    /// <summary>Runs the quit hooks and stores the save.</summary>
    public void Dispose()
    {
        Stage.Quit();
        Platform.EndFrame();
        Log.Written -= WriteToFile;
        Platform.Dispose();
    }

    private void WriteToFile(LogLevel level, string message, Exception? failure)
    {
        if (failure is not null)
            Platform.CrashReporter.LogUncaught(failure);
        if (level == LogLevel.Error)
            Platform.Log.Error(message, failure);
        else if (level == LogLevel.Warning)
            Platform.Log.Warning(message);
        else
            Platform.Log.Info(message);
    }
}
