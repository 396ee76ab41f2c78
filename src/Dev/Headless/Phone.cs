namespace Brisketvale.Dev;

/// <summary>The headless host. It lives inside the game's context, so only code that runs there may use it.</summary>
public static class Phone
{
    public static GameApp App { get; private set; } = null!;
    public static VirtualClock Clock { get; private set; } = null!;
    public static PlatformServices Platform => App.Platform;

    /// <summary>The logged errors that no script has claimed yet.</summary>
    public static List<string> Errors { get; } = [];

    /// <summary>The name of every sound that began unmuted, oldest first.</summary>
    public static List<string> Heard { get; } = [];

    /// <summary>Runs each step in its place, to measure it.</summary>
    public static Action<Action>? AroundStep { get; set; }

    /// <summary>Every line that went to the analytics file or the crash file, oldest first.</summary>
    public static List<string> Reports { get; } = [];

    public static void Step()
    {
        Clock.PassFrame();
        if (AroundStep is null)
            App.Step();
        else
            AroundStep(App.Step);
    }

    /// <summary>Steps until the queued input has all been delivered.</summary>
    public static void DeliverInput()
    {
        while (!App.Stage.Input.IsIdle)
            Step();
    }

    internal static void Launch(string folder, Save save, DateTime utc, bool isFirst)
    {
        Clock = new(utc, save.ZoneOffset);
        var options = new PlatformOptions(folder, Clock, save.Platform)
        {
            Locale = save.Locale,
            NewDeviceId = $"device-{save.Seed}",
            SavedNumberKeys = DBKeys.All,
        };
        if (save.HasOwnHost)
            options = options with { HostDirectory = Path.Join(folder, "host") };
        App = new(PlatformServices.Open(options), new FolderAssets(Project.Content), Clock, save.Seed);
        Assets.Mount(
            new TextAssets(
                save.AsksForOpinion
                    ? save.Content
                    : save.Content.SetItem(FeedbackPopupController.File, "Truck,Header,Quote")
            )
        );
        App.Stage.Mixer.Started += voice =>
        {
            if (voice.IsAudible)
                Heard.Add(voice.Sound.Name);
        };
        Platform.Analytics.File.Appended += Reports.Add;
        Platform.CrashReporter.File.Appended += Reports.Add;
        Log.Written += (level, message, failure) =>
        {
            if (level == LogLevel.Error)
                Errors.Add($"{message}\n{failure}");
        };
        if (isFirst && save.Prepare is not null)
            App.Stage.Run(save.Prepare);
        App.Start(save.FirstScene);
        // After the start, whose first run wipes the save of a new player.
        if (isFirst && !save.AsksForOpinion)
            App.Stage.Run(() => SPrefs.SetInt(RateUsScript.IsRatusDone, 1));
        Step();
    }
}
