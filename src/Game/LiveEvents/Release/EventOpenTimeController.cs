using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// Releases events that open on the same day one at a time, at most one each time an event is queued, with a gap of
/// at least 30 s after each. A released event stays released for the rest of its interval, across runs.
/// </summary>
public static class EventOpenTimeController
{
    public const string SaveKey = "ActivatedEventKey";
    private const float GapSeconds = 30;

    private static List<string>? ActiveEventList;
    private static List<string>? CurrentActiveEventList;
    private static int CurrentInteration;
    private static float NextEventOpenTime;
    private static ActivatedEventRoot activated = new();
    private static bool IsRootLoaded;

    /// <summary>Queues an event that is open today, and releases the next queued one when its time has come.</summary>
    public static void AddActiveEvent(string name)
    {
        ActiveEventList ??= [];
        CurrentActiveEventList ??= [];
        LoadActivatedEventData();
        if (!ActiveEventList.Contains(name) && !CurrentActiveEventList.Contains(name))
            ActiveEventList.Add(name);
        AddIfTimerOver();
    }

    public static bool IsEventActivated(string name)
    {
        LoadActivatedEventData();
        return activated.list.Exists(entry => entry.EventName == name);
    }

    public static void LoadActivatedEventData()
    {
        if (IsRootLoaded)
            return;
        var prefs = Services.Preferences;
        if (!prefs.HasKey(SaveKey))
        {
            activated = new();
            IsRootLoaded = true;
            Save();
            return;
        }
        try
        {
            activated = JsonConvert.DeserializeObject<ActivatedEventRoot>(prefs.GetString(SaveKey)) ?? new();
        }
        catch (JsonException failure)
        {
            Log.Warning($"The released events could not be read, so none is: {failure.Message}");
            activated = new();
            prefs.DeleteKey(SaveKey);
            return;
        }
        activated.list ??= [];
        activated.list.RemoveAll(entry =>
            entry?.EventName is not { } name
            || !CheckEventActivateDeActivate.CheckEvent_LastupdateTime(name, entry.ActivateTime)
        );
        CurrentActiveEventList ??= [];
        CurrentActiveEventList.AddRange(activated.list.Select(entry => entry.EventName));
        Save();
        IsRootLoaded = true;
    }

    public static void AddIfTimerOver()
    {
        if (Time.Real <= NextEventOpenTime || ActiveEventList is not { } queue || CurrentInteration >= queue.Count)
            return;
        var name = queue[CurrentInteration];
        CurrentActiveEventList!.Add(name);
        NextEventOpenTime = Time.Real + Math.Max(CheckEventActivateDeActivate.GetActivateTime(name), 1) * GapSeconds;
        AddActivatedEvent(name);
        CurrentInteration++;
    }

    public static void AddActivatedEvent(string name)
    {
        if (activated.list.Exists(entry => entry.EventName == name))
            return;
        activated.list.Add(new() { EventName = name, ActivateTime = GameUtilities.Now.Ticks });
        Save();
    }

    public static void Save() => Services.Preferences.SetString(SaveKey, JsonConvert.SerializeObject(activated));

    /// <summary>The saved list of released events.</summary>
    public sealed class ActivatedEventRoot
    {
        public List<ActivatedEvent> list = [];
    }

    public sealed class ActivatedEvent
    {
        public string EventName = "";
        public long ActivateTime;
        public bool IsOpenOnce;
    }
}
