/*
 * Spawns the treasure popup, puts box goals and a group straight into its fields, and reads the
 * outcome from its methods, its bar and its list. The popup must be spawned before its static
 * instance is read, and the list has to be filled again after each new group. Group turns scores
 * into users "1", "2" and so on in the order given, with user "1" as the player. The description
 * panel is a separate object that takes its values through SetData.
 */
namespace Brisketvale.Tests;

/// <summary>Team Treasure's rules on a group set by hand: the bar, the claims, the member list and the panels.</summary>
public class TeamTreasureRulesTests
{
    private static TeamTreasurePopupController Spawned()
    {
        TeamTreasurePopupController.CreateEvent().Spawn();
        return TeamTreasurePopupController.instance!;
    }

    private static TeamTreasureUsersClass Group(params int[] scores) =>
        new()
        {
            CurrentUserID = "1",
            eventGrpUsers =
            [
                .. scores.Select((score, i) => new TeamTreasureUser { UserID = $"{i + 1}", ReachScore = score }),
            ],
        };

    [Fact]
    public void The_bar_never_passes_the_next_box_before_its_goal() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var treasure = Spawned();
                // The built-in boxes: goals 40, 100 and 180, at a quarter, three fifths and the end of the bar.
                (int Score, float Fill)[] cases =
                [
                    (0, 0),
                    (1, 0.05f),
                    (20, 20 / 180f),
                    (40, 0.25f),
                    (150, 150 / 180f),
                    (200, 1),
                ];
                // The fill is the score's share of 180, except where a mark lifts it: 1 point
                // shows 0.05 instead of 0.006, and 40 points show box 1's 0.25 instead of 0.222.
                // Past the last goal it stays at 1.
                foreach (var (score, fill) in cases)
                {
                    treasure.SetFiller(score);
                    // The fill is compared after 1.1 seconds of game time, so any movement of the
                    // bar has to be over by then.
                    game.Wait(1.1);
                    Assert.Equal(fill, treasure.RewardFiller.FillAmount, 0.001f);
                }
            }
        );

    [Fact]
    public void Only_a_member_with_ten_points_may_claim_by_closing_and_the_team_score_stops_at_the_last_goal() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var treasure = Spawned();
                // These goals are written into the popup's own boxes, and the cap of 50 below
                // comes from the last of them.
                var boxes = treasure.teamTreasureGiftBoxesAr;
                (boxes[0].GoalScore, boxes[1].GoalScore, boxes[2].GoalScore) = (10, 25, 50);
                treasure.teamTreasureUsersClass = Group(12, 7, 0);
                Assert.Equal(19, treasure.GetTeamScore());
                // The team's 19 points reach box 1 at 10 but not box 2 at 25. That leaves one box
                // to claim, and only user "1", with 12 points, has the ten needed.
                Assert.Equal([true, false, false], new[] { "1", "2", "3" }.Select(treasure.HasClaimAvailable));
                // One flag per box: with box 1 claimed and box 2 out of reach, nothing is left
                // even for a member with enough points.
                treasure.teamTreasureUsersClass.claims = [true, false, false];
                Assert.False(treasure.HasClaimAvailable("1"));
                treasure.teamTreasureUsersClass = Group(40, 30);
                // 40 and 30 make 70, cut to the last goal of 50.
                Assert.Equal(50, treasure.GetTeamScore());
                // Ranks count from zero, so the second-best member has 1, and an unknown ID gives
                // -1.
                Assert.Equal((1, -1), (treasure.GetRank("2"), treasure.GetRank("9")));
            }
        );

    [Fact]
    public void The_list_puts_its_strip_before_the_first_member_below_ten_and_the_members_after_it_one_row_down() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var treasure = Spawned();
                var list = treasure.Scroller;
                (int[] Scores, int Strip, string?[] Rows)[] cases =
                [
                    ([0, 12, 30, 9], 2, ["3", "2", null, "4", "1"]),
                    ([10, 20], -1, ["2", "1"]),
                    ([3, 5], 0, [null, "2", "1"]),
                ];
                // Scores 0, 12, 30 and 9 sort to users 3, 2, 4 and 1. The strip takes row 2, ahead
                // of the 9, and pushes users 4 and 1 down to rows 3 and 4. Exactly ten points is
                // enough, so 10 and 20 need no strip and its index is -1.
                foreach (var (scores, strip, rows) in cases)
                {
                    treasure.teamTreasureUsersClass = Group(scores);
                    list.SetData(false);
                    Assert.Equal(strip, list.NotGetingRewardStripIndex);
                    // Only the row number is used from the expected rows; the strip's own row has
                    // no user and gives null.
                    Assert.Equal(rows, rows.Select((_, row) => list.GetTreasureUserFromIndex(row)?.UserID));
                }
            }
        );

    [Fact]
    public void The_description_panel_shows_three_rewards_or_one_and_no_tuning_replaces_the_built_in_boxes() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var treasure = Spawned();
                treasure.SetABTestingData();
                Assert.False(treasure.IsABTestingDataLoaded);
                Assert.Equal([40, 100, 180], treasure.teamTreasureGiftBoxesAr.Select(box => box.GoalScore));

                var panel = TeamTreasure_InfoPopupScript.Create();
                panel.Node.Spawn();
                RewardDataType[] rewards =
                [
                    new(RewardType.Coin, 50),
                    new(RewardType.Diamond, 3),
                    new(RewardType.NoBurn, 1),
                ];
                // 4 of 10 points leaves the 6 named in the text.
                panel.SetData(4, 10, 3, rewards);
                Assert.Equal(
                    ("Collect 6 more stars as a team!", "50", "3", "1"),
                    (
                        panel.DescriptionText.Text,
                        panel.TotalRewardText[0].Text,
                        panel.TotalRewardText[1].Text,
                        panel.TotalRewardText[2].Text
                    )
                );
                panel.SetData(9, 10, 1, rewards);
                // With a count of one, the first reward goes into the middle slot and the outer
                // two are hidden, though three rewards are passed in.
                Assert.Equal([false, true, false], panel.TotalRewards.Select(image => image.Node.Active));
                Assert.Equal("50", panel.TotalRewardText[1].Text);
            }
        );
}
