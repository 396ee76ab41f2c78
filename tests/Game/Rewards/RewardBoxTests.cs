/*
 * Follows rewards from the request to the stored stock, through the ways a reward box can end: a
 * claim, an ad that doubles it, quitting, leaving the scene, or being destroyed midway. Offer asks
 * the service for a box, UntilClosed waits until no box is left in the scene, and Stock reads what
 * was saved. Grants that must take turns go through CommonPopUpOpener, which runs the next one
 * after the box before it has closed. The rule under test throughout is that each grant is paid
 * exactly once and its callback runs once, whichever way the box ends.
 */
using System.Text.RegularExpressions;
using static Brisketvale.Game.Rewards.RewardType;

namespace Brisketvale.Tests;

public class RewardBoxTests
{
    /// <summary>
    /// Looked up at each use rather than kept, because each test runs its own game with its own
    /// service instance.
    /// </summary>
    private static RewardSpriteController Service => RewardSpriteController.instance!;
    /// <summary>
    /// Coins and the no-burn booster start at zero, so the tests can state the stock as plain
    /// totals of what was paid.
    /// </summary>
    private static Save Penniless => Saves.Bare.With(DBKeys.GameTotalCoins, 0).With(DBKeys.NoBurnBoosterStorage, 0);

    [Fact]
    public void Like_rewards_share_a_place_and_reach_the_top_bar_while_paused() =>
        InGame(
            Saves.OnMap(7).With(DBKeys.GameTotalCoins, 700),
            game =>
            {
                game.SettleOnMap();
                // With game time stopped, the box and the flight to the top bar can finish only if
                // they don't depend on scaled time.
                Time.Scale = 0;
                RewardDataType[] table = [new(Coin, 10), new(Coin, 15)];
                var calls = 0;
                Service.GenerateSpecifieRewardsList(RewardBoxType.Common, table, true, _ => calls++, false, "Test");
                game.Tap("Tap to open").Wait(1.3).Sees("25").DoesNotSee("Claim");
                Assert.Single(Scenes.Find<RedChestGifter>()!.Node.AllBelow<RewardTile>());
                UntilClosed(game);
                Assert.Equal(
                    (725, "725", 1, 10),
                    (Stock(Coin), TopPanelObjects.instance!.CoinText.Text, calls, table[0].Amount)
                );
                Assert.False(OpenPopupContainer.instance!.IsOpenAnyOtherPopup);
            }
        );

    [Fact]
    public void An_ad_doubles_once_and_only_before_the_claim() =>
        InGame(
            Penniless,
            game =>
            {
                Offer(save: true, null, new(Coin, 50), new(NoBurn, 1));
                // The completion is reported twice, as a repeated ad callback would. Only the
                // first counts: 50 coins become 100 and one booster becomes 2, not more.
                game.Wait(1).Run(Service.WatchAdSucessFullyCompleted).Run(Service.WatchAdSucessFullyCompleted);
                UntilClosed(game);
                Assert.Equal((100, 2), (Stock(Coin), Stock(NoBurn)));

                // With no ad to be had the box stays, and a late ad adds nothing.
                Phone.Platform.Ads.Line.State = ServiceState.Failing;
                Offer(save: true, null, new RewardDataType(Coin, 50));
                // The failed ad leaves the box open, so the plain claim still pays 50. The
                // completion that arrives after the claim is ignored, which makes 100 + 50 = 150.
                game.Tap("Claim x2").Wait(3).Tap("Claim").Run(Service.WatchAdSucessFullyCompleted);
                UntilClosed(game);
                Assert.Equal(150, Stock(Coin));
            }
        );

