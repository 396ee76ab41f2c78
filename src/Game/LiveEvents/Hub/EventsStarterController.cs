using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// Looks at the map's events with a running state of their own when it starts, after each win and after each change
/// of the player's data, and hands the running ones to <see cref="EventsDataManager"/>. It also carries the goals that
/// other features report to goal-based events.
/// </summary>
public sealed class EventsStarterController : Component
{
    public delegate void GameEventTargetRaiseCallbacks(EventGoalTarget goal, int progress);

    public static event GameEventTargetRaiseCallbacks? onGameEventTargetRaise;

    public List<IBasicEvent> AllMyEventsGameObject { get; init; } = [];
    public List<IBasicEvent> AllMyOnlineEventsGameObject { get; init; } = [];

    public static EventsStarterController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The map's, with no events yet: the team events add theirs.</summary>
    public static Node Create() => new(nameof(EventsStarterController), new EventsStarterController());

    public static void RaiseOnGameEventTargetRaise(EventGoalTarget goal, int progress) =>
        onGameEventTargetRaise?.Invoke(goal, progress);

    public void CheckForTodayEvents()
    {
        if (EventsDataManager.instance.OrNull() is not { } manager)
            return;
        manager.myRunningEvents.Clear();
        foreach (var basic in AllMyEventsGameObject)
        {
            basic.InitializeBasicEvent();
            if (basic.IsEventRunning())
                manager.AddEvent(basic);
        }
    }

    public void CheckForUserDataDependentEvents()
    {
        foreach (var running in EventsDataManager.instance.OrNull()?.myRunningEvents.ToArray() ?? [])
            (running as IAPIHandlerPlayerDataDependentEvent)?.OnPlayerDataParseComplete();
    }

    public T? GetEvent<T>()
        where T : IBasicEvent => AllMyEventsGameObject.OfType<T>().FirstOrDefault();

    public T? GetOnlineEvent<T>()
        where T : IBasicEvent => AllMyOnlineEventsGameObject.OfType<T>().FirstOrDefault();

    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled()
    {
        GameDelegates.onLevelWin += CheckForTodayEvents;
        GameDelegates.onUserDataChaged += CheckForTodayEvents;
        GameDelegates.onUserDataParsed += CheckForUserDataDependentEvents;
    }

    protected override void OnDisabled()
    {
        GameDelegates.onLevelWin -= CheckForTodayEvents;
        GameDelegates.onUserDataChaged -= CheckForTodayEvents;
        GameDelegates.onUserDataParsed -= CheckForUserDataDependentEvents;
    }

    protected override void OnStart() => CheckForTodayEvents();
}
