/*
 * Turns happenings in the game into named analytics events with text parameters and hands them to
 * the ByteBrewHandler instance. The public methods fix the event name, and some first check who is
 * playing or how recently an event went out. Events that pass through Send or Try share one lookup
 * of the handler and one catch, which logs a failure. Whether an event then leaves the device is
 * the handler's decision. The only state that changes in this class is the time limit for
 * low-memory events.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>One operation for each kind of analytics event. Without a handler they do nothing.</summary>
public static class ByteBrewEvents
{
    /// <summary>
    /// CountProgression compares against these three texts, so a caller must pass one of them for
    /// the level to be marked and counted.
    /// </summary>
    public const string ProgressionStart = "Start";
    public const string ProgressionFail = "Fail";
    public const string ProgressionComplete = "Complete";

    private const float LowMemoryInterval = 0.5f;
    private const int FirstLevelPastJourney = 4;

    /// <summary>The real time before which no further low-memory event is sent.</summary>
    private static double NextTick;

    /// <summary>
    /// All three conditions must hold: a highest unlocked level of at most 3, day 1 and session 1.
    /// The values are read anew on every call, so a player who unlocks level 4 during that session
    /// drops out at once.
    /// </summary>
    private static bool IsOnFirstJourney =>
        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) < FirstLevelPastJourney
        && SPrefs.GetInt(UserSessionEvents.DayKey) == 1
        && SPrefs.GetInt(UserSessionEvents.SessionNoKey) == 1;

    /// <summary>Also counts the level for the session and the day, even when the event is held back.</summary>
    public static void ProgressionEvent(string type, int truck, int level, int subLevel) =>
        Try(
            "LevelProgression",
            (handler, name) =>
                handler.ByteBrewCustomEventWithParameters(name, CountProgression(type, truck, level, subLevel))
        );

    public static void WinEvent(Dictionary<string, string> parameters) => Send("LevelWin", parameters);

    public static void FailEvent(Dictionary<string, string> parameters) => Send("LevelFail", parameters);

    /// <summary>
    /// Reaches the service from testers' devices alone, and does so even during auto-completed
    /// play, which silences the ordinary events.
    /// </summary>
    public static void AutoPlayLevelProgress(Dictionary<string, string> parameters) =>
        Try(
            "AutoPlayLevelProgress",
            (handler, name) => handler.ByteBrewCustomEventOnlyTestUserWithParameters(name, parameters)
        );

    public static void CurrencyBalanceEvent(Dictionary<string, string> parameters) =>
        Send("CurrencyBalance", parameters);

    public static void GameStuckEvent(Dictionary<string, string> parameters) => Send("GameStuck", parameters);

    public static void UpgradeEvent(Dictionary<string, string> parameters) => Send("ItemUpgrade", parameters);

    public static void RewardsEvent(Dictionary<string, string> parameters) => Send("Events", parameters);

    public static void WatchAdEvent(Dictionary<string, string> parameters) => Send("WatchAds", parameters);

    public static void PerSessionProgress(Dictionary<string, string> parameters) =>
        Send("PerSessionProgress", parameters);

    public static void PerDayProgress(Dictionary<string, string> parameters) => Send("PerDayProgress", parameters);

    public static void SessionScreenEvent(Dictionary<string, string> parameters) =>
        ByteBrewHandler.instance.OrNull()?.ByteBrewCustomEventWithParameters("SessionScreen", parameters);

    /// <summary>
    /// The name is ignored because the handler has a separate operation for impressions; the text
    /// given here only labels a logged failure.
    /// </summary>
    public static void WatchAdTrackEvent(AdType adType, string adButton, string adUnitId, string adProvider) =>
        Try("ad impression", (handler, _) => handler.WatchAdTrackEvent(adType, adButton, adUnitId, adProvider));

    /// <param name="header">One of <see cref="ByteBrewEventsHeader"/>.</param>
    public static void GameEventsEvent(string? header, Dictionary<string, string> parameters)
    {
        if (!string.IsNullOrEmpty(header))
            Send(header, parameters);
    }

    public static void TimeMissMatchedEvent(Dictionary<string, string> parameters)
    {
        // Testers are turned away before Send, so they don't get the debug message that the
        // handler shows them for other events.
        if (!CheckZQV_STORE.IsTester())
            Send("Time MisMatched", parameters);
    }

    public static void NotEnoughMemory(Dictionary<string, string> parameters)
    {
        // Without a handler the limit stays untouched. Otherwise a call at real time 10.0 moves it
        // to 10.5: a call at 10.3 is dropped, and one at 10.5 passes.
        if (!ByteBrewHandler.instance.Exists() || NextTick > Time.Real)
            return;
        NextTick = Time.Real + LowMemoryInterval;
        Send("LowMemory", parameters);
    }

    /// <summary>Follows a new player through the first levels of the very first session.</summary>
    public static void UserJourneyEvent(string? step)
    {
        if (IsOnFirstJourney)
            Send("UserJourney", new EventEntries { { "Paths", step ?? "" } });
    }

    /// <summary>
    /// Runs inside the callback given to Try, so nothing is counted while there is no handler. With
    /// one, the entries are built before it decides whether to send them.
    /// </summary>
    private static EventEntries CountProgression(string type, int truck, int level, int subLevel)
    {
        // Truck 3, level 12, sublevel 2 with ProgressionFail gives Truck "03", Level "012",
        // SubLevel "2" and Failed "1".
        EventEntries entries = new()
        {
            { "Truck", $"{truck:00}" },
            { "Level", $"{level:000}" },
            { "SubLevel", subLevel },
        };
        (string mark, UserSessionType kind)? step = type switch
        {
            ProgressionStart => ("Strted", UserSessionType.Start),
            ProgressionFail => ("Failed", UserSessionType.Failed),
            ProgressionComplete => ("Completed", UserSessionType.Win),
            _ => null,
        };
        // The pattern matches only when step isn't null, so an unknown type is sent without a mark
        // and raises no count.
        if (step is var (mark, kind))
        {
            entries.Add(mark, 1);
            UserSessionProgress.Increase(kind);
        }
        return entries;
    }

    private static void Send(string eventName, Dictionary<string, string> parameters) =>
        Try(
            eventName,
            parameters,
            static (handler, name, parameters) => handler.ByteBrewCustomEventWithParameters(name, parameters)
        );

    /// <summary>
    /// Carries the caller's delegate as the state of the generic overload, so that both kinds of
    /// call share its check and its catch.
    /// </summary>
    private static void Try(string eventName, Action<ByteBrewHandler, string> send) =>
        Try(eventName, send, static (handler, name, send) => send(handler, name));

    // Analytics never interrupt the game. The event's own values come as a state, so that sending one makes no closure.
    private static void Try<T>(string eventName, T state, Action<ByteBrewHandler, string, T> send)
    {
        // The catch also covers work done inside send, such as CountProgression; a failure there
        // loses the event but doesn't reach the caller.
        try
        {
            if (ByteBrewHandler.instance.OrNull() is { } handler)
                send(handler, eventName, state);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"The analytics event {eventName} failed: {failure}");
        }
    }
}
