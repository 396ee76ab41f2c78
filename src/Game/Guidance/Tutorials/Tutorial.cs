using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>A fixed sequence of steps that teaches one thing, and the rules for when it may play.</summary>
/// <param name="key">The save key of its play flag.</param>
public class Tutorial(string key, params TutorialStep[] sequence) : Component
{
    public const int Played = 0;
    public const int StillToPlay = 1;
    private const string LevelSceneName = "Gameplay";

    private Signal? _OnSkipBtnClick;
    private Action? onComplete;
    private int currentStepIndex;

    public string prefsKey => key;
    public IReadOnlyList<TutorialStep> steps => sequence;

    /// <summary>It counts as played from its start, so leaving in the middle does not bring it back.</summary>
    public bool isMarkSaveOnTutorialLoad { get; init; }

    public int levelNo { get; init; }

    /// <summary>It plays at any level.</summary>
    public bool isConditionOverride { get; init; }

    /// <summary>It plays whatever its flag, level and conditions say.</summary>
    public bool isPlayEveryTime { get; init; }

    public BaseTutorialCondition[] tutorialConditions { get; init; } = [];
    public Signal OnSkipBtnClick { get; } = new();

    public static bool IsInLevel => Scenes.ActiveName == LevelSceneName;

    /// <summary>The node that puts tutorials and their steps into a scene.</summary>
    public static Node Holder(params Tutorial[] tutorials) =>
        new Node("Tutorials").With(
            tutorials.Select(tutorial => new Node(tutorial.prefsKey, tutorial).With(tutorial.steps))
        );

    public virtual bool CanStartTutorial() =>
        (CanStart() && GetLevelPassConditionResult() && AreTutorialConditionsPassed()) || isPlayEveryTime;

    public virtual bool CanStart() => SPrefs.GetInt(prefsKey, StillToPlay) == StillToPlay;

    public virtual bool GetLevelPassConditionResult() =>
        isConditionOverride
        || levelNo
            == (
                IsInLevel
                    ? AlwaysAliveScript.instance.ThiscurrentLevel
                    : MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
            );

    public bool AreTutorialConditionsPassed() => tutorialConditions.All(condition => condition.IsConditionPassed());

    public void StartTutorial(Action? onComplete)
    {
        this.onComplete = onComplete;
        _OnSkipBtnClick = OnSkipBtnClick;
        currentStepIndex = 0;
        // Before the first step, which may run straight through into the next tutorial.
        TutorialView.Common.SetSkipClickAction(OnSkip);
        StartCurrentStep();
        if (isMarkSaveOnTutorialLoad)
            OnTutorialPlayed();
    }

    public TutorialStep? GetCurrentStep() => steps.ElementAtOrDefault(currentStepIndex);

    public void StartCurrentStep() => GetCurrentStep()?.StartStep(OnStepComplete);

    public void OnStepComplete()
    {
        if (++currentStepIndex == steps.Count)
            OnComplete();
        else
            StartCurrentStep();
    }

    public void ManualCompleteStep() => OnStepComplete();

    public virtual void OnComplete()
    {
        OnTutorialPlayed();
        onComplete?.Invoke();
    }

    /// <summary>Ends the whole tutorial: the running step completes as if it were the last.</summary>
    public virtual void OnSkip()
    {
        if (GetCurrentStep() is not { } running)
            return;
        currentStepIndex = steps.Count - 1;
        _OnSkipBtnClick?.Raise();
        Log.Guard(running.OnStepSkipped);
    }

    public virtual void OnTutorialPlayed() => SPrefs.SetInt(prefsKey, Played);

    public void RemoveOnSkipBtnListner() => _OnSkipBtnClick = null;

    public void _CheatRemoveHint() => SPrefs.DeleteKey(prefsKey);
}
