/*
 * Plays the frozen quest event from its introduction to its payout or loss. A run goes from Play
 * through matchmaking to the main popup, gains a step per level won, and ends with a loss or with
 * seven wins that share a prize. The tests read the run from the quest's state and stored record,
 * and the display from the popup's avatars, labels and sounds. Wins are often added while the
 * popup is closed, because its advance is played when it next opens. Several tests end by checking
 * that a payment, callback or animation does not happen twice.
 */
namespace Brisketvale.Tests;

public class ZuvuVarirTests
{
    private static Save Played => ZuvuVarirVerbs.Played;

    /// <summary>
    /// Looked up through Instance on each use, so a test does not hold on to an object from before
    /// a map change or a new step.
    /// </summary>
    private static FrozenQuestEvent Quest => FrozenQuestEvent.Instance!;
    private static FrozenQuestPlayerPrefs Record => Quest.FrozenQuestPlayerPrefs!;
    private static FrozenQuestMainPopupUI Main => FrozenQuestMainPopupUI.Instance!;

    /// <summary>The info popup's Play leaves each of its sentences whole, the prize among them.</summary>
    private static void NoButtonCoversASentence()
    {
        // The column of the introduction: its sentences and Play.
        var prize = Scenes.Find<FrozenQuestGrandPrizeCoinsTextUI>()!;
        var info = prize.Node.Parent!;
        var drawn = Stage
            .Current.Visible()
            .ToArray()
            .Where(item => item.IsInSight && item.Surface.Node.IsWithin(info))
            .ToArray();
        var buttons = drawn.Where(item => item.Surface.Node.Get<Button>() is not null).ToArray();
        // A label inside a button is its caption and is left out, otherwise a button would be
        // reported as covering its own text.
        var sentences = drawn
            .Where(item =>
                item.Surface is Label && !buttons.Any(button => item.Surface.Node.IsWithin(button.Surface.Node))
            )
            .ToArray();
        // Assert.All passes on an empty list, so finding the prize text first proves that there
        // are sentences to check.
        Assert.Contains(sentences, item => item.Surface == prize.targetText);
        Assert.All(
            sentences,
            sentence => Assert.DoesNotContain(buttons, button => button.Bounds.Overlaps(sentence.Bounds))
        );
    }

    [Fact]
    public void After_twenty_minutes_play_finds_a_full_crowd_then_the_match_opens_at_zero() =>
        InGame(
            Played,
            game =>
            {
                // 21 * 60 seconds is just past the twenty minutes, and it is set before the map is
                // opened so that the event sees it there.
                GameTimeRecord.TimeSinceStart = 21 * 60;
                game.ToMap().OpenEvent(FrozenQuestEventStartCheck.Key).Wait(1);
                game.Run(NoButtonCoversASentence);
                game.Tap("Play").Wait(8).Sees("100/100").Tap(ZuvuVarirVerbs.MatchmakingTap).Wait(1.5);
                game.Sees("Beat 7 levels to complete the challenge!").Sees("0/7");
                Assert.Equal(FrozenQuestEventState.EVENT_ONGOING, Quest.EventState);
                Assert.True(FrozenQuestController.Instance!.frozenQuestTutorial.IsPlaying);
                game.Sees("This is you! Win a level to jump to the next checkpoint.");
                game.SkipZuvuVarirTutorial();
                Assert.False(FrozenQuestController.Instance.frozenQuestTutorial.IsPlaying);
            }
        );

