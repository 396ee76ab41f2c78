/*
 * Plays the dice event's board from prepared saves: rolling for spoons, landing on cells,
 * collecting keys for the grand chest, and starting over. CoinBoard and KeyBoard lay out known
 * cells, so the reward for a landing can be worked out beforehand. Several tests pass a second
 * step to InGame, which looks at the save after the first session was closed, and so prove what
 * was stored in time. The remaining tests call the board's loading, its aiming and the probability
 * table directly.
 */
using System.Globalization;
using Cell = Brisketvale.Game.SoloEvents.DiceEventPlayScript.RewardObjectStruct;
using Reward = Brisketvale.Game.SoloEvents.DiceEventPlayScript.Reward;

namespace Brisketvale.Tests;

public class DiceBoardTests
{
    /// <summary>
    /// Looked up afresh at each use, so that a test's second session reads its own board and not
    /// the one from the session before.
    /// </summary>
    private static DiceEventPlayScript Board => DiceEventPlayScript.instance!;

    private static int Spoons => MyDB.GetIntData(DBKeys.DiceSpoonCount);

    /// <summary>A key on the first cell, and coins of 20 on every other.</summary>
    private static Cell[] CoinBoard() =>
        [
            new() { rewardType = Reward.Key, amount = 1 },
            .. Enumerable.Range(1, 23).Select(_ => new Cell { rewardType = Reward.Coin, amount = 20 }),
        ];

    /// <summary>Keys on 0, 6, 12 and 18, the first <paramref name="claimed"/> of them taken.</summary>
    private static Cell[] KeyBoard(int claimed)
    {
        // Starts from 24 cells and overwrites four of them. With claimed at 3, the keys on 0, 6
        // and 12 are taken and the one on 18 is the last still to win.
        var board = CoinBoard();
        foreach (var (i, cell) in new[] { 0, 6, 12, 18 }.Index())
            board[cell] = new()
            {
                rewardType = Reward.Key,
                amount = 1,
                isClaimed = i < claimed,
            };
        return board;
    }

    /// <summary>
    /// True as soon as a reward under the dice event's header has been granted, which the tests see
    /// before Claim is tapped.
    /// </summary>
    private static bool IsPaid(HeadlessGame game) => game.IsGranted(DiceEventPlayScript.RewardHeader);

    [Fact]
    public void A_roll_takes_ten_spoons_and_pays_the_landing_cell_and_too_few_spoons_open_the_packs() =>
        InGame(
            DiceVerbs.MidRun(12).WithBoard(CoinBoard()),
            game =>
            {
                // Read before the roll, so that the 20 coins of the landing cell can be measured
                // as a difference.
                var coins = MyDB.GetRewardData(RewardType.Coin);
                game.OpenDiceBoard().Sees("12/10").Tap("Roll").Wait(0.5);
                // Ten of the twelve spoons are gone half a second into the roll, well before the
                // token has landed.
                Assert.Equal(2, Spoons);
                game.Sees("2/10").Wait(9);
                // The landing is random, but cells 3 to 12 of this board hold nothing but 20
                // coins, so the payment is the same whichever is hit.
                var moved = Board.playerCurrentIndex;
                Assert.InRange(moved, 3, 12);
                Assert.True(Board.rewardHolder![moved].isClaimed);
                Assert.True(IsPaid(game));
                game.Tap("Claim").Wait(4);
                Assert.Equal(coins + 20, MyDB.GetRewardData(RewardType.Coin));

                // Two spoons are too few: the packs open, and neither the spoons nor the token may
                // change.
                game.Tap("Roll").Wait(1.2).Sees("Each roll of the dice takes ten spoons.");
                Assert.Equal((2, moved), (Spoons, Board.playerCurrentIndex));
                // A cancelled purchase leaves the 2 spoons as they were; a confirmed one adds 30
                // and makes 32.
                game.Tap("BuyLeft").CancelPurchase().Wait(0.5);
                Assert.Equal(2, Spoons);
                game.Tap("BuyLeft").ConfirmPurchase().Wait(0.2);
                Assert.Equal(32, Spoons);
                game.Sees("+30").Wait(2).Sees("32/10").DoesNotSee("Each roll of the dice takes ten spoons.");
            },
            // The roll's landing and its spoons are kept.
            game => Assert.Equal(32, game.Get(() => Spoons))
        );

    [Fact]
    public void A_game_closed_while_the_token_moves_keeps_the_landing_and_pays_its_cell() =>
        InGame(
            DiceVerbs.MidRun(10).WithBoard(CoinBoard()).With("GameTotalCoins", 500),
            game =>
            {
                // The session ends 1.5 seconds into the roll, while no reward has been granted
                // yet; the next session has to find the landing in the save.
                game.OpenDiceBoard().Tap("Roll").Wait(1.5);
                Assert.False(IsPaid(game));
            },
            game =>
            {
                game.SettleOnMap().OpenDiceBoard();
                var landed = Board.playerCurrentIndex;
                Assert.InRange(landed, 3, 12);
                Assert.True(Board.rewardHolder![landed].isClaimed);
                // The 500 coins of the save plus the 20 of the landing cell; the spoons are spent
                // as well, so the interrupted roll is neither lost nor given back.
                Assert.Equal(520, MyDB.GetRewardData(RewardType.Coin));
                Assert.Equal(0, Spoons);
            }
        );

