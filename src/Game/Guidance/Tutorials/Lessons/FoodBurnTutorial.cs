using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>At the first burn, holds the level still until the player has thrown the food away.</summary>
public sealed class FoodBurnTutorial : Component
{
    private readonly ItemClickedTwice throwAway = new()
    {
        stepAnalyticsID = "FoodBurn",
        viewData = TutorialLooks.Pointer(null, new(120, 200)) with { showMsg = true, flipPoss = true },
    };

    private Tutorial burnHint = null!;
    private Routine? waiting;

    public static FoodBurnTutorial? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool isFoodBurnHintRunning { get; private set; }

    private static TutorialManager Queue => TutorialManager.instance!;

    public static Node Create()
    {
        var lesson = new FoodBurnTutorial();
        lesson.burnHint = new(TutorialKeys.FoodBurn, lesson.throwAway) { isConditionOverride = true };
        return new(nameof(FoodBurnTutorial), lesson, Tutorial.Holder(lesson.burnHint));
    }

    public bool IsFoodBurnHintAvailable() =>
        burnHint.CanStartTutorial()
        && !Queue.IsTutorialAvailable()
        && !GameController.instance.SpecialConstraint.IsShown;

    /// <summary>Starts once the player's taps have landed: those begun in the rush were aimed at the kitchen.</summary>
    public void StartFoodBurnTutorial(InputButton? inputButton)
    {
        if (inputButton is null || waiting is { IsRunning: true })
            return;
        waiting = StartRoutine(StartWhenTapsLanded(inputButton));
    }

    protected override void OnCreated() => instance = this;

    private IEnumerator<Wait> StartWhenTapsLanded(InputButton inputButton)
    {
        yield return Wait.Until(() => TapsInFlight.HaveLanded && !RunningLevel.IsFrozen);
        // Food that the player has thrown away meanwhile, or a level that has ended, leaves nothing to teach.
        if (
            inputButton.Exists()
            && inputButton.Node.AllBelow<CookTimerScript>().Any(timer => timer.IsBurned)
            && GameCompleteManager.instance?.IsGameCompleted != true
            && IsFoodBurnHintAvailable()
        )
            Start(inputButton);
    }

    private void Start(InputButton inputButton)
    {
        GameController.instance.SetGameplayIntractable(false);
        CharacterSpawner.instance!.OnBurnHintTurotialStart();
        throwAway.SetInputButton(inputButton);
        Queue.AddEventsTutorial(burnHint);
        isFoodBurnHintRunning = Queue.IsTutorialAvailable() && !AutoPlayModule.SkipsTutorials;
        if (isFoodBurnHintRunning)
            Queue.StartTutorial(Release);
        else
            Release();
    }

    // The words depend on how many taps the player has chosen.
    protected override void OnStart()
    {
        MoveToDustbinTouchMode.instance!.tutorialStepToUpdate = throwAway;
        MoveToDustbinTouchMode.instance.UpdateMode();
    }

    private void Release()
    {
        GameController.instance.SetGameplayIntractable(true);
        CharacterSpawner.instance!.OnBurnHintTurotialOver();
        isFoodBurnHintRunning = false;
    }
}
