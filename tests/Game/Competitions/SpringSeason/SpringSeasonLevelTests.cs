/*
 * Checks how boosters turn into springs, once through a level really won and once by calling the
 * counter directly. The counter is static and keeps two numbers, boosters used in the level and
 * boosters chosen before it, and works out the score from both when asked. A score needs a saved
 * group, so the tests save or delete one to switch it on and off.
 */
using static Brisketvale.Dev.SpringSeasonVerbs;

namespace Brisketvale.Tests;

public class SpringSeasonLevelTests
{
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 0)]
    public void A_won_level_earns_20_springs_for_each_chosen_booster_and_10_for_each_used_while_a_group_is_saved(
        bool hasGroup,
        int springs
    ) =>
        InGame(
            Stocked(hasGroup ? OnMap.With(() => SaveGroup(0, 0)) : OnMap),
            game =>
            {
                // Four uses at 10 and one chosen booster at 20 make 60. Without a group the same
                // boosters are counted, but the score stays 0.
                game.AwaitStartPanel().WinWithFiveBoosters();
                Assert.Equal(
                    (4, 1),
                    (SpringBoosterCountCollecter.BoosterUsed, SpringBoosterCountCollecter.IsAnyBoosterUsed())
                );
                Assert.Equal(springs, SpringBoosterCountCollecter.GetScore);
                // The score also has to reach the save, from where the event's list takes it.
                Assert.Equal(springs, SPrefs.GetInt(DBKeys.SpringScore));
                if (hasGroup)
                    game.Sees("60");

                // The next start panel begins a new count; otherwise the boosters of this level
                // would earn springs again in the next.
                game.ToMap().AwaitStartPanel();
                Assert.Equal(
                    (0, 0, 0),
                    (
                        SpringBoosterCountCollecter.BoosterUsed,
                        SpringBoosterCountCollecter.IsAnyBoosterUsed(),
                        SpringBoosterCountCollecter.TotatSpringCount
                    )
                );
            }
        );

    [Theory]
    [InlineData(0, 70)]
    [InlineData(-2, 0)]
    public void The_counter_adds_in_level_uses_only_while_the_season_is_on_and_pre_level_choices_as_they_stand(
        int daysFromFriday,
        int springs
    ) =>
        InGame(
            OnMap with
            {
                Launch = LevelEventVerbs.Friday.AddDays(daysFromFriday),
            },
            game =>
            {
                game.AwaitMap();
                // Without a saved group the score would read 0 on any day, and the case outside
                // the season would prove nothing.
                SaveGroup(0, 0);
                SpringBoosterCountCollecter.ResetScore();
                SpringBoosterCountCollecter.SetBoosterActiveDeactive(SelectBoosterKey.NoBurnBoosterStorage, true);
                SpringBoosterCountCollecter.SetBoosterActiveDeactive(SelectBoosterKey.TwoXBoosterStorage, true);
                SpringBoosterCountCollecter.SetBoosterActiveDeactive(SelectBoosterKey.InstaCookBoosterStorage, true);
                // Taking the choice back removes it from the count, so two of the three chosen
                // boosters remain.
                SpringBoosterCountCollecter.SetBoosterActiveDeactive(SelectBoosterKey.InstaCookBoosterStorage, false);
                for (var use = 0; use < 3; use++)
                    SpringBoosterCountCollecter.AddScore(10);
                // On Friday three uses at 10 and two choices at 20 make 70. Two days earlier the
                // counts are the same 3 and 2, but the score is 0.
                Assert.Equal(
                    (springs, 3, 2),
                    (
                        SpringBoosterCountCollecter.GetScore,
                        SpringBoosterCountCollecter.BoosterUsed,
                        SpringBoosterCountCollecter.IsAnyBoosterUsed()
                    )
                );
                Assert.False(SpringBoosterCountCollecter.IsBoosterUsedInGamePlay(RewardType.InstaCook));
                Assert.True(SpringBoosterCountCollecter.IsBoosterUsedInGamePlay(RewardType.TwoXCoin));

                // The group is looked up at each read, so the score falls to 0 at once although
                // the counts still stand.
                SPrefs.DeleteKey(DBKeys.SpringDataKey);
                Assert.Equal(0, SpringBoosterCountCollecter.GetScore);
            }
        );
}