    [Fact]
    public void A_box_reports_once_what_it_paid() =>
        InGame(
            Penniless,
            game =>
            {
                Offer(save: true, null, new RewardDataType(Coin, 50));
                game.Wait(1).Run(Service.WatchAdSucessFullyCompleted);
                UntilClosed(game);
                Service.GenerateSpecificReward(RewardBoxType.None, new(Coin, 7), true, null, true, "Test");
                game.Wait(1).Run(Service.WatchAdSucessFullyCompleted);
                UntilClosed(game);
                // Each box gives one report with its doubled total, 2 x 50 and then 2 x 7.
                // Separate reports for the claim and the ad's share would show up as extra
                // entries.
                Assert.Equal(
                    ["Coin=100", "Coin=14"],
                    game.Reported("Events").Select(report => Regex.Match(report, @"\bCoin=\d+").Value)
                );
            }
        );

    [Fact]
    public void A_box_opened_from_a_callback_saves_in_full_and_holds_the_queue() =>
        InGame(
            Penniless,
            game =>
            {
                var isNextRun = false;
                // The second box is opened from the first one's callback, while the first is
                // closing. The queue has to count it as part of the same turn, or the next entry
                // would run underneath it.
                CommonPopUpOpener.Instance!.GiveRewardsWithPanel(() =>
                    Offer(true, _ => Offer(true, null, new RewardDataType(Coin, 7)), new RewardDataType(Coin, 100))
                );
                CommonPopUpOpener.Instance.GiveRewardsWithPanel(() => isNextRun = true);
                game.Tap("Claim").Wait(4);
                // The first box is paid in full and the second is open but unclaimed, so the
                // queued entry must still be waiting.
                Assert.Equal((100, false), (Stock(Coin), isNextRun));
                UntilClosed(game.Tap("Claim"));
                Assert.Equal((107, true), (Stock(Coin), isNextRun));
            }
        );

    [Fact]
    public void Quitting_claims_the_open_box_and_whatever_follows_from_it() =>
        InGame(
            Penniless,
            game =>
            {
                Offer(
                    true,
                    _ =>
                    {
                        // Counted in the saved preferences because the check runs after quitting,
                        // outside this callback's scope.
                        SPrefs.SetInt("Calls", SPrefs.GetInt("Calls") + 1);
                        Offer(true, null, new RewardDataType(NoBurn, 3));
                    },
                    new RewardDataType(Coin, 40)
                );
                // The box is left unclaimed when the test body ends. Quitting then pays its 40
                // coins and runs the callback, and the box of 3 boosters offered from there must
                // be paid too, although nobody ever sees it.
                game.Wait(1).Sees("Claim");
            },
            _ => Assert.Equal((40, 3, 1), (Stock(Coin), Stock(NoBurn), SPrefs.GetInt("Calls")))
        );

    [Fact]
    public void Leaving_the_scene_claims_the_open_box_and_the_queued_one() =>
        InGame(
            Saves.OnMap(7).With(DBKeys.GameTotalCoins, 700),
            game =>
            {
                game.SettleOnMap();
                // Only the first grant has its box open when the scene is left; the second is
                // still in the queue. Both must be paid on the way out: 700 + 10 + 10 = 720.
                for (var grants = 0; grants < 2; grants++)
                    CommonPopUpOpener.Instance!.GiveRewardsWithPanel(() =>
                        Offer(true, null, new RewardDataType(Coin, 10))
                    );
                game.Wait(1).ToLevel(7);
                Assert.Equal(720, Stock(Coin));
            }
        );

    [Fact]
    public void Without_the_counters_a_grant_is_saved_unseen() =>
        InGame(
            Penniless,
            game =>
            {
                // Without this panel there is nothing to fly the rewards to, so a grant takes the
                // path with no box. The frame after it lets the destruction take effect.
                SideDiamondCoinPanel.instance!.Node.Destroy();
                game.Frames(1);
                var calls = 0;
                for (var grants = 0; grants < 2; grants++)
                    CommonPopUpOpener.Instance!.GiveRewardsWithPanel(() =>
                        Service.GenerateSpecificReward(
                            RewardBoxType.Common,
                            new(Coin, 5),
                            true,
                            _ => calls++,
                            true,
                            "Test"
                        )
                    );
                // No time passes between the grants and this check, so both must have been saved
                // and called back at once, without the first blocking the queue.
                Assert.Equal((10, 2), (Stock(Coin), calls));
            }
        );

