/*
 * Covers two harvests: the dish harvest, whose cells fill with dishes served in won levels, and
 * the cooking harvest, whose steps count customers or dishes. The tests put small reward tables in
 * place of the game's content, so that payments can be summed by hand. Progress of the dish
 * harvest is read from MyDB through DishState, that of the cooking harvest from its record through
 * Record. Some tests close the session in the middle of a claim and check in the next one that the
 * reward was paid once.
 */
namespace Brisketvale.Tests;

public class HarvestTests
{
    private const string Dish = "events/dish-harvest.csv";
    private const string Cooking = "events/cooking-harvest.csv";

    /// <summary>
    /// Targets rise by five from 10 to 25 and the rewards by 100 coins, which the expected sums
    /// below rely on.
    /// </summary>
    private const string FourCells = """
        Index,Target,Kind,Picture,Background,Rewards,ScrollStep,ScrollAdd
        1,10,DishHarvest,,,Coin 100,-250,-3
        2,15,DishHarvest,,,Coin 200,-250,-3
        3,20,DishHarvest,,,Coin 300,-250,-3
        4,25,DishHarvest,,,Coin 400,-250,-3
        """;

    /// <summary>
    /// Rewards of 100, 200 and 400 give a different total for each combination of steps, so a sum
    /// of coins shows exactly which were paid. The last row acts as the final prize: it is paid
    /// together with the step before it.
    /// </summary>
    private const string ThreeSteps = """
        Index,Target,Kind,Picture,Background,Rewards
        1,2,CookingHarvestCustomer,,,Coin 100
        2,5,CookingHarvestDish,,,Coin 200
        3,1,CookingHarvestDish,,,Coin 400
        """;

    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    /// <summary>
    /// Looked up on the current event at each use, so that a second session reads the record it
    /// loaded itself.
    /// </summary>
    private static HarvestSaveData Record => CookingHarvestEvent.instance!.cookingHarvestData;

    private static (int Cell, int Progress) DishState =>
        (MyDB.GetIntData(DBKeys.HarvestActiveCellID), MyDB.GetIntData(DBKeys.HarvestCurrentProgress));

    [Fact]
    public void The_win_that_opens_level_9_announces_the_harvest_once_and_its_cells_pay_week_by_week() =>
        InGame(
            Saves.OnMap(8).ShortOfKey(8).WithContent(Dish, FourCells).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.AwaitMap().PlayFromPanel().Win().Wait(8).Tap("Next").AwaitMap();
                // The save is one key short of finishing level 8, so this single win opens level
                // 9, and with it the harvest.
                Assert.Equal(9, MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked));
                game.UntilSees("Harvest Unlocked!").Tap("Great!").Wait(1).DoesNotSee("Harvest Unlocked!");
                game.ToMap().AwaitMap().Wait(2).DoesNotSee("Harvest Unlocked!");

                // The progress of 14 is above the first target of 10, which leaves a remainder to
                // follow through the claim.
                game.Run(() => MyDB.SETDATA(DBKeys.HarvestCurrentProgress, 14)).SettleOnMap();
                var coins = Coins;
                game.TapHarvest(DishHarvestStartCheck.Key)
                    .Sees("Serve dishes in won levels to fill the cells and collect their rewards!");
                // The explanation comes first on opening, and nothing may be paid until OK is
                // tapped.
                Assert.Equal(coins, Coins);
                game.Tap("OK").Wait(1.2 + 1.6).Tap("Tap to open").Tap("Claim").Wait(4);
                Assert.Equal(coins + 100, Coins);
                // Filling the first cell uses up 10 of the 14, so the second cell starts with 4
                // towards its 15.
                Assert.Equal((2, 4), DishState);
                game.Sees("4").Sees("15");

