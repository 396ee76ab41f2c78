using Brisketvale.Game.UI;

namespace Brisketvale.Game.LiveEvents;

/// <summary>Brings up the map's live events, then starts its queue of panels.</summary>
/// <param name="allEvents">The start checks, in the order they are asked.</param>
public sealed class EventsGenerator(params MyEventsInitializer[] allEvents) : Component
{
    private const float StepPause = 0.4f;
    private const float LastPause = 0.2f;

    public static EventsGenerator? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool AreEventsInitialized { get; private set; }

    public static Node Create(params MyEventsInitializer[] allEvents) =>
        new Node(nameof(EventsGenerator), new EventsGenerator(allEvents)).With(allEvents);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => StartRoutine(BringUpEvents());

    private IEnumerator<Wait> BringUpEvents()
    {
        yield return Wait.Seconds(StepPause);
        // Each in a routine of its own: one broken event must not keep the others, or the queue, from starting.
        foreach (var check in allEvents)
            yield return Wait.For(StartRoutine(CreatePanel(check)));
        yield return Wait.Seconds(StepPause);
        foreach (var check in allEvents)
            Log.Guard(check, WireButton);
        yield return Wait.Seconds(StepPause);
        yield return LeftSidePanelLevelScene.instance is { } side
            ? Wait.For(StartRoutine(side.UpdateEventIconPositions(isOnceAgain: false)))
            : Wait.NextFrame;
        yield return Wait.Seconds(LastPause);
        UiPanelOpener.Instance?.StartCheckingPanelsCondition();
        AreEventsInitialized = true;
    }

    private IEnumerator<Wait> CreatePanel(MyEventsInitializer check)
    {
        if (check.IsEventAvailable())
            yield return Wait.For(check.GenerateEventInScene(Node.Name, _ => { }));
    }

    private static void WireButton(MyEventsInitializer check)
    {
        if (check.IsEventAvailable())
            check.InitEventUIButton();
        else
            check.TerminateEvent();
    }
}
