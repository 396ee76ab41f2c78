using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.LiveEvents;

/// <summary>One live event's start check: whether it is on today, and how it gets onto the map.</summary>
public abstract class MyEventsInitializer : Component
{
    private Node? panel;

    /// <summary>Where <see cref="PackageResources"/> keeps the event's panel.</summary>
    public string ResourcePath { get; init; } = "";

    /// <summary>The news feed's copy of the event's button.</summary>
    public NewsFeedEventBtnState? newsFeedEventBtnState { get; set; }

    /// <summary>The last unlocked truck, which run timers are started with.</summary>
    protected static int TruckID => SPrefs.GetInt(DBKeys.LastTruckUnlocked);

    public abstract bool IsEventAvailable();

    public abstract string GetResourcePath();

    public abstract void StartThisEvent();

    /// <summary>Wires the event's map button, once its panel exists.</summary>
    public abstract void InitEventUIButton();

    /// <summary>Called in place of <see cref="InitEventUIButton"/> for an event that is not on.</summary>
    public virtual void TerminateEvent() { }

    /// <summary>
    /// Creates the event's panel at the top of the scene, once per scene: a later call hands over the same panel. A
    /// missing template is logged, without a call back, and the map goes on.
    /// </summary>
    public IEnumerator<Wait> GenerateEventInScene(string eventName, Action<Node> myEvent)
    {
        if (!panel.Exists())
        {
            var path = GetResourcePath();
            yield return Wait.NextFrame;
            // Another call may have made it while this one waited.
            if (!panel.Exists())
                panel = PackageResources.Spawn(path);
            if (panel is null)
            {
                Log.Error($"{eventName}: the package holds no \"{path}\".");
                yield break;
            }
        }
        myEvent(panel);
    }

    /// <summary>The button of the event's slot in the map's event column, which is named by the event's key name.</summary>
    protected static EventUIButton? SlotButton(string eventName) =>
        Scenes.All<EventUIButton>(includeHidden: true).FirstOrDefault(button => button.Node.Name == eventName);

    /// <summary>The event's slot in the map's event column; none when the calendar file does not list the event.</summary>
    protected static Node? SlotFor(string key, string icon, string colour) =>
        EventCalendar.Find(key) is null ? null : EventSlot.Create(key, icon, colour, out _);

    /// <summary>The player has reached the calendar's level or truck.</summary>
    public static bool CheckIsUnlockedAt(WeekMonthlyEventTimer calendar) =>
        SPrefs.GetInt(
            calendar.unlockedType == UnlockedType.TruckType ? DBKeys.LastTruckUnlocked : DBKeys.LastHighestLevelUnlocked
        ) >= calendar.UnlockedAt;

    /// <summary>Tells that the event is over: its name, then <paramref name="message"/>, both in the player's language.</summary>
    public static void ShowFinishedNotice(WeekMonthlyEventTimer calendar, string message) =>
        ToastMessageController.THIS?.ShowToastMessage(
            $"{Tr(calendar.EventName)} {Tr(message)}",
            wantToApplyMultiLanguage: false
        );
}
