/*
 * Checks how boosters earn spring score and what they take from stock. Each test seeds a save,
 * taps a booster on the start panel, plays and wins the level, then compares the saved score and
 * the reward balances. In the first test the booster rush lends two boosters beside the chosen
 * one; in the second the start panel is opened again between the choice and the play.
 */
using static Brisketvale.Dev.SpringSeasonVerbs;

namespace Brisketvale.Tests;

public class BoosterRushSpringTests
{
    /// <summary>Past the first two targets: the rush lends No Burn and Instant Cook for the first seconds of a level.</summary>
    private const int TwoTiers = 25;

    /// <summary>
    /// Each booster at work is worth 20 springs here. TwoX on top of the lent NoBurn and InstaCook
    /// gives 3 x 20 = 60, while InstaCook is already lent, so choosing it leaves 2 x 20 = 40. The
    /// chosen stock drops from 3 to 2 either way.
    /// </summary>
    [Theory]
    [InlineData(DBKeys.TwoXBoosterStorage, 60, 2, 3)]
    [InlineData(DBKeys.InstaCookBoosterStorage, 40, 3, 2)]
    public void Boosters_that_the_rush_lends_earn_their_springs_for_the_whole_level_and_the_chosen_stock_goes_once(
        string chosen,
        int springs,
        int twoXLeft,
        int instaCookLeft
    ) =>
        InGame(
            Stocked(OnMap.With(() => SaveGroup(0, 0)))
                .With(DBKeys.TwoXBoosterStorage, 3)
                .With(DBKeys.InstaCookBoosterStorage, 3)
                .With(BoosterRushEventStaticData.KeyBoosterRushCurrentCounter, TwoTiers),
            game =>
            {
                game.AwaitStartPanel().Tap(chosen).Wait(0.5);
                Assert.Equal(springs, SpringBoosterCountCollecter.GetScore);

                game.PlayWithBoosters().Wait(40);
                // The lend must be over before the win, or the checks below would not show that
                // score and use outlast it.
                Assert.False(GameController.instance.NoBurnBooster, "the lend has run out");
                game.Win().Wait(3);
                Assert.Equal(springs, SPrefs.GetInt(DBKeys.SpringScore));
                Assert.All(
                    [RewardType.NoBurn, RewardType.InstaCook],
                    lent => Assert.True(SpringBoosterCountCollecter.IsBoosterUsedInGamePlay(lent))
                );
                Assert.Equal(
                    (3, twoXLeft, instaCookLeft),
                    (
                        MyDB.GetRewardData(RewardType.NoBurn),
                        MyDB.GetRewardData(RewardType.TwoXCoin),
                        MyDB.GetRewardData(RewardType.InstaCook)
                    )
                );
            }
        );

    [Fact]
    public void The_start_panel_asked_again_for_its_level_keeps_the_chosen_booster_which_then_earns_and_is_spent() =>
        InGame(
            Stocked(Saves.OnMap(21) with { Launch = LevelEventVerbs.Friday })
                .With(() => SaveGroup(0, 0))
                .With(DBKeys.TwoXBoosterStorage, 3),
            game =>
            {
                game.AwaitStartPanel().Tap(DBKeys.TwoXBoosterStorage).Wait(0.5);
                // Opening the panel again for the same level must not reset the buttons, or the
                // tap above would be lost.
                game.Run(() => AutoOpenLevelPanel.instance!.OpenLevelPanel()).Wait(1);
                Assert.True(game.Get(() => NewLevelPanel.instance!.TwoXBooster.IsBoosterSelected));

                game.PlayWithBoosters().Win().Wait(3);
                Assert.Equal((20, 2), (SPrefs.GetInt(DBKeys.SpringScore), MyDB.GetRewardData(RewardType.TwoXCoin)));
            }
        );
}
