using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>The bot's hands in a level: it taps whatever the hint would point at, and walks tutorials forward.</summary>
public sealed class AutoPlayLevel : AutoPlayStep
{
    private const float AfterTapSeconds = 0.5f;
    private const float RetrySeconds = 0.3f;
    private const float TutorialSeconds = 0.5f;

    private readonly HintAnalysis analysis = new(HintCompareFunction);

    public static AutoPlayLevel? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node hintHandObject { get; } = HintHand.Create("Bot hand");

    /// <summary>
    /// A person's pace, to measure levels by, with a person's taps that the interface may take; none plays at the
    /// solver's own, which taps what it sees at once and through whatever covers it.
    /// </summary>
    public BotPace? pace { get; set; }

    private static bool IsInTutorial => TutorialManager.instance is { tutorialRunning: true };
    private static TutorialStep? CurrentStep => TutorialManager.instance?.GetCurrentTutorialStep()?.GetCurrentStep();

    public static Node Create()
    {
        var solver = new AutoPlayLevel();
        return new(nameof(AutoPlayLevel), solver, solver.hintHandObject);
    }

    /// <summary>Among equally urgent taps: a dish's earlier step, then the dish with fewer steps left, then the code as text.</summary>
    public static int HintCompareFunction(CustomerServableHintInfo x, CustomerServableHintInfo y)
    {
        if (x.targetRecepie == y.targetRecepie)
            return x.stepIndex - y.stepIndex;
        var difference =
            HintAnalysis.RemainingSteps(x, GetStepTypeSafe(x)) - HintAnalysis.RemainingSteps(y, GetStepTypeSafe(y));
        return difference != 0
            ? difference
            : string.CompareOrdinal(x.targetRecepie.receipeID, y.targetRecepie.receipeID);
    }

    /// <summary>Starts playing, in place of a run that is under way: an extra chance starts it again mid-level.</summary>
    public override void StartAutoPlay()
    {
        analysis.ServedRecepies.Clear();
        analysis.ServedOnlyToppingRecepies.Clear();
        base.StartAutoPlay();
    }

    public override void StopAutoPlay()
    {
        if (AutoPlayModule.IsAutoPlayRunning)
            base.StopAutoPlay();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() => GameDelegates.onLevelEnd += StopAutoPlay;

    protected override void OnDisabled() => GameDelegates.onLevelEnd -= StopAutoPlay;

    private static RecepieStepType GetStepTypeSafe(CustomerServableHintInfo hint) =>
        hint.targetRecepie.foodRecepieSteps.ElementAtOrDefault(hint.stepIndex)?.recepieStepType ?? RecepieStepType.None;

    protected override IEnumerator<Wait> Steps()
    {
        while (true)
        {
            // A person leaves the kitchen alone while a tutorial teaches, and follows its hand instead.
            if (pace is not null)
            {
                yield return Wait.Seconds(
                    TutorialManager.instance?.IsTutorialAvailable() == true ? BotPace.LookSeconds : TapAtPace(pace)
                );
                continue;
            }
            if (CommonPanelHandler.instance?.tutorialView is { goTapToContinue.IsShown: true })
            {
                yield return Wait.RealSeconds(TutorialSeconds);
                TutorialManager.instance?.SkipCurrentTutorialStep();
                yield return Wait.RealSeconds(TutorialSeconds);
            }
            if (IsInTutorial)
                foreach (var special in analysis.selectedFoodRecepieCreationData?.TutorialSpecialStep ?? [])
                    if (
                        CurrentStep is ItemClicked step
                        && step.stepAnalyticsID == special.StepName
                        && HintHandPosition.Of(step.GetInputButton().Node) is { } point
                    )
                    {
                        CallHintObjectAt(point);
                        yield return Wait.RealSeconds(TutorialSeconds);
                    }
            StartCalculationForHint();
            yield return Wait.Seconds(analysis.hintTarget is null ? RetrySeconds : AfterTapSeconds);
        }
    }

    private void StartCalculationForHint()
    {
        analysis.Calculate();
        if (analysis.hintTarget?.hintTransform is { } target)
            CallHintObjectAt(target);
    }

    /// <returns>How long to wait before looking again.</returns>
    private float TapAtPace(BotPace pace)
    {
        analysis.Calculate();
        if (pace.Noticed(analysis.servableHints, Time.Scaled)?.hintTransform is not { } target)
            return BotPace.LookSeconds;
        if (!BotPace.IsWasted())
            BotPace.Tap(target);
        return BotPace.TapSeconds;
    }

    private void CallHintObjectAt(Node target)
    {
        hintHandObject.PointAt(target);
        AutoClicker.ClickObject(target.Position, this, DeactiveHandHintObject, IsInTutorial);
    }

    private void DeactiveHandHintObject() => hintHandObject.Hide();
}