    [Fact]
    public void The_end_of_a_run_gives_ten_spoons_and_a_new_board_and_the_packs_hand_back_the_queue_s_turn_once() =>
        InGame(
            DiceVerbs.MidRun(3).WithBoard(CoinBoard(), token: 7),
            game =>
            {
                game.OpenDiceBoard();
                // Ending the run replaces the 3 spoons with 10 and deletes the saved board, so the
                // next session starts with the token on cell 0 instead of 7.
                Board.EventTimer.TurnOffTimerAndReset();
                Assert.Equal(10, Spoons);
                Assert.False(SPrefs.HasKey(Board.DiceEventBoardData));
                game.Tap("Close").Wait(1);

                // Counts how often the packs hand the turn back to whoever opened them: not while
                // they are open, once on closing, and not again when their node is destroyed. A
                // second call would let the queue move on twice.
                var turns = 0;
                ((IBasePanelOpenConditionInterface)DiceEvent_SpoonPack.instance!).InitialPanelOpenCall(() => turns++);
                game.Wait(1).Sees("Each roll of the dice takes ten spoons.");
                Assert.Equal(0, turns);
                game.Tap("Close").Wait(1);
                Assert.Equal(1, turns);
                game.Run(() => DiceEvent_SpoonPack.instance!.Node.Destroy()).Frames(2);
                Assert.Equal(1, turns);
            },
            game =>
            {
                game.SettleOnMap().OpenDiceBoard().Sees("10/10");
                Assert.Equal(0, Board.playerCurrentIndex);
            }
        );

    [Fact]
    public void A_won_level_adds_a_spoon_that_lasts_through_later_visits_of_the_map() =>
        InGame(
            DiceVerbs.MidRun(12),
            game =>
            {
                game.SettleOnMap().OpenLevel(20).Wait(1).Win().Wait(2).ToMap().SettleOnMap();
                Assert.Equal(13, Spoons);
                // The map is visited again without a win in between, so a spoon that was given per
                // visit would show up here as 14.
                game.ToMap().SettleOnMap().Sees("13");
                Assert.Equal(13, Spoons);
            }
        );