                // The next Monday's first visit begins the harvest again.
                Phone.Clock.Utc = HarvestRun.NextMonday(Phone.Clock.Utc).AddHours(10);
                // The first map visit after the clock has passed into the next week puts the
                // harvest back to cell 1 with no progress.
                game.ToMap().AwaitMap();
                Assert.Equal((1, 0), DishState);
            }
        );

    // The cell being filled is open to the dishes: the padlock stands on the cells still ahead of it only.
    [Fact]
    public void Only_the_cells_after_the_one_being_filled_are_padlocked() =>
        InGame(
            HarvestVerbs.OnMap,
            game =>
            {
                // Cell 3 is the one being filled, so of the first five cells only 4 and 5 show a
                // padlock.
                game.SettleOnMap().SetUpDishHarvest(12, cell: 3).TapHarvest(DishHarvestStartCheck.Key).Wait(1);
                var locked = HarvestController
                    .Instance!.RewardCellsGroup.Select(cell => cell.LockImage.Node.IsShown)
                    .Take(5)
                    .ToArray();
                Assert.Equal([false, false, false, true, true], locked);
            }
        );

    [Fact]
    public void A_step_that_counts_customers_takes_only_customers_and_the_last_claim_pays_the_final_prize() =>
        InGame(
            LevelVerbs
                .Before(40)
                .WithContent(Cooking, ThreeSteps)
                .With(() => SPrefs.SetString(DBKeys.CookingHarvestActiveStatus, "Yes"))
                .With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.OpenLevel(40).UntilCustomers(1);
                game.CookAndServe(LevelVerbs.Customers[0].WaitingSlots.First().Node.Tag!).Wait(1);
                var served = LevelVerbs.Level.totalCustomerServed;
                // Without this check the comparison after the win could pass with nothing served
                // and nothing counted.
                Assert.True(served > 0);
                game.Win();
                // The first step counts customers, so the win adds the number of customers served
                // in the level.
                Assert.Equal(served, Record.HarvestCurrentProgress);

                game.ToMap().SettleOnMap();
                // Set to the step's target of 2, so the claim below does not depend on how many
                // customers the level brought.
                Record.HarvestCurrentProgress = 2;
                var coins = Coins;
                game.TapHarvest(CookingHarvestEventStartCheck.Key)
                    .Sees("Claim")
                    .Tap("PlayClaim")
                    .Tap("Tap to open")
                    .Tap("Claim")
                    .Wait(4);
                Assert.Equal((2, 0, coins + 100), (Record.HarvestActiveCellID, Record.HarvestCurrentProgress, Coins));
                game.Sees("Play")
                    .Sees("Collect 5 dishes to win the reward! Complete every step to win the grand prize!");

                // Puts the record on step 2 with its 5 dishes done, the last step that has to be
                // worked for.
                game.SetUpCookingHarvest(5, step: 2)
                    .Run(() => CookingHarvestPanelController.instance!.OpenCookingHarvestPanel());
                // Two boxes are opened after one claim: the first pays the 200 of step 2, the
                // second the final 400. Step 3 needs no dish of its own.
                game.Wait(1).Tap("PlayClaim").Tap("Tap to open").Tap("Claim").Wait(4).Tap("Tap to open").Wait(4);
                Assert.Equal(coins + 100 + 200 + 400, Coins);
                game.Sees("You completed this week's event! Come back later!").Sees("Finished");
                // Claiming the final prize ends the event: the status is switched off and the
                // record counts as completed.
                Assert.Equal("No", SPrefs.GetString(DBKeys.CookingHarvestActiveStatus));
                Assert.True(CookingHarvestEvent.instance!.IsCompleted());
            }
        );

    [Fact]
    public void A_window_closed_on_a_step_s_box_pays_it_once_and_shows_the_next_step() =>
        InGame(
            HarvestVerbs.OnMap.WithContent(Cooking, ThreeSteps).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap().SetUpCookingHarvest(2);
                // Three frames after the tap the session ends, with the box on screen and not yet
                // opened.
                game.TapHarvest(CookingHarvestEventStartCheck.Key).Tap("PlayClaim").Frames(3);
            },
            game =>
            {
                // Checked before the map is settled or the panel opened: the 100 coins are there
                // and the record already stands on step 2.
                Assert.Equal(100, Coins);
                Assert.Equal((2, 0), (Record.HarvestActiveCellID, Record.HarvestCurrentProgress));
                game.SettleOnMap().TapHarvest(CookingHarvestEventStartCheck.Key).Sees("Play").DoesNotSee("Claim");
                // The same button that claimed the box now only starts play, so tapping it must
                // not pay the step again.
                game.Tap("PlayClaim").Wait(2);
                Assert.Equal(100, Coins);
            }
        );

    [Fact]
    public void A_window_closed_on_the_last_step_s_box_still_pays_the_final_prize() =>
        InGame(
            HarvestVerbs.OnMap.WithContent(Cooking, ThreeSteps).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap().SetUpCookingHarvest(5, step: 2);
                game.TapHarvest(CookingHarvestEventStartCheck.Key).Tap("PlayClaim").Frames(3);
            },
            game =>
            {
                // Both the step's 200 and the final 400 must arrive, although the second box never
                // had a chance to appear before the session closed.
                Assert.Equal(200 + 400, Coins);
                Assert.True(CookingHarvestEvent.instance!.IsCompleted());
                game.SettleOnMap().TapHarvest(CookingHarvestEventStartCheck.Key).Sees("Finished");
            }
        );

    /// <summary>
    /// One text is no JSON at all, the other is valid JSON but a list instead of a record; both
    /// must lead to an empty record and not to an exception.
    /// </summary>
    [Theory]
    [InlineData("{not a record")]
    [InlineData("[1, 2]")]
    public void An_unreadable_cooking_record_counts_as_none(string garbage) =>
        InGame(
            Saves.Bare.With(() => SPrefs.SetString(DBKeys.cookingHarvestSaveData, garbage)),
            _ =>
            {
                Assert.Equal(
                    (0, 0, ""),
                    (Record.HarvestActiveCellID, Record.HarvestCurrentProgress, Record.lastEndDate)
                );
                Assert.NotNull(HarvestSaveData.FromJson(SPrefs.GetString(DBKeys.cookingHarvestSaveData)));
                // With no step begun, the record falls back to counting dishes.
                Assert.Equal(nameof(MyHarvestType.CookingHarvestDish), Record.ActiveSubHarvestType);
            }
        );

    [Fact]
    public void The_last_run_s_full_cells_are_paid_once_and_the_timer_ends_the_run() =>
        InGame(
            Saves.OnMap(20).WithContent(Dish, FourCells).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap();
                var check = DishHarvestStartCheck.instance!;
                var lastWeek = GameUtilities
                    .Now.AddDays(-7)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Stores a run that ended a week ago, with 16 dishes on its first cell.
                SPrefs.SetString(
                    DishHarvestStartCheck.SaveHarvestProgressDataKey,
                    $$"""{"ActiveHarvesType":"DishHarvest","lastHarvestEndDate":"{{lastWeek}}","HarvestCurrentProgress":16,"HarvestActiveCellID":1}"""
                );
                var called = 0;
                check.CheckAndGetRewardIfAvailable(() => called++);
                game.Tap("Claim").Wait(4);
                // The targets 10 and 15 both lie within 16 and the next one, 20, does not, so 100
                // + 200 are paid. The callback has run once after the claim.
                Assert.Equal((100 + 200, 1), (Coins, called));
                Assert.False(SPrefs.HasKey(DishHarvestStartCheck.SaveHarvestProgressDataKey));
                // The saved run was deleted with its payment, so this call pays nothing and calls
                // back at once; no wait is needed before the check.
                check.CheckAndGetRewardIfAvailable(() => called++);
                Assert.Equal((300, 2), (Coins, called));

                check.SaveProgress();
                Assert.True(SPrefs.HasKey(DishHarvestStartCheck.SaveHarvestProgressDataKey));

                // Running out of time switches the dish harvest's status to No, which is what
                // marks the run as over.
                new HarvestTimerScript
                {
                    ThisHarvestType = HarveshProgress.HarvestType.DishHarvest,
                }.TurnOffTimerAndReset();
                Assert.Equal("No", SPrefs.GetString(DBKeys.DishHarvestActiveStatus));
            }
        );

    [Fact]
    public void Broken_harvest_tables_are_refused_with_their_fault() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                (string Path, string Table, string Fault)[] cases =
                [
                    (HarvestDataFile.DishPath, FourCells.Replace("Coin 100", "Coin"), "kinds, each followed"),
                    (
                        HarvestDataFile.DishPath,
                        FourCells.Replace("2,15,DishHarvest", "2,15,CookingHarvestDish"),
                        "dishes only"
                    ),
                    (
                        HarvestDataFile.CookingPath,
                        ThreeSteps.Replace("1,2,CookingHarvestCustomer", "1,2,DishHarvest"),
                        "the Dish Harvest's"
                    ),
                    (HarvestDataFile.CookingPath, ThreeSteps.Replace("2,5,", "1,5,"), "twice"),
                    (HarvestDataFile.CookingPath, ThreeSteps.Replace("1,2,", "1,0,"), "Target must be"),
                    (
                        HarvestDataFile.DishPath,
                        FourCells.Replace("1,10,DishHarvest,,", "1,10,DishHarvest,icons/none,"),
                        "no picture"
                    ),
                ];
                // Each table differs from a good one by a single replacement, so the message must
                // name that fault. For example, turning "2,5," into "1,5," gives index 1 a second
                // time, and "1,2," into "1,0," sets a target of zero.
                foreach (var (path, table, fault) in cases)
                {
                    var failure = Assert.Throws<ContentException>(() =>
                        HarvestDataFile.Parse(path, ContentTable.Parse(HarvestDataFile.FileOf(path), table))
                    );
                    Assert.Contains(fault, failure.Message);
                }
                // The unchanged dish table must parse into its four cells, which shows that the
                // refusals of its altered copies come from the replaced text.
                Assert.Equal(
                    4,
                    HarvestDataFile
                        .Parse(HarvestDataFile.DishPath, ContentTable.Parse(Dish, FourCells))
                        .MyHarvestData.Count
                );
            }
        );
}