    [Fact]
    public void The_queue_goes_on_once_when_the_main_popup_after_play_closes() =>
        InGame(
            Played,
            game =>
            {
                GameTimeRecord.TimeSinceStart = 21 * 60;
                game.ToMap().SettleOnMap();
                Assert.Equal(FrozenQuestEventState.READY_TO_START_EVENT, Quest.EventState);
                // Counts how often the popup hands the turn back to the map's queue.
                var turns = 0;
                ((IBasePanelOpenConditionInterface)Main).InitialPanelOpenCall(() => turns++);
                game.Wait(1).Tap("Play").Wait(8).Tap(ZuvuVarirVerbs.MatchmakingTap).Wait(1.5);
                game.SkipZuvuVarirTutorial();
                // Matchmaking and the tutorial have passed, but the main popup is still open, so
                // the queue must still be waiting.
                Assert.Equal(0, turns);
                game.Tap("Close").Wait(1);
                Assert.Equal(1, turns);
                // This opening comes from the button and not from the queue, so closing it must
                // not run the old callback again.
                game.OpenZuvuVarir().Sees("0/7").Tap("Close").Wait(1);
                Assert.Equal(1, turns);
            }
        );

    [Fact]
    public void Two_wins_seen_together_play_one_advance_that_does_not_play_again() =>
        InGame(
            Played,
            game =>
            {
                game.EnterZuvuVarir().SkipZuvuVarirTutorial().Tap("Close").Wait(1);
                game.WinsAway(2);
                // This opening shows the first two wins in full, so the next one has just the step
                // from 2 to 4 left to play.
                game.OpenZuvuVarir().Wait(8.5);
                game.WinsAway(2);
                // Clearing the sounds limits the count below to the second opening.
                Phone.Heard.Clear();
                // The counter passes through 3/7 before it reaches 4/7, so both wins are shown
                // within one advance.
                game.OpenZuvuVarir().Wait(2).Sees("3/7").Wait(6.5).Sees("4/7");
                Assert.Equal(3, Phone.Heard.Count(name => name == nameof(AudioClipType.lavaQuestFallInPit)));
                // Checkpoints are indexed by wins, so index 4 is where the group stands after
                // four. Five avatars take its positions and the others must be hidden.
                var checkpoint = Main.levelCheckPointDatas[4];
                var avatars = Main.frozenQuestPlayerUIs;
                for (var i = 0; i < 5; i++)
                    Assert.Equal(checkpoint.playerPositions[i], avatars[i].Node.AnchoredPosition);
                Assert.All(avatars.Skip(5), avatar => Assert.False(avatar.Node.IsShown));
                var pictures = Pictures();
                // The number left depends on the run's seed, so it is computed here instead of
                // being written as a fixed figure.
                var left = $"{Quest.GetTotalPlayersLeft(4)}/100";
                game.Sees(left).Tap("Close").Wait(1);

                // With no new wins, reopening must go straight to the final picture: the same
                // count, the same faces and no quest sounds.
                Phone.Heard.Clear();
                game.OpenZuvuVarir().Wait(8).Sees("4/7").Sees(left);
                Assert.DoesNotContain(Phone.Heard, name => name.StartsWith("lavaQuest", StringComparison.Ordinal));
                Assert.Equal(pictures, Pictures());
            }
        );

    [Fact]
    public void A_win_then_a_loss_drops_the_player_in_and_the_button_waits_out_the_break() =>
        InGame(
            Played,
            game =>
            {
                game.EnterZuvuVarir().SkipZuvuVarirTutorial().Tap("Close").Wait(1);
                game.OpenLevel(20).Wait(1).Win().Wait(2).ToMap().SettleOnMap();
                Assert.Equal(1, Record.currentLevelStreak);
                // The loss follows one win, so the player was jumping from checkpoint 1 towards
                // checkpoint 2.
                game.OpenLevel(20).Wait(1).Lose().ToMap().SettleOnMap();
                game.OpenZuvuVarir().Sees("You Lost! Better luck next time!");
                Assert.Equal(FrozenQuestEventState.EVENT_RESULT_DECLARED, Quest.EventState);
                game.Wait(3);
                var me = Main.frozenQuestPlayerUIs[0].Node;
                // A smaller Y is lower on screen. Being over 100 units under checkpoint 2 means
                // that the avatar fell instead of landing.
                Assert.True(me.AnchoredPosition.Y < Main.levelCheckPointDatas[2].playerPositions[0].Y - 100);
                game.Tap("Close").Wait(1);
                // The loss is already declared when the popup opens; closing the popup is what
                // finishes the run and starts the button's break.
                Assert.Equal(FrozenQuestEventState.EVENT_FINISHED, Quest.EventState);
                Assert.True(Record.isEventFinished);
                Assert.False(IsButtonShown(game.ToMap().SettleOnMap()));

                // Thirty-one minutes outlast the break, and the map is opened again so that the
                // button and state are worked out anew.
                game.Sleep(TimeSpan.FromMinutes(31)).ToMap().SettleOnMap();
                Assert.True(IsButtonShown(game));
                Assert.Equal(FrozenQuestEventState.READY_TO_START_EVENT, Quest.EventState);
            }
        );

