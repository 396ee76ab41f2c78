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

    /// <summary>A Friday at noon, in UTC.</summary>
    public DateTime Launch { get; init; } = new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc);
    public TimeSpan ZoneOffset { get; init; } = TimeSpan.FromHours(2);
    public string Locale { get; init; } = "en-US";
    public DevicePlatform Platform { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>Writes saved values, on top of a new player's.</summary>
    public Save With(Action prepare) => this with { Prepare = (Prepare ?? MyDB.ResetDatabase) + prepare };

    public Save With(string key, int value) => With(() => MyDB.SETDATA(key, value));

    public Save InLanguage(string code) =>
        With(() => MulltiLanguagePanel.Choose(LanguageCollection.Instance.LanguageDictByCode[code]));

    public Save OnScene(Func<Node> scene) => this with { FirstScene = scene };

    /// <summary>Just the managers and the popup layer: for rules, and for one popup on its own.</summary>
    public Save OnEmptyScene() => OnScene(() => new Node("Empty", OpenPopupContainer.Create()));
}
