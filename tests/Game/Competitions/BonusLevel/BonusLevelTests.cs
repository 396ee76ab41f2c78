/*
 * Plays the Bonus Level through its screens, from the bonus view and a won round to the ranking
 * board and its reward. Taps drive the game, while texts, holdings and saved keys are read back
 * between them to show what each step changed. The claim tests start from a saved group that is
 * already over and compare coins and diamonds before and after, so that a reward is paid once even
 * when the claim is repeated or the game dies. The order of steps matters: the start panel has to
 * be passed before the board can be opened.
 */
namespace Brisketvale.Tests;

/// <summary>The Bonus Level of a player who has finished every level: the bonus view, a won round, the board and its claim.</summary>
public class BonusLevelTests
{
    private static BonusLevel_LeaderBoardController Board => BonusLevel_LeaderBoardController.instance!;

    private static BonusLevelButtonControls Buttons => BonusLevelUIController.instance!.buttonControls;

    /// <summary>
    /// Coins and diamonds are read together, so one comparison covers both halves of a reward.
    /// </summary>
    private static (int Coins, int Diamonds) Holdings() =>
        (MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond));

    [Fact]
    public void A_finished_player_meets_the_bonus_view_and_its_start_panel_and_a_won_round_makes_a_group_led_by_the_player() =>
        InGame(
            BonusLevelVerbs.Finished,
            game =>
            {
                game.InDirectory().OnBonusView();
                Assert.Equal("Round 1", game.Get(() => Buttons.playButtonText.Text));
                // With no won round there is no group yet, and so no rank to show.
                Assert.Equal("Rank: --", game.Get(() => Buttons.rankButtonText.Text));
                // The week's start panel opens once, and the board refuses a player who has won no round.
                game.Sees("Let's go").Tap("Enter").Wait(1).DoesNotSee("Let's go");
                game.Tap("BonusRank").Wait(0.3).Sees("Please Play Round-1!");
                Assert.False(Board.IsPopupActive);

                // With no coins to spend, no upgrade is offered before the round.
                game.Run(() => MyDB.SETDATA(DBKeys.GameTotalCoins, 0)).Tap("BonusPlay").Wait(1).Sees("Round: 1");
                game.PlayFromPanel();
                // The round wears the bonus look.
                Assert.All(
                    game.Get(() =>
                        Scenes
                            .All<BonusLevelImageChanger>()
                            .Select(changer => changer.image!.Picture == changer.bonusLevelSprite)
                            .ToArray()
                    ),
                    Assert.True
                );
                // Winning and returning to the map come first; the score then has to reach the
                // directory before the board can form a group from it.
                game.Win().Wait(2).ToMap().ScoreInDirectory();
                Assert.Equal(1, game.Get(BonusLevelStaticVariables.GetCurrentScore));
                // The bonus view is not there at once after the round, so its texts are read only
                // when it is shown again.
                game.Until(() => BonusLevelUIController.instance is { Node.IsShown: true }).Wait(1);
                Assert.Equal("Round 2", game.Get(() => Buttons.playButtonText.Text));
                game.DoesNotSee("Let's go").OpenBoard();
                // A new group has ten rows, the player's and nine others, all starting at 1. The
                // player heads the list despite the tie.
                Assert.Equal(Enumerable.Repeat(1, 10), game.BoardScores());
                Assert.Equal(BonusLevelVerbs.Own, game.Get(() => Board.UserList[0].userdetail!.ID));
                // The player's own row wears theme 1 and the others theme 0, which is what sets it
                // apart on the board.
                Assert.Equal(1, game.Get(() => Board.UserList[0].ThemeChangeAr[0].ThemeIndex));
                Assert.All(
                    game.Get(() => Board.UserList.Skip(1).Select(row => row.ThemeChangeAr[0].ThemeIndex).ToArray()),
                    theme => Assert.Equal(0, theme)
                );
                game.DoesNotSee("Claim").Tap("Close").Wait(1);
                Assert.Equal("Rank: 1", game.Get(() => Buttons.rankButtonText.Text));
            }
        );

    /// <summary>
    /// One bot ahead puts the player second, a paid place; four put the player fifth, which pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void Last_week_s_group_pays_a_paid_place_once_and_the_board_then_waits_for_a_new_round(
        int botsAhead,
        bool isPaid
    ) =>
        InGame(
            BonusLevelVerbs.Finished,
            game =>
            {
                game.InDirectory()
                    .WithGroup(7, score: 4, startScore: 2, [.. Enumerable.Repeat(BonusLevelVerbs.Racer, botsAhead)])
                    .OnBonusView()
                    .PastStartPanel();
                // Taken before the board opens, so that a payment made by merely opening it would
                // show up too.
                var before = game.Get(Holdings);
                game.OpenBoard().Sees(isPaid ? "Claim" : "Continue");
                Assert.Equal(botsAhead + 1, game.Get(() => BonusLevelController.instance!.YourRank));
                // Closing claims as well; a second press while the box is up pays nothing more.
                game.Tap(isPaid ? "Close" : "ClaimButton").Wait(1.5);
                if (isPaid)
                {
                    game.Tap("Tap to open").Wait(1.5).Sees("Bonus Level Rewards!");
                    // Both ways of claiming are called while the reward box is still up, before
                    // its own Claim is tapped. Each would add another 600 coins and 10 diamonds if
                    // the claim were not already spent.
                    game.Run(Board.ClosePopup).Run(Board.OnClaimButtonClick).Wait(0.5).Tap("Claim").Wait(2);
                }
                else
                    game.DoesNotSee("Bonus Level Rewards!");
                // Second place is worth 600 coins and 10 diamonds.
                var paid = isPaid ? (before.Coins + 600, before.Diamonds + 10) : before;
                Assert.Equal(paid, game.Get(Holdings));
                // The reports tell the reward under the Bonus Level's own unlock.
                Assert.Equal(
                    isPaid ? 1 : 0,
                    game.Reported("Events")
                        .Count(report =>
                            report.Contains(BonusLevel_LeaderBoardController.RewardHeader)
                            && report.Contains("Event_Levelunlock")
                        )
                );
                Assert.False(game.Get(() => Board.IsPopupActive));
                Assert.False(game.Get(() => SPrefs.HasKey(DBKeys.BonusLevelDataKey)));
                // The score of the finished group, 4, is remembered. While the player's score has
                // not passed it, the board refuses to open and no new group is formed.
                Assert.Equal(4, game.Get(() => SPrefs.GetInt(DBKeys.BonusLevelEndOnRound)));

                game.Tap("BonusRank").Wait(0.3).Sees("Please Play Round-1!");
                Assert.False(game.Get(() => Board.IsPopupActive));
                Assert.Equal(paid, game.Get(Holdings));

                // One more won round, and the board forms the new week's group.
                game.Run(() => BonusLevelStaticVariables.SetCurrentLevel(5)).ScoreInDirectory().OpenBoard();
                Assert.Equal(Enumerable.Repeat(1, 10), game.BoardScores());
                game.DoesNotSee("Claim");
            }
        );

    /// <summary>
    /// Uses Play with separate runs, since the game is killed in the first and started again on the
    /// same data in the second.
    /// </summary>
    [Fact]
    public void A_claim_whose_box_is_open_as_the_game_dies_pays_once_and_the_board_then_reads_continue() =>
        Play(
            BonusLevelVerbs.Finished,
            game =>
            {
                game.Run(() => game.OpenClaimingBoard().Sees("Claim"));
                var before = game.Get(Holdings);
                game.Tap("ClaimButton").Wait(1.5).Sees("Tap to open").Kill();
                var paid = (before.Coins + 600, before.Diamonds + 10);
                // The reward is already in the holdings although the box was never opened:
                // pressing ClaimButton pays, and the box only shows it. Were it paid on opening,
                // the kill would lose it.
                Assert.Equal(paid, game.Get(Holdings));
                // The same account signs in again as a known one. The group is still there but its
                // claim is spent, so the board reads Continue, and pressing the button only ends
                // the group.
                game.Run(() =>
                    game.InTeams(BonusLevelVerbs.Own, AccountVerbs.Email, isNew: false)
                        .ToMap()
                        .OnBonusView()
                        .PastStartPanel()
                        .OpenBoard()
                        .Sees("Continue")
                        .DoesNotSee("Claim")
                        .Tap("ClaimButton")
                        .Wait(1)
                );
                Assert.Equal(paid, game.Get(Holdings));
                // Pressing Continue removes the saved group, so it cannot be offered again.
                Assert.False(game.Get(() => SPrefs.HasKey(DBKeys.BonusLevelDataKey)));
            }
        );
}