    [Fact]
    public void Seven_wins_share_the_prize_paid_once_at_the_tap_even_after_a_quit() =>
        InGame(
            Played,
            game =>
            {
                game.EnterZuvuVarir().SkipZuvuVarirTutorial().Tap("Close").Wait(1);
                // The seed decides how many win. It is set and saved before the wins so that the
                // prize is split among 37: the player and 36 others.
                Record.randomSeed = ZuvuVarirVerbs.SeedWithWinners(37);
                Quest.SaveData();
                game.WinsAway(7);
                game.OpenZuvuVarir()
                    .UntilSees("You are sharing the reward with 36 other winners!", 15)
                    .Wait(3)
                    .Sees("270");
                // The result has been seen but not tapped, so the run must stay open. The step
                // ends here to stand for quitting before the claim.
                Assert.False(Record.isEventFinished);
            },
            game =>
            {
                // Taken before the claim, so the amounts below show what was paid after the quit.
                var coins = Coins;
                GameTimeRecord.TimeSinceStart = 21 * 60;
                game.ToMap().SettleOnMap();
                Assert.True(Quest.IsWinAwaitingClaim);
                game.OpenZuvuVarir().Wait(5).Sees("270").Tap(ZuvuVarirVerbs.ResultTap).Wait(1.5);
                game.Sees("Zuvu Varir Rewards!");
                // The tap on the result pays the 270 and marks the run finished together, before
                // the reward window is answered.
                Assert.Equal((coins + 270, true), (Coins, Record.isEventFinished));
                // The doubled claim adds a second 270 to the one already paid, making 540 in all
                // and not 810.
                game.WatchAd("Claim x2").Until(() => Scenes.Find<RedChestGifter>() is null);
                Assert.Equal(coins + 540, Coins);
                // Going back to the map must neither show the result again nor pay again.
                Assert.False(IsButtonShown(game.ToMap().SettleOnMap()));
                game.DoesNotSee("You are sharing the reward with 36 other winners!");
                Assert.Equal(coins + 540, Coins);
            }
        );

    [Fact]
    public void A_won_match_left_past_its_window_reads_finished_and_is_paid_before_a_new_run() =>
        InGame(
            Played,
            game =>
            {
                game.EnterZuvuVarir().SkipZuvuVarirTutorial().Tap("Close").Wait(1);
                game.WinsAway(7);
                Assert.True(Quest.IsWinAwaitingClaim);
                var coins = Coins;
                // The share is read while the match is still within its window, to be compared
                // with what is paid after it.
                var share = Quest.GetEventReward().Amount;
                // Twenty-five hours take the clock past the match window while the win is still
                // unclaimed.
                game.Sleep(TimeSpan.FromHours(25));
                GameTimeRecord.TimeSinceStart = 21 * 60;
                game.ToMap().SettleOnMap();
                Assert.Equal(
                    (true, FrozenQuestEventState.EVENT_RESULT_DECLARED),
                    (Quest.IsWinAwaitingClaim, Quest.EventState)
                );
                // No timer is left to count: every countdown says so.
                Assert.Equal((null, null), (Quest.eventMatchtimeTimer, Quest.eventRuntimeTimer));
                Assert.All(FrozenQuestController.Instance!.Timers, label => Assert.Equal("Finished", label.Text));
                // The check above would also pass with no timers at all, so at least one must
                // exist.
                Assert.NotEmpty(FrozenQuestController.Instance.Timers);
                game.BringIntoView($"{FrozenQuestEventStartCheck.Key}/Unlocked").Sees("Finished");
                game.OpenZuvuVarir()
                    .Until(() => FrozenQuestResultPanelUI.Instance!.IsUIActive(), 15)
                    .Wait(4)
                    .Tap(ZuvuVarirVerbs.ResultTap)
                    .Wait(1.5)
                    .Tap("Claim")
                    .Wait(3);
                Assert.Equal(coins + share, Coins);
                // The new run may start only now, with the old win paid and the break over.
                game.Sleep(TimeSpan.FromMinutes(31)).ToMap().SettleOnMap();
                Assert.Equal(FrozenQuestEventState.READY_TO_START_EVENT, Quest.EventState);
            }
        );

