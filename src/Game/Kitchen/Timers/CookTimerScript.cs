/*
 * Times food from raw to done, then hands over to the red bar. Spawn builds a timer with the
 * item's times, and OnStart finds the machine or line above it, reads the level's settings and
 * starts the clock. Normally a routine waits for permission and drains the green bar over
 * CookTime; with insta-cook a short sweep of its own replaces that. Both ways end in
 * GreenFillerCompleted, which sets CookState to Burn and starts the burning stage.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>The clock over cooking food: green until it is done, then red until it burns.</summary>
public sealed partial class CookTimerScript : Component
{
    private const float InstaCookSeconds = 0.2f;

    private IBatchMaker? machine;
    private NonAutoItemScript? line;
    private Routine? waiting;
    private Tween? FillerSeq;
    private int currentTruckIndex;
    /// <summary>
    /// Holds the no-burn setting as it was at the start; later switches are seen only through
    /// RunningLevel.IsNoBurn.
    /// </summary>
    private bool IsBurnConstraint;
    private bool isInstaCook;
    private bool CanIStart;

    public enum Cook
    {
        Fry,

        /// <summary>Done, and on its way to burning.</summary>
        Burn,
    }

    public float CookTime { get; set; }
    public float BurnTime { get; set; }
    public Cook CookState { get; private set; }
    public bool IsBurned { get; private set; }

    /// <summary>Only now may the food leave its tool.</summary>
    public bool IsCooked => CookState == Cook.Burn && !IsBurned;

    /// <summary>From 0 for raw to 1 for done.</summary>
    public float Doneness =>
        CookState == Cook.Burn ? 1 : 1 - (isInstaCook ? InstaCookGreenFiller : GreenFiller).FillAmount;

    private bool IsAutoMachineItem => machine is not null;

    /// <summary>Replaces whatever timer the holder has with one for the item's times.</summary>
    public static CookTimerScript Spawn(Node holder, Item equipment)
    {
        holder.DestroyChildren();
        var timer = Create();
        (timer.CookTime, timer.BurnTime) = (equipment.CookTime, equipment.BurnTime);
        // The times are set before this, so that they are in place when OnStart starts the clock.
        timer.Node.Spawn(holder);
        return timer;
    }

    public void StartTimerNew()
    {
        // Without this, a second call would leave two routines waiting, each to start a green bar.
        waiting?.Stop();
        waiting = StartRoutine(CookWhenAllowed());
    }

    protected override void OnStart()
    {
        machine = Node.Above<IBatchMaker>();
        line = Node.Above<NonAutoItemScript>();
        // Or-ing keeps a SetNoBurn(true) that came before the start.
        NonBurningItem |= line is { IsNoBurn: true };
        currentTruckIndex = RunningLevel.Truck;
        IsBurnConstraint = RunningLevel.IsNoBurn;
        isInstaCook = RunningLevel.IsInstaCook;
        GreenFillerObject.Active = !isInstaCook;
        if (isInstaCook)
            CookInstantly();
        CanIStart = true;
        StartTimerNew();
    }

    protected override void OnDisabled()
    {
        waiting?.Stop();
        // This also covers the insta-cook sweep, which is kept in no field and so cannot be
        // stopped through FillerSeq.
        this.KillTweens();
    }

    private Tween Drain(Sprite bar, float seconds) =>
        Tween.Value(this, 1, 0, seconds, fill => bar.FillAmount = fill).Eased(Ease.Linear);

    private IEnumerator<Wait> CookWhenAllowed()
    {
        // CanIStart holds back a StartTimerNew called before OnStart, when the level's settings
        // are not yet read.
        yield return Wait.Until(() => CanIStart && FoodBurnTutorial.instance is not { isFoodBurnHintRunning: true });
        FillerSeq?.Kill();
        // CookInstantly finishes the food in this mode, and a green tween would finish it a second
        // time.
        if (isInstaCook)
            yield break;
        BurnSquance?.Kill();
        FillerSeq = Drain(GreenFiller, CookTime).OnComplete(GreenFillerCompleted);
    }

    private void CookInstantly()
    {
        RedFillerObject.Active = !IsBurnConstraint && !IsAutoMachineItem;
        SoundManager.Play(AudioClipType.FoodReadyBell);
        InstaCookTimerObject.Show();
        Drain(InstaCookGreenFiller, InstaCookSeconds)
            .Unscaled()
            .OnComplete(InstaCookTimerObject.Hide)
            .OnComplete(GreenFillerCompleted);
    }

    private void GreenFillerCompleted()
    {
        if (currentTruckIndex > 0)
            machine?.ItemIsReady();
        CookState = Cook.Burn;
        RedFillerObject.Hide();
        // With no-burn there is no red bar to ring the bell, so it rings here. After insta-cook
        // the green dial is inactive and the bell has already rung, so both branches' work is
        // skipped or unseen.
        if (!IsBurnConstraint)
            animator.Play(GreenOut);
        else if (GreenFillerObject.Active)
        {
            SoundManager.Play(AudioClipType.FoodReadyBell);
            GreenFillerObject.Hide();
        }
        UpdateNoBurnSign();
        StartBurnTweenAnimation();
    }

    /// <summary>
    /// A missing popup container counts as no tutorial running, so it does not hide the sign.
    /// </summary>
    private void UpdateNoBurnSign() =>
        NoBurnObject.Active =
            RunningLevel.IsNoBurn
            && !IsAutoMachineItem
            && OpenPopupContainer.instance?.CheckTutorialIsRunning() != true;
}
