/*
 * Checks the reward catalogue and the random rolls of RewardSpriteController inside a running
 * game. One test compares the sprite rows with the enum, the art and the text table. The others
 * roll again and again and assert only what must hold whatever the dice say: distinct types,
 * amount ranges and fixed positions. The plate rolls also read the state of
 * PickPlateEvent_PlayAreaController.instance, so that is set before each roll.
 */
using static Brisketvale.Game.Rewards.RewardSpriteController;
using static Brisketvale.Game.Rewards.RewardType;

namespace Brisketvale.Tests;

public class RewardRollTests
{
    [Fact]
    public void The_catalogue_shows_and_names_every_reward() =>
        InGame(
            Saves.Bare.With(DBKeys.LastHighestLevelUnlocked, 2),
            _ =>
            {
                var texts = TextTable.Rows.Select(row => row.Key).ToHashSet();
                // Enum.GetValues returns sorted values, so once the rows are sorted too, a missing
                // type and a type listed twice both fail here.
                Assert.Equal(
                    Enum.GetValues<RewardType>(),
                    RewardSpritesData.RewardSprites.Select(row => row.rewardType).Order()
                );
                foreach (var row in RewardSpritesData.RewardSprites)
                {
                    Assert.True(Art.Exists(row.PictureName), row.PictureName);
                    Assert.Superset(new HashSet<string> { row.Name, row.Description }, texts);
                }
                Assert.Same(GetRewardSprite(NoBurn), GetRewardSprite(NoBurnInfinite));
                // With 2 saved as the highest level, NoBurn is already unlocked and MagicBooster
                // is not.
                Assert.Equal((true, false), (IsBoosterUnlocked(NoBurn), IsBoosterUnlocked(MagicBooster)));
            }
        );

    [Fact]
    public void A_roll_follows_its_kind_and_never_repeats_a_type() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                foreach (var kind in Enum.GetValues<giftType>().Except([giftType.PickPlate]))
                foreach (var count in Enumerable.Range(1, 14))
                {
                    var roll = instance!.GetRandomRewardItems(count, kind);
                    // A roll is capped at 12 rewards: asking for 13 or 14 still gives 12, all of
                    // different types.
                    Assert.Equal(Math.Min(count, 12), roll.DistinctBy(reward => reward.rewardType).Count());
                    Assert.Equal(Math.Min(count, 12), roll.Length);
                    Assert.Contains(roll[0].rewardType, Boosters);
                    Assert.All(roll, reward => Assert.InRange(reward.Amount, 1, 99));
                    if (count == 5)
                        Assert.Equal((InfiniteHeartTime, 60), (roll[2].rewardType, roll[2].Amount));
                    if (count == 3)
                        Assert.Contains(roll[1].rewardType, kind == giftType.Dice ? [Diamond] : CoinsAndDiamonds);
                }
            }
        );

    [Fact]
    public void The_empty_plate_spares_the_first_and_every_fifth_round() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Level 7 on a first play is the only case with an empty plate; level 1, level 5
                // and a replay of level 7 each rule it out.
                foreach (
                    var (level, isPlayAgain, isEmpty) in new[]
                    {
                        (7, false, true),
                        (1, false, false),
                        (5, false, false),
                        (7, true, false),
                    }
                )
                {
                    PickPlateEvent_PlayAreaController.instance = new()
                    {
                        LevelIncCounter = level,
                        IsPlayAgain = isPlayAgain,
                    };
                    // The index passed last, 2, is the plate where BadFood is expected.
                    var plates = instance!.GetRandomRewardItems(4, giftType.PickPlate, 2);
                    Assert.Equal(isEmpty, plates[2].rewardType == BadFood);
                    Assert.InRange(plates.Single(plate => plate.rewardType == Coin).Amount, 10, 29);
                    Assert.Equal(4, plates.DistinctBy(plate => plate.rewardType).Count());
                }
            }
        );
}
