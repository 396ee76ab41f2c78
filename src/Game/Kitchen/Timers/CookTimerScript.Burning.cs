/*
 * Runs the red half of the timer, from done to burnt. StartBurnTweenAnimation, called once the
 * green bar has run out, drains RedFiller over BurnTime, and its callbacks show the bar, watch it
 * on every update and finish it. Food on a line ends with IsBurned set, while a machine's timer
 * destroys itself instead. The no-burn setting is read again at the start, on updates and at the
 * end, because it may change meanwhile.
 */
using Brisketvale.Game.Daily;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

public sealed partial class CookTimerScript
{
    /// <summary>
    /// The bar falls evenly from 1 to 0, so with a BurnTime of 10 seconds the flames show for the
    /// last 3.
    /// </summary>
    private const float WarningBelow = 0.3f;

    private Tween? BurnSquance;
    private bool NonBurningItem;
    /// <summary>
    /// Once set, the flames stay off and the line's ItemBurn is skipped, but the food is still
    /// booked as burnt.
    /// </summary>
    private bool isBurnAnimStarted;
    private bool IsRedPopPlayed;

    /// <summary>
    /// Read only when the red tween is about to be made; a bar already draining ignores a later
    /// call.
    /// </summary>
    public void SetNoBurn(bool value) => NonBurningItem = value;

    public void StartBurnAnimation() => isBurnAnimStarted = true;

    /// <summary>Stops the red bar for good.</summary>
    public void StartBurnBoosterRuntime() => BurnSquance?.Kill();

    private void StartBurnTweenAnimation()
    {
        if (!RunningLevel.IsNoBurn && !NonBurningItem)
            BurnSquance = Drain(RedFiller, BurnTime)
                .OnStart(ShowRedBar)
                .OnUpdate(WatchBurning)
                .OnComplete(BurnFillerCompleted);
    }

    private void ShowRedBar()
    {
        RedFillerObject.Show();
        if (IsRedPopPlayed)
            return;
        IsRedPopPlayed = true;
        SoundManager.Play(AudioClipType.FoodReadyBell);
        RedFillerObject.Require<Animator>().Play(KitchenStates.DishATTopPanel);
    }

    // The no-burn booster can be switched on in the middle of a level.
    private void WatchBurning()
    {
        BurnEffectAnim.Active = !RunningLevel.IsNoBurn && RedFiller.FillAmount < WarningBelow && !isBurnAnimStarted;
        if (!RunningLevel.IsNoBurn)
            return;
        UpdateNoBurnSign();
        StartBurnBoosterRuntime();
    }

    private void BurnFillerCompleted()
    {
        BurnEffectAnim.Hide();
        // IsBurned stays false, so IsCooked still lets the food leave its tool.
        if (RunningLevel.IsNoBurn)
            return;
        if (IsAutoMachineItem)
        {
            Node.Destroy();
            return;
        }
        if (!isBurnAnimStarted && currentTruckIndex > 0)
            line?.ItemBurn(Node.Above<Dustbin_Mover>()?.Node.Get<Animator>());
        isBurnAnimStarted = true;
        if (!IsBurned)
            BookBurn();
    }

    private void BookBurn()
    {
        SoundManager.Play(AudioClipType.FoodBurn);
        IsBurned = true;
        // It stays, unseen, as the record that this food is burnt.
        Node.Scale = Vector2.Zero;
        if (currentTruckIndex > 0)
            BreakRuleOrTeach();
        AchievementStaticClass.IsFoodBurn = true;
        AchievementStaticClass.SetAmount(Achievements.WinLevelsInRowWithoutburningAnything, 0, true);
        RunningLevel.Progress?.FoodBurns += 1;
    }

    private void BreakRuleOrTeach()
    {
        // The timer has an Animator of its own, so the search for the one above starts at the
        // parent.
        if (RunningLevel.Controller is { SpecialConstraintNoBurn.IsShown: true } && line is not null)
            ConstraintMover.instance?.StartMoving(Node.Parent!.Above<Animator>()!.Node);
        else if (FoodBurnTutorial.instance is { } tutorial && tutorial.IsFoodBurnHintAvailable())
            tutorial.StartFoodBurnTutorial(Node.Above<InputButton>()!);
    }
}