    [Fact]
    public void The_fourth_key_opens_the_grand_chest_four_seconds_later_and_a_new_board_follows() =>
        InGame(
            DiceVerbs.MidRun(12).WithBoard(KeyBoard(claimed: 3), token: 15),
            game =>
            {
                var (coins, diamonds) = (MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond));
                var boosters = ChestBoosters.Select(MyDB.GetRewardData).ToArray();
                game.OpenDiceBoard().Sees("3/4");
                // Three cells on from 15 lies cell 18, which holds the only key not yet taken.
                Board.PlayDice(3);
                // The wait covers 1.2 seconds before the move, 0.6 for each of the three cells and
                // 1.2 after it, 4.2 seconds in all. The fourth key is counted then, but the chest
                // has not paid.
                game.Wait(1.2f + 3 * 0.6f + 1.2f).Sees("4/4");
                Assert.False(IsPaid(game));
                game.Wait(4);
                Assert.True(IsPaid(game));
                // The new board is in place as soon as the chest pays, before the player has
                // tapped Claim.
                Assert.Equal((0, 0), (Board.playerCurrentIndex, Board.keyCount));
                Assert.DoesNotContain(Board.rewardHolder!, cell => cell.isClaimed);
                game.Tap("Claim").Wait(4).Sees("0/4");
                Assert.Equal(diamonds + 5, MyDB.GetRewardData(RewardType.Diamond));
                Assert.InRange(MyDB.GetRewardData(RewardType.Coin) - coins, 100, 200);
                Assert.Equal([.. boosters.Select(count => count + 1)], ChestBoosters.Select(MyDB.GetRewardData));
            }
        );

    [Fact]
    public void A_game_closed_before_the_chest_pays_it_at_the_next_visit_with_a_new_board() =>
        InGame(
            DiceVerbs.MidRun(12).WithBoard(KeyBoard(claimed: 3), token: 15),
            game =>
            {
                game.OpenDiceBoard();
                Board.PlayDice(3);
                // Stops once the fourth key is counted and before the chest pays, so the reward is
                // still owed when the session closes.
                game.Wait(1.2f + 3 * 0.6f + 1.2f).Sees("4/4");
            },
            game =>
            {
                // Read before the map is ready, since the owed chest is granted on arrival there,
                // without the dice board being opened.
                var diamonds = MyDB.GetRewardData(RewardType.Diamond);
                game.AwaitMap();
                Assert.True(IsPaid(game));
                game.Tap("Claim").Wait(4);
                Assert.Equal(diamonds + 5, MyDB.GetRewardData(RewardType.Diamond));
                game.SettleOnMap().OpenDiceBoard().Sees("0/4");
                Assert.Equal(0, Board.playerCurrentIndex);
            }
        );

    [Fact]
    public void A_board_that_is_not_this_month_s_or_not_whole_is_drawn_anew() =>
        InGame(
            DiceVerbs.MidRun(12),
            game =>
            {
                game.SettleOnMap();
                var board = Board;
                Cell[] heart = [.. CoinBoard()];
                // The board keeps its 24 cells and gets a valid token and date below, so this one
                // reward is all that can make it refused.
                heart[5] = new() { rewardType = Reward.InfiniteHeartTime, amount = 10 };
                (string Board, int Token, DateTime Drawn, bool IsKept)[] cases =
                [
                    (Json(CoinBoard()), 4, GameUtilities.Now.AddDays(-2), true),
                    (Json(CoinBoard()), 4, GameUtilities.Now.AddMonths(-1), false),
                    (Json(CoinBoard()), 4, GameUtilities.Now.AddYears(-1), false),
                    (Json(CoinBoard()[..23]), 4, GameUtilities.Now, false),
                    (Json(CoinBoard()), 24, GameUtilities.Now, false),
                    (Json(CoinBoard()), -1, GameUtilities.Now, false),
                    (Json(heart), 4, GameUtilities.Now, false),
                    ("[1,", 4, GameUtilities.Now, false),
                ];
                // Each case writes the board, the token and the date anew, so nothing carries over
                // from the case before. Cells run from 0 to 23, which makes token 24 the first one
                // past the end, and a board cut to 23 cells is one short. The date a year back has
                // the same month but another year and is refused too.
                foreach (var (saved, token, drawn, isKept) in cases)
                {
                    SPrefs.SetString(board.DiceEventBoardData, saved);
                    SPrefs.SetInt(board.DiceEventPlayerPosition, token);
                    SPrefs.SetString(board.DiceEventBoardLastSetDate, drawn.ToString(CultureInfo.InvariantCulture));
                    // LoadBoard answers null for a saved board that it will not use, even when the
                    // text is broken JSON, rather than throwing.
                    Assert.Equal(isKept, board.LoadBoard() is not null);
                }
            }
        );

    [Fact]
    public void A_roll_aims_at_the_first_matching_cell_in_board_order_within_three_to_eleven_cells() =>
        InGame(
            DiceVerbs.MidRun(12).WithBoard(KeyBoard(claimed: 0), token: 15),
            game =>
            {
                game.OpenDiceBoard();
                // Keys lie 3 cells ahead on cell 18, and 9 ahead on cell 0, which comes first on the board; so do coins on 1.
                Assert.Equal(9, Board.GetJumpIndex(DiceEventProbType.KeyPlace) + 3);
                // The returned value is three less than the number of cells to move. From 15 to
                // cell 1 is 24 - 15 + 1 = 10 cells, so 7 comes back, although a coin on cell 19
                // lies only 4 ahead.
                Assert.Equal(10, Board.GetJumpIndex(DiceEventProbType.CoinPlace) + 3);
                // No gift box on the board: a step of 5 to 12.
                for (var roll = 0; roll < 50; roll++)
                    Assert.InRange(Board.GetJumpIndex(DiceEventProbType.MystryBoxPlace) + 3, 5, 12);
            }
        );

    [Fact]
    public void A_dice_table_from_which_no_roll_can_be_drawn_is_refused() =>
        InGame(
            Saves.Bare.WithContent(DiceEventRewardProbablity.File, "Kind,Chance,Least,Most,Boosters"),
            game =>
            {
                // The table has its heading and no rows, so there is nothing to draw from and
                // loading throws.
                Assert.Throws<ContentException>(() => DiceEventRewardProbablity.Load());
                Assert.False(DiceEventRewardProbablity.CanDraw([-1, -5]));
                // A single chance of zero is enough to allow a draw, while chances that are all
                // negative are not.
                Assert.True(DiceEventRewardProbablity.CanDraw([-1, 0]));
            }
        );

    /// <summary>
    /// The boosters of which the grand chest gives one each. The counts before and after are both
    /// taken in this order, so they can be compared place by place.
    /// </summary>
    private static readonly RewardType[] ChestBoosters =
    [
        RewardType.TwoXCoin,
        RewardType.MagicBooster,
        RewardType.InstaServe,
        RewardType.NoBurn,
        RewardType.InstaCook,
        RewardType.AutoServeBooster,
    ];

    private static string Json(Cell[] board) => Newtonsoft.Json.JsonConvert.SerializeObject(board);
}
