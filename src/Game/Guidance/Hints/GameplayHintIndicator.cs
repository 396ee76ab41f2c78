/*
 * Counts the seconds without a touch during a level and, past six, puts a hand on the target that
 * HintAnalysis picks. OnGameStart launches WatchForIdleness, which counts, searches and then waits
 * for the count to fall back. Touches, pauses and tutorials call OnPointerUp, which zeroes the
 * count and hides the hand but leaves the routine running. ResetHintController stops the routine
 * as well, so hints return only with the next OnGameStart.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Points at the next useful tap once the player has been idle for a while.</summary>
public sealed partial class GameplayHintIndicator : Component
{
    public const float showAfterTapTime = 6;
    private const float RetrySeconds = 1;

    private readonly HintAnalysis analysis = new(HintCompareFunction);
    private Routine? idleRoutine;
    private float lastCalculatedHintTime;
    private bool isPointerUpLocked;

    public static GameplayHintIndicator? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node hintHandObject { get; } = HintHand.Create("Hint hand");

    private bool IsIdle => lastCalculatedHintTime > showAfterTapTime;

    private bool CanShowGameplayHint =>
        !hintHandObject.Active
        && OpenPopupContainer.instance is { IsActiveAnyPopup: false } popups
        && !popups.CheckTutorialIsRunning()
        && MyInputController.CheckInputs
        && SettingSwitch.IsHintOn;

    public static Node Create()
    {
        var hint = new GameplayHintIndicator();
        return new(nameof(GameplayHintIndicator), hint, hint.hintHandObject);
    }

    /// <summary>Among equally urgent taps, the dish with fewer steps left comes first.</summary>
    public static int HintCompareFunction(CustomerServableHintInfo x, CustomerServableHintInfo y) =>
        StepsLeft(x) - StepsLeft(y);

    public void OnGameStart()
    {
        // Stops the routine of an earlier start first, so that two never advance the same count.
        ResetHintController();
        analysis.ServedRecepies.Clear();
        idleRoutine = StartRoutine(WatchForIdleness());
    }

    public void ResetHintController()
    {
        idleRoutine?.Stop();
        lastCalculatedHintTime = 0;
        analysis.Clear();
        DeactiveHandHintObject();
    }

    public void DeactiveHandHintObject() => hintHandObject.Hide();

    /// <summary>Hides the hand and starts the idle count anew.</summary>
    public void OnPointerUp()
    {
        // The game events come through here too, so the lock holds them off along with touches.
        if (isPointerUpLocked)
            return;
        lastCalculatedHintTime = 0;
        DeactiveHandHintObject();
    }

    public void LockPointerUpForTime(float time)
    {
        isPointerUpLocked = true;
        // A release seen by OnUpdate lifts the lock sooner than this timer.
        CallAfter(time, () => isPointerUpLocked = false);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        // These events are static: each handler added here needs its removal in OnDisabled, or a
        // disabled hint would go on reacting.
        GameDelegates.onLevelPause += OnPointerUp;
        GameDelegates.onLevelEnd += ResetHintController;
        GameDelegates.onLevelExtraCustomerPopUpOpen += OnPointerUp;
        GameDelegates.onCustomerLeave += OnCustomerLeave;
        TutorialManager.onTutorialStart += OnPointerUp;
    }

    protected override void OnDisabled()
    {
        GameDelegates.onLevelPause -= OnPointerUp;
        GameDelegates.onLevelEnd -= ResetHintController;
        GameDelegates.onLevelExtraCustomerPopUpOpen -= OnPointerUp;
        GameDelegates.onCustomerLeave -= OnCustomerLeave;
        TutorialManager.onTutorialStart -= OnPointerUp;
    }

    protected override void OnUpdate()
    {
        // The release that ends the lock is used up here and does not reach OnPointerUp, so the
        // hand and the count survive it.
        if (isPointerUpLocked)
            isPointerUpLocked = !Input.WasReleased;
        else if (Input.WasPressed || Input.WasReleased)
            OnPointerUp();
    }

    /// <summary>
    /// A stepIndex below zero counts as the first step, so -1 reads step 0; the recipe must have at
    /// least one step. With 2 steps left against 5, the comparison gives -3.
    /// </summary>
    private static int StepsLeft(CustomerServableHintInfo hint) =>
        HintAnalysis.RemainingSteps(
            hint,
            hint.targetRecepie.foodRecepieSteps[Math.Max(0, hint.stepIndex)].recepieStepType
        );

    private void OnCustomerLeave(CustomerMaster customer)
    {
        // Only the customer whose order the current target serves takes the hand away.
        if (hintHandObject.Active && analysis.hintTarget?.customerOrderProgressData.myCustomer == customer)
            OnPointerUp();
    }

    private IEnumerator<Wait> WatchForIdleness()
    {
        while (!AutoPlayModule.IsAutoPlayRunning)
        {
            for (; !IsIdle; lastCalculatedHintTime += Time.Delta)
                yield return Wait.NextFrame;
            StartCalculationForHint();
            // Without a target the search repeats each second, until one turns up or auto-play
            // starts.
            while (analysis.hintTarget is null && !AutoPlayModule.IsAutoPlayRunning)
            {
                yield return Wait.Seconds(RetrySeconds);
                StartCalculationForHint();
            }
            // Holds the found target until OnPointerUp zeroes the count, then the outer loop
            // counts afresh.
            while (IsIdle && !AutoPlayModule.IsAutoPlayRunning)
                yield return Wait.NextFrame;
        }
        DeactiveHandHintObject();
    }

    private void StartCalculationForHint()
    {
        if (!CanShowGameplayHint || AutoPlayModule.IsAutoPlayRunning)
            return;
        analysis.Calculate();
        // A target without a transform shows no hand, yet still ends the retries.
        if (analysis.hintTarget?.hintTransform is { } target)
            hintHandObject.PointAt(target);
    }
}
