/*
 * Drains a customer's patience while they wait, and shows it through three coloured bars, a mood
 * and a face. The fill of the green bar is the patience itself, and the other two are kept equal
 * to it. CharacterMovement starts the drain through IsRunUpdate on arrival; leaving, being
 * satisfied or giving up stops it, while candy and tutorials only pause it.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Level;

public sealed partial class CustomerMaster
{
    public const float WorriedBelow = 0.55f;
    public const float AngryBelow = 0.15f;

    /// <summary>Before this level, customers keep smiling and never leave.</summary>
    private const int FirstStrictLevel = 6;
    private const float BlinkStep = 0.03f;

    private CandyMoveToDestination? movingCandy;
    private float blinker;

    /// <summary>Seconds from a full bar to an empty one.</summary>
    public float CustomerWaitTime { get; set; }

    /// <summary>The patience left, from 1 to 0.</summary>
    public float MyFillAmount
    {
        get => GreenFiller.FillAmount;
        set => GreenFiller.FillAmount = YellowFiller.FillAmount = RedFiller.FillAmount = value;
    }

    public bool IsRunUpdate { get; set; }
    public bool IsInTutorial { get; set; }
    public bool ApplyCandyBooster { get; set; }

    private static bool IsStrict => AlwaysAliveScript.instance.ThiscurrentLevel >= FirstStrictLevel;

    public void ResetFillers()
    {
        MyFillAmount = 1;
        ShowBar(GreenFiller);
        LikeScript.ShowMood(isUp: true);
    }

    public bool HasCandyBoosterMoving() => movingCandy.Exists();

    public bool HasCandyBoosterAppplied() => ApplyCandyBooster;

    public void ApplyCandyBoosterStatus(bool value) => ApplyCandyBooster = value;

    public void RemoveCandyMoverBoosterFromMe() => movingCandy = null;

    public void GiveCandyToThisUser(CandyMoveToDestination movingCandy)
    {
        this.movingCandy = movingCandy;
        ApplyCandyBooster = true;
        StartRoutine(Refill());
    }

    public void OnCandyAnimationCompleted()
    {
        ApplyCandyBooster = false;
        CandyImage.Hide();
    }

    protected override void OnUpdate()
    {
        if (!IsRunUpdate || ApplyCandyBooster || IsInTutorial)
            return;
        if (CustomerWaitTime > 0)
            MyFillAmount -= Time.Delta / CustomerWaitTime;
        LikeScript.ShowMood(isUp: MyFillAmount >= likeTargetFillAmount);
        // The lower limit is tested first, because a fill of 0.1 is under both. From 0.55 up
        // neither branch runs, so the green bar from ResetFillers stays.
        if (MyFillAmount < AngryBelow)
            Show(RedFiller, ThisAnimationState.Angry);
        else if (MyFillAmount < WorriedBelow)
            Show(YellowFiller, ThisAnimationState.Sad);
        if (IsStrict && (MyFillAmount == 0 || CustomerWaitTime == 0))
            GiveUp();
    }

    private void Show(Image bar, ThisAnimationState mood)
    {
        ShowBar(bar);
        if (IsStrict)
            skeletonAnimation.Play(mood);
    }

    private void ShowBar(Image bar)
    {
        GreenFiller.Alpha = YellowFiller.Alpha = RedFiller.Alpha = 0;
        bar.Alpha = 1;
        // Only the red bar advances the blinker, by 0.03 a call from 0 towards 2, where it wraps.
        // The glow rises and falls with it: 0.5 gives alpha 0.5, 1 gives 1, and 1.5 gives 0.5
        // again.
        blinker = bar == RedFiller ? (blinker + BlinkStep) % 2 : 0;
        BlinkerImg.Alpha = 1 - Math.Abs(1 - blinker);
    }

    private void GiveUp()
    {
        // Cleared first, or OnUpdate would give up again on the next frame. The walk out happens
        // only while CanCustomerLeave is false, but the event is raised either way.
        IsRunUpdate = false;
        if (!Level.CanCustomerLeave)
        {
            Walk.MoveToDestinationSpot();
            AlwaysAliveScript.instance.CurrentLevelProgress?.CustomerLeave += 1;
        }
        GameDelegates.RaiseOnCustomerLeave(this);
    }

    private IEnumerator<Wait> Refill()
    {
        CandyImage.Show();
        ShowBar(GreenFiller);
        // Clearing ApplyCandyBooster from outside ends the climb early, and the lines after the
        // loop then fill the bar at once.
        while (MyFillAmount < 1 && ApplyCandyBooster)
        {
            MyFillAmount += 0.01f;
            CandyImage.Anchored(new(MyFillAmount, 0.5f));
            yield return Wait.Seconds(0.01f);
        }
        ResetFillers();
        OnCandyAnimationCompleted();
        if (IsWaiting)
            skeletonAnimation.PlayAnimationIdle();
    }
}
