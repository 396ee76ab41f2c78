/*
 * Holds the running events, which EventsStarterController.CheckForTodayEvents clears and refills
 * at each check, and relays level wins, losses and quits through static events. The static raise
 * methods can be called without an instance, and the component listens only while enabled.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>The always-alive list of the events that run today, kept across scenes.</summary>
public sealed class EventsDataManager : Component
{
    public delegate void OnEventCallbacks();

    public static event OnEventCallbacks? onLevelWinEventCallback;
    public static event OnEventCallbacks? onLevelLoseEventCallback;
    public static event OnEventCallbacks? onLevelQuitEventCallback;

    /// <summary>
    /// Null until OnCreated runs, so EventsStarterController reads it through OrNull.
    /// </summary>
    public static EventsDataManager instance = null!;

    public List<IBasicEvent> myRunningEvents { get; } = [];

    public void AddEvent(IBasicEvent running)
    {
        // Adding the same event twice keeps one entry, so a loop over the list meets it once.
        if (!myRunningEvents.Contains(running))
            myRunningEvents.Add(running);
    }

    public void RemoveEvent(IBasicEvent running) => myRunningEvents.Remove(running);

    public List<EventStateData> GetEventStateDataOfRunningEvent() => [];

    public static void RaiseOnLevelWinEventCallback() => onLevelWinEventCallback?.Invoke();

    public static void RaiseOnLevelLoseEventCallback() => onLevelLoseEventCallback?.Invoke();

    public static void RaiseOnLevelQuitEventCallback() => onLevelQuitEventCallback?.Invoke();

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnEnabled()
    {
        // Static events outlive this component, so OnDisabled must remove each handler, or
        // re-enabling would subscribe it twice.
        onLevelWinEventCallback += OnLevelWin;
        onLevelLoseEventCallback += OnLevelLose;
        onLevelQuitEventCallback += OnLevelQuit;
    }

    protected override void OnDisabled()
    {
        onLevelWinEventCallback -= OnLevelWin;
        onLevelLoseEventCallback -= OnLevelLose;
        onLevelQuitEventCallback -= OnLevelQuit;
    }

    private void OnLevelWin() { }

    private void OnLevelLose() { }

    private void OnLevelQuit() { }
}
