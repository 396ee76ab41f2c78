using System.Collections.Immutable;

namespace Brisketvale.Dev;

/// <summary>How a headless game begins: its saved values, its device, and where it starts.</summary>
public sealed record Save
{
    /// <summary>Runs inside the game before its first launch.</summary>
    public Action? Prepare { get; init; }

    /// <summary>What every launch shows instead of the game's own first scene.</summary>
    public Func<Node>? FirstScene { get; init; }

    /// <summary>The text of the settings file; null for the defaults.</summary>
    public string? Settings { get; init; }

    /// <summary>Files laid over the game's content, by path.</summary>
    public ImmutableDictionary<string, string> Content { get; init; } = [];

    /// <summary>The content host is the data folder's "host", empty at first, and not the one that was built.</summary>
    public bool HasOwnHost { get; init; }

    public DateTime Launch { get; init; } = Saves.Launch;
    public TimeSpan ZoneOffset { get; init; } = TimeSpan.FromHours(2);
    public string Locale { get; init; } = "en-US";
    public DevicePlatform Platform { get; init; }

    /// <summary>
    /// The rating prompt and the feedback popup come as a player would meet them. Otherwise the player has rated the
    /// game and no truck asks for feedback, so that they keep out of scripts that don't ask for them.
    /// </summary>
    public bool AsksForOpinion { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>
    /// The game's copy of the code and statics is unloaded when it closes, so that a process may play hundreds of games
    /// in a row. The runtime then compiles most of the game anew at each launch, some 3,800 methods: it runs the code
    /// that the build compiled ahead only in a context that stays. A process plays games of one kind only.
    /// </summary>
    public bool IsUnloadedOnClose { get; init; }

    /// <summary>Writes saved values, on top of a new player's.</summary>
    public Save With(Action prepare) => Before(EnsurePlayer).Before(prepare);

    public Save With(string key, int value) => With(() => MyDB.SETDATA(key, value));

    /// <summary>Arranges the device or its services before the first launch, leaving the save as it is.</summary>
    public Save Before(Action prepare) => this with { Prepare = Prepare + prepare };

    public Save WithContent(string path, string text) => this with { Content = Content.SetItem(path, text) };

    /// <summary>Offline with the time set by hand: the game's own clock never starts, so its dates are the device's.</summary>
    public Save OnDeviceTime() =>
        Before(() => Phone.Platform.Device.IsAutomaticTimeOn = Phone.Platform.Device.IsOnline = false);

    public Save InLanguage(string code) =>
        With(() => MulltiLanguagePanel.Choose(LanguageCollection.Instance.LanguageDictByCode[code]));

    public Save OnScene(Func<Node> scene) => this with { FirstScene = scene };

    /// <summary>Just the managers and the popup layer: for rules, and for one popup on its own.</summary>
    public Save OnEmptyScene() => OnScene(() => new Node("Empty", OpenPopupContainer.Create()));

    private static void EnsurePlayer()
    {
        if (!SPrefs.HasKey(DBKeys.IsFreshGameInstalled))
            MyDB.ResetDatabase();
    }
}
