/*
 * Turns the calls of both services into records of one shared file, told apart by kind: event,
 * impression or milestone. Two independent gates apply: Initialize opens the way for events and
 * impressions, IsCollectionEnabled for milestones, and what arrives while its gate is shut is
 * dropped.
 */
namespace Brisketvale.Platform;

/// <summary>Both analytics services, written to one file. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics(JsonLinesFile file) : IEventAnalytics, IAppAnalytics
{
    private bool isInitialized;

    public JsonLinesFile File => file;
    public bool IsCollectionEnabled { get; set; }

    /// <summary>What the player allows; empty until it has been reported.</summary>
    public IReadOnlyDictionary<ConsentKind, bool> Consent { get; private set; } = new Dictionary<ConsentKind, bool>();

    public void Initialize() => isInitialized = true;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> entries)
    {
        if (isInitialized)
            file.Append("event", name, entries);
    }

    public void SendAdImpression(string placementType, string location, string unitId, string provider)
    {
        var entries = new Dictionary<string, string>
        {
            ["Location"] = location,
            ["UnitId"] = unitId,
            ["Provider"] = provider,
        };
        if (isInitialized)
            file.Append("impression", placementType, entries);
    }

    /// <summary>
    /// Kept for readers only; what gets written depends on the two flags, not on these answers.
    /// </summary>
    public void SetConsent(IReadOnlyDictionary<ConsentKind, bool> isGranted) => Consent = isGranted;

    public void LogEvent(string name) => LogMilestone(name, []);

    /// <summary>
    /// For example, "level_up", "level" and "7" become a milestone named level_up with the single
    /// entry level = 7.
    /// </summary>
    public void LogEvent(string name, string parameter, string value) =>
        LogMilestone(name, new() { [parameter] = value });

    private void LogMilestone(string name, Dictionary<string, string> entries)
    {
        if (IsCollectionEnabled)
            file.Append("milestone", name, entries);
    }
}
