namespace Brisketvale.Platform;

/// <summary>The hosted services' own analytics, which takes a few milestones.</summary>
public interface IAppAnalytics
{
    const string LevelUpEvent = "level_up";
    const string LevelParameter = "level";

    /// <summary>Off at start. Whatever is logged while it is off is dropped.</summary>
    bool IsCollectionEnabled { get; set; }

    void SetConsent(IReadOnlyDictionary<ConsentKind, bool> isGranted);
    void LogEvent(string name);
    void LogEvent(string name, string parameter, string value);
}
