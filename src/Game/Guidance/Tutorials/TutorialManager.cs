using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>A scene's queue of tutorials, and of the optional hints that follow them.</summary>
public sealed class TutorialManager : Component
{
    // The first entry is the one that runs.
    private readonly List<Tutorial> currentTutorial = [];
    private readonly Queue<TutorialViewData> nonCumpulsoryTutorial = [];
    private Action? actionToCallOnAllTutorialOver;

    public static event Action? onTutorialStart;

    public static TutorialManager? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>A queue that was started with an all-done action is running.</summary>
    public bool tutorialRunning { get; private set; }

    private static bool IsSwitchedOff => MyDB.instance.IsGlobalTestMode;

    public static Node Create() => new(nameof(TutorialManager), new TutorialManager());

    /// <summary>Queues those of the tutorials that may start.</summary>
    public void Init(Tutorial[] tutorials)
    {
        if (IsSwitchedOff)
            return;
        Log.Guard(() =>
        {
            foreach (var tutorial in tutorials.Where(tutorial => tutorial.CanStartTutorial()))
                currentTutorial.Add(tutorial);
            tutorialRunning = false;
        });
    }

    /// <summary>Queues a tutorial that may start, unless another is waiting or running.</summary>
    public void AddEventsTutorial(Tutorial tutorial)
    {
        if (!IsSwitchedOff && !IsTutorialAvailable() && tutorial.CanStartTutorial())
            currentTutorial.Add(tutorial);
    }

    public bool IsTutorialAvailable() => currentTutorial.Count > 0;

    public bool IsTutorialRunning() => tutorialRunning;

    public Tutorial? GetCurrentTutorialStep() => currentTutorial.FirstOrDefault();

    public void StartTutorial() => GetCurrentTutorialStep()?.StartTutorial(OnTutorialOver);

    public void StartTutorial(Action? actionToCallOnOver)
    {
        actionToCallOnAllTutorialOver = actionToCallOnOver;
        if (!IsTutorialAvailable())
            return;
        // Set first: a tutorial whose steps all complete at once clears it before the call returns.
        tutorialRunning = true;
        StartTutorial();
        onTutorialStart?.Invoke();
    }

    public void OnTutorialOver()
    {
        currentTutorial.RemoveAt(0);
        if (IsTutorialAvailable())
        {
            StartTutorial();
            return;
        }
        actionToCallOnAllTutorialOver?.Invoke();
        tutorialRunning = false;
        PlayNonCumpulsoryTutorial();
    }

    /// <summary>Moves on without telling the running step.</summary>
    public void SkipCurrentTutorialStep() => GetCurrentTutorialStep()?.OnStepComplete();

    public void AddNonCumpulsoryHint(TutorialViewData tutorialViewData) =>
        nonCumpulsoryTutorial.Enqueue(tutorialViewData);

    public void PlayNonCumpulsoryTutorial()
    {
        if (nonCumpulsoryTutorial.TryPeek(out var hint))
            TutorialView.Common.ShowView(hint, OnNonCompulsaryTutorialOver);
    }

    public void OnNonCompulsaryTutorialOver()
    {
        nonCumpulsoryTutorial.Dequeue();
        TutorialView.Common.HideView();
        PlayNonCumpulsoryTutorial();
    }

    protected override void OnCreated() => instance = this;

    // The overlay outlives the scene, and must not carry a step into the next one.
    protected override void OnDestroyed() => CommonPanelHandler.instance?.tutorialView.HideView();
}
