/*
 * Tests the chest that comes with a new truck, and the fixed pay of the daily gift panels. The
 * chest is reached in two ways: by a save whose keys are complete, or through Open, which has the
 * spawner show it on a settled map. Penniless sets the three tracked stocks to zero, so the Stock
 * tuple equals what the chest has paid.
 */
namespace Brisketvale.Tests;

public class TruckGiftTests
{
    private static Save Penniless =>
        Saves
            .OnMap(14)
            .With(DBKeys.GameTotalCoins, 0)
            .With(DBKeys.GameTotalDiamonds, 0)
            .With(DBKeys.NoBurnBoosterStorage, 0);

    /// <summary>
    /// The order is coins, diamonds, NoBurn; the expected tuples below rely on it.
    /// </summary>
    private static (int, int, int) Stock =>
        (
            MyDB.GetRewardData(RewardType.Coin),
            MyDB.GetRewardData(RewardType.Diamond),
            MyDB.GetRewardData(RewardType.NoBurn)
        );

    [Fact]
    public void The_last_key_brings_the_chest_which_pays_and_hands_over_to_the_next_truck() =>
        InGame(
            Penniless.With(DBKeys.BoxKeyCounter, 30).With(DBKeys.LastHighestLevelUnlocked, 31),
            game =>
            {
                var finished = 0;
                // The handler counts calls instead of setting a flag, so a handover that is
                // announced twice would be caught.
                GameDelegates.onTruckFinished += () => finished++;
                game.Tap("Tap to open").Wait(1.5).Sees("500").Tap("Claim").Until(() => finished > 0).Wait(5);
                Assert.Equal(((500, 10, 2), 1, 3), (Stock, finished, MyDB.GetIntData(DBKeys.LastTruckUnlocked)));
                Assert.Null(Scenes.Find<GiftOpenPAnel>(includeHidden: true));
            }
        );

    [Fact]
    public void A_game_killed_before_the_chest_has_paid_pays_the_gifts_once_at_the_next_start() =>
        Play(
            Penniless.With(DBKeys.BoxKeyCounter, 30).With(DBKeys.LastHighestLevelUnlocked, 31),
            game =>
            {
                game.UntilSees("Tap to open").Tap("Tap to open").Wait(1.5).Sees("500");
                game.Kill();
                // The gifts and the next truck are both in place after the kill, though Claim was
                // never tapped. The restart must then leave the stocks as they are.
                Assert.Equal(((500, 10, 2), 3), game.Get(() => (Stock, MyDB.GetIntData(DBKeys.LastTruckUnlocked))));
                game.Restart();
                Assert.Equal((500, 10, 2), game.Get(() => Stock));
            }
        );

    [Fact]
    public void Ads_double_the_gifts_once_and_quitting_saves_the_rest() =>
        InGame(
            Penniless,
            game =>
            {
                var chest = Open(game);
                // The second call must change nothing: 500 coins become 1000, not 2000.
                game.Wait(1).Run(chest.GiveAdWatchReward).Wait(1).Run(chest.GiveAdWatchReward).Wait(1);
                // The wait ends as soon as any stock leaves zero, which catches the payout
                // halfway: the coins are in, the diamonds and NoBurn are not. The last lambda then
                // finds the full doubled gifts after the game has quit.
                game.Tap("Tap to open").Tap("Claim").Until(() => Stock != default);
                Assert.Equal((1000, 0, 0), Stock);
            },
            _ => Assert.Equal((1000, 20, 4), Stock)
        );

    [Fact]
    public void The_bot_opens_and_claims_the_chest() =>
        InGame(
            Penniless,
            game =>
            {
                var chest = Open(game);
                AutoPlayModule.IsAutoPlayRunning = true;
                // Nothing is tapped here, so the chest can only go away if the bot opens and
                // claims it.
                game.Until(() => !chest.Exists());
                Assert.Equal((500, 10, 2), Stock);
            }
        );

    [Fact]
    public void The_daily_modes_pay_fixed_amounts() =>
        InGame(
            Saves.Bare,
            game =>
            {
                static int Boosters() => RewardSpriteController.Boosters.Sum(MyDB.GetRewardData);
                var (boosters, coins) = (Boosters(), MyDB.GetRewardData(RewardType.Coin));
                // One panel is given gifts and the other none. The nines passed in do not show in
                // the result, which is 6 boosters and 500 coins over both panels.
                var three = RandomGiftGenerator.Create(
                    RandomGiftGenerator.PanelType.DailyReward,
                    new(RewardType.Key, 1),
                    new(RewardType.NoBurn, 9),
                    new(RewardType.MagicBooster, 9)
                );
                var one = RandomGiftGenerator.Create(RandomGiftGenerator.PanelType.DailyReward).Named("Gift");
                three.Node.Spawn().Show();
                one.Node.Spawn().Show();
                // Claiming the first panel twice must pay once.
                game.Frames(2)
                    .Run(three.ClaimNewTruckUnlockReward)
                    .Run(three.ClaimNewTruckUnlockReward)
                    .Run(one.CollectDailyTaskReward);
                Assert.Equal((boosters + 6, coins + 500), (Boosters(), MyDB.GetRewardData(RewardType.Coin)));
            }
        );

    private static GiftOpenPAnel Open(HeadlessGame game)
    {
        // The map has to settle first, because the spawner's instance is used without a null
        // check.
        game.SettleOnMap();
        NewTruckGiftSpawner.instance!.OpenGiftsPanel(null);
        return Scenes.Find<GiftOpenPAnel>()!;
    }
}
