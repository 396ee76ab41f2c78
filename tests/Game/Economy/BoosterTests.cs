/*
 * Follows boosters from choice to payment to effect. The tests choose them on the start panel, on
 * the pause panel or with the serving button, then compare the stock under the storage key with
 * the flags on Level and the BoosterModule instances in the scene. Others cover gifts at an unlock
 * level, lends that run out, and a purchase that must survive a restart and a cloud merge.
 * Time.Scale is read along the way because the level stands still behind the booster show and the
 * purchase popups.
 */
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class BoosterTests
{
    private const string NoBurn = DBKeys.NoBurnBoosterStorage;
    private const string TwoX = DBKeys.TwoXBoosterStorage;

    private static int Stock(string key) => MyDB.GetIntData(key);

    [Fact]
    public void Two_chosen_boosters_are_spent_once_shown_and_at_work() =>
        InGame(
            Saves.OnMap(8).With(DBKeys.GameTotalCoins, 0).With(NoBurn, 2).With(TwoX, 2),
            game =>
            {
                game.PlayWithBoosters(NoBurn, TwoX).UntilSees("Boosters on!").Wait(1.5);
                // Both boosters are already paid for, 2 to 1, while the cards are showing and time
                // is stopped, so spending does not wait for cooking to start.
                Assert.Equal((1, 1, 0), (Stock(NoBurn), Stock(TwoX), Time.Scale));
                Assert.Equal(
                    2,
                    Scenes.Find("BoosterShow")!.Subtree().Count(node => node is { Name: "Card", IsShown: true })
                );

                game.Wait(2).DoesNotSee("Boosters on!").UntilCustomers(1);
                Assert.Equal((true, true, false), (Level.NoBurnBooster, Level.TwoXBooster, Level.InstaCookBooster));
                // The flags alone would not reveal a booster started twice; one module for each of
                // the two chosen ones does.
                Assert.Equal(2, Scenes.All<BoosterModule>().Count());
                Assert.False(FoodHintCanvasScript.IsInputBlockerON());
            }
        );

    /// <summary>
    /// With no coins and no stock, TwoX can only ask to be bought. InstaCook is locked until level
    /// 12 and the save is at level 8. NoBurn also has a stock of 0, but its running timer makes it
    /// free.
    /// </summary>
    [Fact]
    public void An_unlimited_booster_is_chosen_for_free_and_locked_or_missing_ones_cannot_be() =>
        InGame(
            Saves
                .OnMap(8)
                .With(DBKeys.GameTotalCoins, 0)
                .With(NoBurn, 0)
                .With(TwoX, 0)
                .With(() => MyDB.AddInTimer("NoburnTimer", 5, false)),
            game =>
            {
                game.AwaitMap().Tap(DBKeys.InstaCookBoosterStorage).UntilSees("Unlock At Level 12");
                var panel = NewLevelPanel.instance!;
                Assert.Equal(MyBooterButton.BoosterState.NeedToPurchase, panel.TwoXBooster.MyBoosterState);
                // The test itself does not tap NoBurn: the unlimited timer is enough to put it on,
                // and its stock stays at 0.
                game.PlayFromPanel();
                Assert.Equal((true, false, 0), (Level.NoBurnBooster, Level.InstaCookBooster, Stock(NoBurn)));
            }
        );

    [Fact]
    public void Reaching_a_boosters_level_brings_three_of_it_at_most_twice() =>
        InGame(
            Saves.OnMap(7).With(TwoX, 0),
            game =>
            {
                game.AwaitMap();
                List<int> gifts = [];
                while (gifts.Count < 3)
                {
                    // The stock is noted and then emptied, so an entry holds what the latest
                    // opening of the panel brought, not a running total. Two openings bring 3 and
                    // the third brings 0.
                    gifts.Add(Stock(TwoX));
                    MyDB.SETDATA(TwoX, 0);
                    game.Tap("Close").Wait(1).Tap("PlayLevel").Wait(1);
                }
                Assert.Equal([3, 3, 0], gifts);
            }
        );

    [Fact]
    public void A_booster_switched_on_from_the_pause_panel_is_spent_once_and_stays_on() =>
        InGame(
            Before(8).With(NoBurn, 1),
            game =>
            {
                game.OpenLevel(3).Wait(1);
                foreach (var _ in Enumerable.Range(0, 2))
                {
                    // In the first round the tap spends the one booster, 1 to 0. In the second it
                    // is already on with none in stock, so the same tap must neither switch it off
                    // nor add another module.
                    game.Tap("pause").Wait(1).Tap(NoBurn).Tap("Resume").Wait(4);
                    Assert.Equal((true, 0, 1), (Level.NoBurnBooster, Stock(NoBurn), Time.Scale));
                    Assert.Single(Scenes.All<BoosterModule>());
                }
            }
        );

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_lent_booster_runs_out_unless_paid_for_or_unlimited(bool isForced, bool isUnlimited, bool staysOn) =>
        InGame(
            Before(8),
            game =>
            {
                // The lend is set after loading and before play begins, so that the level starts
                // with NoBurn on. The ForceFully flag stands for the paid case in the first pair
                // of values.
                game.LoadLevel(3);
                (AlwaysAliveScript.instance.ThisNoBurn, AlwaysAliveScript.instance.ThisNoBurn_ForceFully) = (
                    true,
                    isForced
                );
                // A length of 0 leaves no unlimited time, so the lend is the sole reason for the
                // booster to be on unless it is forced.
                MyDB.AddInTimer("NoburnTimer", isUnlimited ? 5 : 0, runtimeNow: false);
                game.UntilPlaying().Wait(4);
                // Starts a lend of 3 seconds. After 2.5 the booster is on in the three cases;
                // after 3.5 it is gone, module included, unless it was forced or the unlimited
                // timer still runs.
                Scenes.Find<BoosterModule>()!.InitializeForBoosterRush(3);
                game.Wait(2.5);
                Assert.True(Level.NoBurnBooster);
                game.Wait(1);
                Assert.Equal((staysOn, staysOn), (Level.NoBurnBooster, Scenes.All<BoosterModule>().Any()));
            }
        );

    // The cloud's merge takes the greater figure, so a booster bought signed in must reach the cloud before a restart.
    [Fact]
    public void Diamonds_a_signed_in_player_pays_for_a_missing_booster_stay_spent_after_a_restart_and_the_merge() =>
        InGame(
            Before(16).With(DBKeys.InstaServeBoosterStorage, 0).With(DBKeys.GameTotalDiamonds, 33),
            game =>
            {
                game.Link("1001");
                SPrefs.SetString(DBKeys.Login_UserID, "1001");
                SignInState.IsLoggedIn = true;
                // This first sync lets the cloud know the balance of 33. If the purchase did not
                // reach it, the merge after the restart would take the greater 33 over the local
                // 0.
                game.SyncsWithCloud("1001");
                game.OpenLevel(3, 1).UntilCustomers(1).Click("InstaServe").Wait(1).Click("Buy").Wait(2);
                Assert.Equal((1, 0), (Stock(DBKeys.InstaServeBoosterStorage), Stock(DBKeys.GameTotalDiamonds)));
            },
            game =>
            {
                game.SyncsWithCloud("1001");
                Assert.Equal((1, 0), (Stock(DBKeys.InstaServeBoosterStorage), Stock(DBKeys.GameTotalDiamonds)));
            }
        );

    /// <summary>
    /// The pair sits on either side of the price: 32 diamonds buy nothing and stay, 33 buy one
    /// booster and leave 0.
    /// </summary>
    [Theory]
    [InlineData(32, 0, 32)]
    [InlineData(33, 1, 0)]
    public void A_missing_serving_booster_costs_33_diamonds(int diamonds, int bought, int left) =>
        InGame(
            Before(16).With(DBKeys.InstaServeBoosterStorage, 0).With(DBKeys.GameTotalDiamonds, diamonds),
            game =>
            {
                game.OpenLevel(3, 1).UntilCustomers(1).Click("InstaServe").Wait(1).Click("Buy").Wait(2);
                Assert.Equal((bought, left), (Stock(DBKeys.InstaServeBoosterStorage), Stock(DBKeys.GameTotalDiamonds)));
                Assert.Equal(0, Time.Scale);
                // Popups are closed down to the last one without relying on how many are open. The
                // final Escape stands apart because it is the one that must set time running
                // again.
                while (OpenPopupContainer.instance!.GetOpenPopupCount > 1)
                    game.Escape().Wait(1);
                game.Escape().Wait(2).DoesNotSee("Serve single Customer's Order");
                Assert.Equal(1, Time.Scale);
            }
        );
}
