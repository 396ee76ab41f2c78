/*
 * Tests the rules behind the Team Quest screens without playing through them. The star bar, the
 * scroll target and the team pick are static methods, called directly with numbers or with teams
 * registered beforehand. The goal view is a real node, given one set of goals after another, so
 * each step also checks that the state left by the previous set is undone. Round and Goals only
 * prepare values for these checks.
 */
namespace Brisketvale.Tests;

/// <summary>The Team Quest screens' own rules: the star bar, the scroll to a card, the goal views and the team pick.</summary>
public class TeamQuestScreenRulesTests
{
    [Fact]
    public void The_star_bar_runs_straight_from_chest_to_chest_and_the_grid_scrolls_by_rows_of_three() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                (float, int)[] chests = [(0.2f, 10), (0.5f, 25), (1f, 50)];
                // Between two chests the fill follows the share of stars gained. For 30 stars, 5
                // of the 25 between the second and third chest are there, so the fill is 0.5 +
                // 5/25 × 0.5 = 0.6. Below the first chest the line starts at 0, and 80 stars stay
                // at 1.
                Assert.Equal(
                    [0, 0.1f, 0.2f, 0.6f, 1, 1],
                    new[] { 0, 5, 10, 30, 50, 80 }.Select(stars => Round(TeamQuestMainPopUp.BarFill(stars, chests)))
                );
                // A second chest at the same target adds nothing of its own.
                Assert.Equal(0.2f, Round(TeamQuestMainPopUp.BarFill(30, [(0.2f, 10), (0.5f, 10)])));

                const float Card = 290;
                // Twelve places make four rows. The target keeps one row above the card in view:
                // place 6 is in the third row and scrolls by one card, place 9 in the fourth by
                // two. The content is 1160 high and the view 430, so the limit of 730 is not
                // reached here.
                float[] places =
                [
                    .. Enumerable
                        .Range(0, 12)
                        .Select(place => TeamQuestMainPopUpUIAnimation.ScrollTarget(place, Card, 4 * Card, 430)),
                ];
                Assert.Equal([0, 0, 0, 0, 0, 0, Card, Card, Card, 2 * Card, 2 * Card, 2 * Card], places);
                // Never past the content's end, nor above its top.
                Assert.Equal(Card, TeamQuestMainPopUpUIAnimation.ScrollTarget(9, Card, Card + 430, 430));
                // The content is 130 shorter than the view, so a limit taken from their difference
                // would be negative; the target must stay at 0.
                Assert.Equal(0, TeamQuestMainPopUpUIAnimation.ScrollTarget(9, Card, 300, 430));
            }
        );

    [Fact]
    public void A_goal_view_shows_one_goal_two_alike_as_one_amount_two_apart_as_two_and_more_not_at_all() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var node = EventTargetView.Create(84, Style.Count);
                LeaderboardVerbs.Host(node);
                var view = node.Require<EventTargetView>();
                // The first cell shows a single goal, the second a pair; SetUI decides which of
                // the two is visible.
                var (single, twin) = (view.eventTargetCellViews[0], view.eventTargetCellViews[1]);

                view.SetUI(Goals(40));
                Assert.True(single.Node.IsShown);
                Assert.False(twin.Node.IsShown);
                game.Sees("x40");

                // Both goals have the same target and amount, so the pair's cell shows one shared
                // text and hides its two separate ones.
                view.SetUI(Goals(5, 5));
                var both = (DoubleEventTargetView)twin;
                Assert.Equal((false, true), (single.Node.IsShown, twin.Node.IsShown));
                Assert.Equal("x5", both.singleText!.Text);
                Assert.All(both.targetTexts, text => Assert.False(text.Node.IsShown));

                view.SetUI(Goals(5, 8));
                Assert.Equal(["x5", "x8"], both.targetTexts.Select(text => text.Text));
                Assert.False(both.singleText.Node.IsShown);

                // The pair's cell is still visible from the previous call, so three goals must
                // actively hide it.
                view.SetUI(Goals(1, 2, 3));
                Assert.All(view.eventTargetCellViews, cell => Assert.False(cell.Node.IsShown));
            }
        );

    [Fact]
    public void A_picked_team_is_public_open_at_the_player_s_level_and_has_room_largest_first() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                foreach (
                    var (id, members, level, type) in new[]
                    {
                        ("29", 29, 5, "Public"),
                        ("30", 30, 5, "Public"),
                        ("31", 31, 5, "Public"),
                        ("50", 50, 5, "Public"),
                        ("hidden", 12, 5, "Private"),
                        ("high", 12, 40, "Public"),
                        ("two", 2, 5, "Public"),
                    }
                )
                    AllTeams.AddOrUpdateTeamToAllTeam(
                        new()
                        {
                            TeamID = id,
                            Member = members,
                            RequiredLevel = level,
                            TeamType = type,
                        }
                    );
                // Size is not a simple limit: the teams of 30 and 50 are left out while 31 stays
                // and leads. "hidden" fails for being private, and "high" because it asks for
                // level 40 from a player at 20.
                Assert.Equal(
                    ["31", "29", "two"],
                    TeamQuestEventInfoPopUp.Candidates(highestLevel: 20).Select(team => team.TeamID)
                );
            }
        );

    /// <summary>
    /// Rounds to four decimals, so that float error in the fill does not break the exact
    /// comparisons.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4);

    /// <summary>
    /// Each amount becomes a goal with the same target, so two goals differ only by their amounts.
    /// </summary>
    private static EventTargetData Goals(params int[] amounts) =>
        new()
        {
            taskGoals =
            [
                .. amounts.Select(amount => new QuestTaskGoal
                {
                    taskTarget = EventGoalTarget.DishServed,
                    requiredAmount = amount,
                }),
            ],
        };
}
