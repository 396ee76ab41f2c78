/*
 * Warns a player who is about to give up that event progress will be lost, in up to two pages that
 * take the place of the offers. Each call to IsAnyEventRunning turns one page and returns true if
 * it showed one; false means that there is nothing more to warn about. The first call also gathers
 * the stakes and decides whether a second page is due. ResetPanel starts the whole warning over.
 */
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Core;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Shows what the level has gathered for live events, before the player gives it up.</summary>
public sealed class ExtraChanceEventWarn : Component
{
    private Node objectsToDisable = null!;
    private Node step1Obj = null!;
    private Node step2Obj = null!;
    private Node stakes = null!;
    /// <summary>
    /// Set once the first page has had its turn, even if nothing was at stake and it was not shown.
    /// </summary>
    private bool firstPage;
    /// <summary>
    /// Set by CheckForDishHarvest and used up when the second page is shown.
    /// </summary>
    private bool showSecondPage;

    /// <param name="offers">What the warning takes the place of.</param>
    public static ExtraChanceEventWarn Create(Node offers)
    {
        var warn = new ExtraChanceEventWarn { objectsToDisable = offers };
        return warn.With(
                Well(1024, 580),
                new Node(
                    "Step 1",
                    Text(Style.Body, "You will lose your event progress!", 900, 130).At(0, 200),
                    Row(20).At(0, 10).Into(out warn.stakes)
                ).Into(out warn.step1Obj),
                new Node(
                    "Step 2",
                    Text(Style.Body, "Your harvest dishes will be lost too!", 900, 130).At(0, 200),
                    Icon("rewards/dish-harvest-target", 220).At(0, 10)
                ).Into(out warn.step2Obj),
                GreenButton("Stay", warn.ShowOffers, 340, 120).At(0, -200)
            )
            .Hidden();
    }

    public void ResetPanel()
    {
        ShowOffers();
        firstPage = showSecondPage = false;
        // Clears the row, or the next first page would add its stakes to the old ones.
        stakes.DestroyChildren();
    }

    /// <summary>Turns to the next page of the warning, if there is one.</summary>
    public bool IsAnyEventRunning()
    {
        // With 3 harvest dishes the calls return true for page one, true for page two, then false.
        // With only likes at stake they return true, then false.
        if (!firstPage)
        {
            firstPage = true;
            // The single | runs every check, as each one adds its own icon to the row. With || the
            // row would stop at the first event found.
            var isAnyAtStake =
                CheckForDishHarvest()
                | CheckForBoosterRush()
                | CheckForLikeEvent()
                | CheckForSpringSeason()
                | CheckForFoodRush();
            return isAnyAtStake && ShowPage(step1Obj);
        }
        if (!showSecondPage)
            return false;
        showSecondPage = false;
        return ShowPage(step2Obj);
    }

    // A running event at which the level has gathered nothing puts nothing at stake, and is not named.
    private bool CheckForDishHarvest() =>
        showSecondPage =
            MyDB.GetStringData(DBKeys.DishHarvestActiveStatus) == "Yes"
            && HarveshCollectGamplay.DishGameplayCollect is > 0 and var dishes
            && Stake("rewards/dish-harvest-target", dishes);

    /// <summary>
    /// Counts only from the first target upwards; an empty list of targets fails the pattern. The
    /// stake has no number.
    /// </summary>
    private bool CheckForBoosterRush() =>
        BoosterRushEventStaticData.targetValues is [var first, ..]
        && BoosterRushEventStaticData.CurrentCounter >= first
        && Stake("rush/crown", null);

    private bool CheckForLikeEvent() => EventRewards.Likes is > 0 and var likes && Stake("rewards/like", likes);

    private bool CheckForSpringSeason() =>
        SpringBoosterCountCollecter.GetScore is > 0 and var score && Stake("rewards/spring", score);

    /// <summary>
    /// A run whose last target is already met has nothing left to lose. Otherwise the number shown
    /// is the customers served in this level, not the run's total.
    /// </summary>
    private bool CheckForFoodRush() =>
        SPrefs.HasKey(DBKeys.FoodRushData)
        && FoodRushEventStaticData.GetFoodRushDatas() is var run
        && FoodRushEventStaticData.IsEventIsRunning(run.StartTime)
        && run.TotalCustomerServed < FoodRushEventStaticData.targetValues[^1]
        && CharacterSpawner.instance!.TotaleCustomerServedInGame is > 0 and var served
        && Stake("rewards/customer-target", served);

    /// <summary>
    /// Returns true so that it can close a chain of conditions: the icon is added only if all those
    /// before it held.
    /// </summary>
    private bool Stake(string picture, int? amount)
    {
        stakes.Add(
            Icon(picture, 170)
                .With(Readout(Style.BigNumber, 170, text: amount is { } shown ? Numbers.Count(shown) : "").At(0, -84))
        );
        return true;
    }

    /// <summary>
    /// Returns true so that IsAnyEventRunning can pass it on as its own answer.
    /// </summary>
    private bool ShowPage(Node page)
    {
        objectsToDisable.Hide();
        Node.Show();
        (step1Obj.Active, step2Obj.Active) = (page == step1Obj, page == step2Obj);
        return true;
    }

    /// <summary>
    /// Only swaps what is visible. The page flags stay as they are, so Stay does not rewind the
    /// warning.
    /// </summary>
    private void ShowOffers()
    {
        objectsToDisable.Show();
        Node.Hide();
    }
}