    [Fact]
    public void What_is_saved_is_what_was_granted_however_a_box_ends() =>
        InGame(
            Saves.Bare,
            game =>
            {
                RewardType[] stocked = [.. RewardSpriteController.CoinsAndDiamonds, .. RewardSpriteController.Boosters];
                // A running tally per type, carried across the rounds, so an amount lost or paid
                // twice in any round shows at that round's check.
                var expected = stocked.ToDictionary(type => type, Stock);
                for (var round = 0; round < 40; round++)
                {
                    // Some rounds fill the places with tickets first, so that the stock doesn't fit.
                    var tickets = Enum.GetValues<RewardType>()
                        .Where(type => type is >= GrossaryFood1 and <= Like and not AutoServeBooster)
                        .Take(round % 5 == 0 ? 12 : 0);
                    RewardDataType[] rewards =
                    [
                        .. Enumerable
                            .Range(0, Dice.Range(1, 7))
                            .Select(_ => new RewardDataType(Dice.Pick(stocked), Dice.Range(1, 50))),
                    ];
                    // Three independent choices per round: whether the box saves its rewards,
                    // whether an ad doubles it, and how long to wait at each step, so that boxes
                    // are cut off at many points of their animation.
                    var (save, isDoubled, calls) = (Dice.Value < 0.6f, Dice.Value < 0.5f, 0);
                    Offer(save, _ => calls++, [.. tickets.Select(type => new RewardDataType(type, 1)), .. rewards]);
                    // Taken right after the offer, while the service still refers to this round's
                    // box; the ad, the claim and the destruction below all act on this one.
                    var box = Service.eventRewardBoxManagerClone!;
                    game.Wait(Dice.Range(0f, 1f));
                    if (isDoubled)
                        box.WatchAdsSuccess();
                    else if (Dice.Value < 0.7f)
                        box.ClaimReward();
                    // Rounds with neither an ad nor a claim reach this line too, so destroying an
                    // untouched box must pay it as a claim would.
                    game.Wait(Dice.Range(0f, 4f)).Run(box.Node.Destroy).Frames(2);

                    foreach (var reward in rewards)
                        expected[reward.rewardType] += reward.Amount * ((save ? 1 : 0) + (isDoubled ? 1 : 0));
                    Assert.Equal(expected, stocked.ToDictionary(type => type, Stock));
                    Assert.Equal(1, calls);
                }
            }
        );

    [Fact]
    public void Rewards_fly_and_are_saved_without_a_box() =>
        InGame(
            Penniless,
            game =>
            {
                var isDone = false;
                Service.AutoMoveRewardAnimation(
                    Service.Node,
                    [new(Coin, 5), new(NoBurn, 1), new(Coin, 6), new(NoBurnInfinite, 5)],
                    true,
                    "Test",
                    "",
                    () => isDone = true
                );
                // Input is blocked as soon as the flight starts and is free again once the
                // callback has run; left blocked, the player could not go on.
                Assert.False(MyInputController.CheckInputs);
                game.Until(() => isDone);
                Assert.Equal((11, 1, true), (Stock(Coin), Stock(NoBurn), MyInputController.CheckInputs));
            }
        );

    private static int Stock(RewardType type) => MyDB.GetRewardData(type);

    /// <summary>
    /// A null callback means that nothing follows the claim. The amounts are saved only when save
    /// is true, though an ad's extra share is paid either way.
    /// </summary>
    internal static void Offer(bool save, Action<bool>? collected, params RewardDataType[] rewards) =>
        Service.GenerateSpecifieRewardsList(RewardBoxType.None, rewards, save, collected, true, "Test");

    private static void UntilClosed(HeadlessGame game) => game.Until(() => Scenes.Find<RedChestGifter>() is null);
}