    [Fact]
    public void Opening_the_main_popup_leaves_the_game_s_own_draws_alone() =>
        InGame(
            Played,
            game =>
            {
                game.EnterZuvuVarir().SkipZuvuVarirTutorial().Tap("Close").Wait(1);
                // Holds four draws after each opening. If the popup reset the shared dice from the
                // run's stored seed, both rows would be equal. The range of 1 << 30 makes a match
                // by chance practically impossible.
                var draws = new List<int[]>();
                for (var i = 0; i < 2; i++)
                {
                    game.OpenZuvuVarir().Tap("Close").Wait(1);
                    draws.Add([.. Enumerable.Range(0, 4).Select(_ => Dice.Range(0, 1 << 30))]);
                }
                Assert.NotEqual(draws[0], draws[1]);
            }
        );

    [Fact]
    public void The_tester_tools_move_the_run_forward_and_add_wins() =>
        InGame(
            Played.AsTester(),
            game =>
            {
                game.EnterZuvuVarir().SkipZuvuVarirTutorial().Tap("Close").Wait(1);
                // The remaining time is noted before the tool is used, because the button moves
                // the match's end closer and not the clock.
                var left = Quest.EventMatchEndDateTime - GameUtilities.Now;
                FrozenQuestTester.Open();
                game.Wait(1).Tap("+60 minutes").Tap("+3 wins").Wait(0.5);
                var shortened = left - (Quest.EventMatchEndDateTime - GameUtilities.Now);
                // The few seconds played between the two readings also shorten the time left, so a
                // small margin around 60 is allowed.
                Assert.InRange(shortened.TotalMinutes, 59.9, 60.1);
                Assert.Equal(3, Record.currentLevelStreak);
            }
        );

    [Fact]
    public void Counts_repeat_for_a_seed_and_stay_within_the_crowd()
    {
        var data = FrozenQuestData.Built;
        foreach (var seed in new[] { 0, 7, 99999 })
            for (var streak = 0; streak <= 7; streak++)
            {
                // The same seed and streak must give the same count, or the number shown would
                // change between openings. It stays from 1 to 100, as the player is part of the
                // crowd.
                var left = data.GetTotalPlayersLeft(seed, streak);
                Assert.Equal(left, data.GetTotalPlayersLeft(seed, streak));
                Assert.InRange(left, 1, 100);
            }
        // One straight curve falling from 1 to 0 makes the ends easy to check: no wins read 1 and
        // give 100 players, while seven wins read 0 and still give 1.
        var single = new FrozenQuestData { levelPlayersLeftCurves = [new((0, 1), (1, 0))] };
        Assert.Equal(100, single.GetTotalPlayersLeft(5, 0));
        Assert.Equal(1, single.GetTotalPlayersLeft(5, 7));
    }

    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    private static object?[] Pictures() =>
        [.. Main.frozenQuestPlayerUIs.Select(avatar => avatar.playerProfile.Picture)];

    /// <summary>
    /// A missing timer or button gives null, and comparing with true turns that into false, so
    /// absent and hidden both count as not shown.
    /// </summary>
    private static bool IsButtonShown(HeadlessGame game) =>
        game.Get(() => Scenes.Find<FrozenQuestEventTimer>()?.UnlockedButton?.IsShown == true);
}
