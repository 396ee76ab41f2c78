namespace Brisketvale.Tests;

public class LightningClashTests
{
    private static LightningClashController Duel => LightningClashController.instance!;
    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    // The verdict stands on the round badge's face, inside its rim, in the longest of the languages' words.
    [Theory]
    [InlineData("fr", 7)]
    [InlineData("fr", 6)]
    [InlineData("gr", 6)]
    public void The_duels_verdict_keeps_to_the_face_of_its_round_badge(string code, int points) =>
        InGame(
            LightningClashVerbs.OnMap.WithDuel(minutesAgo: 31, points, botPoints: 6).InLanguage(code),
            game =>
            {
                // A won duel opens by itself.
                if (points > 6)
                    game.AwaitMap().CloseQueuedUntilSees(game.Get(() => Translator.Tr("You Won the Duel!"))).Wait(1.5);
                else
                    game.SettleOnMap().OpenDuel().Wait(1.5);
                var (text, face) = game.Get(() =>
                {
                    var verdict = LightningClash_PlayerAreaPopup.instance!.WinLossText;
                    return (verdict.TextSize.X, verdict.Node.Parent!.Size.X * 0.75f);
                });
                Assert.True(text <= face + 0.5f, $"The verdict is {text:0} wide on a face of {face:0}.");
            }
        );

    [Fact]
    public void The_weeks_first_start_is_free_and_every_further_one_costs_500_coins() =>
        InGame(
            LightningClashVerbs.OnMap,
            game =>
            {
                game.SettleOnMap().OpenDuel();
                var coins = game.Get(() => Coins);
                game.Tap("Start").Wait(0.1).Sees("Searching...").Wait(1).Sees("29m 59s");
                Assert.Equal(coins, game.Get(() => Coins));
                Assert.Equal(OnlineEventState.Running, Duel.eventState);
                Assert.Contains(
                    game.Reported(ByteBrewEventsHeader.Multiplayer),
                    report => report.Contains("Event_Start=1")
                );

                // The bot has had the whole duel; the player has no point.
                game.Sleep(TimeSpan.FromMinutes(31)).Wait(1.5).Sees("Finished").Sees("LOSS").Tap("Continue").Wait(1);
                game.Run(() => MyDB.SETDATA(DBKeys.GameTotalCoins, 499)).OpenDuel().Sees("Start").Sees("500");
                game.Tap("Start").Wait(0.5).Sees("You don't have enough coins!");
                Assert.Equal((499, OnlineEventState.NotActivate), game.Get(() => (Coins, Duel.eventState)));

                game.Run(() => MyDB.SETDATA(DBKeys.GameTotalCoins, 500)).Wait(2.5).Tap("Start").Wait(1.5);
                Assert.Equal((0, OnlineEventState.Running), game.Get(() => (Coins, Duel.eventState)));
            }
        );

    [Fact]
    public void A_level_opens_with_the_duel_over_stopped_time_and_a_won_level_shows_the_new_point() =>
        InGame(
            LightningClashVerbs.OnMap.WithDuel(minutesAgo: 5, points: 2, botPoints: 20),
            game =>
            {
                // Play goes on to the level's start panel.
                game.SettleOnMap().OpenDuel().Tap("Play").Wait(1);
                Assert.True(game.Get(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn));
                game.OpenLevel(game.Get(() => Journey.HighestLevel));
                game.Until(() => LightningClash_GamePlayStartPanel.instance is not null);
                game.Wait(1).Sees("Tap to play");
                Assert.Equal(0, Time.Scale);
                // No tap: the start clip's end dismisses the card, and the end clip removes it.
                game.Wait(LightningClash_GamePlayStartPanel.StartSeconds);
                Assert.Null(LightningClash_GamePlayStartPanel.instance);
                Assert.Equal(1, Time.Scale);
                Assert.True(LightningStaticClass.IsOpenOnceInGamePlayScene);

                game.Win().Wait(3);
                var block = LightningClash_LevelCompletePanel.instance!;
                Assert.True(block.IsActivate);
                Assert.Equal(("3", 1f), (block.CurrentScore.Text, block.LightningClashParent!.Alpha));
            }
        );

    [Fact]
    public void A_duel_saved_by_an_earlier_run_comes_into_a_level_that_opens_before_its_popup() =>
        InGame(
            LightningClashVerbs.OnMap.WithDuel(minutesAgo: 5, points: 2, botPoints: 20),
            game =>
            {
                // Straight from the start into a level: the map's queue has not reached the duel's popup.
                game.AwaitMap();
                Assert.False(LightningClash_PlayerAreaPopup.instance!.isPopupOn);
                game.OpenLevel(game.Get(() => Journey.HighestLevel));
                game.Until(() => LightningClash_GamePlayStartPanel.instance is not null, what: "the duel's card");
                game.Wait(1).Sees("Tap to play").Sees("Rival");
                game.Wait(LightningClash_GamePlayStartPanel.StartSeconds).Win().Wait(3);
                var block = LightningClash_LevelCompletePanel.instance!;
                Assert.True(block.IsActivate);
                Assert.Equal("3", block.CurrentScore.Text);
            }
        );

    [Theory]
    [InlineData(7, 6, true)]
    [InlineData(6, 6, false)]
    public void At_the_end_more_points_than_the_bot_win_the_reward_once_and_equal_points_lose(
        int points,
        int botPoints,
        bool isWin
    ) =>
        InGame(
            LightningClashVerbs.OnMap.WithDuel(minutesAgo: 31, points, botPoints),
            game =>
            {
                var quote = isWin ? "You Won the Duel!" : "You Loss the Duel!";
                // A won duel opens by itself; a lost one waits for the button.
                if (isWin)
                    game.AwaitMap().CloseQueuedUntilSees(quote);
                else
                    game.SettleOnMap().OpenDuel();
                game.Wait(1).Sees(isWin ? "WIN" : "LOSS").Sees(quote);
                var coins = game.Get(() => Coins);
                var won = LightningClash_Scriptable.Built.WinRewards.Single(reward =>
                    reward.rewardType == RewardType.Coin
                );
                if (isWin)
                    game.Tap("Claim").Wait(1.5).Sees(LightningClash_PlayerAreaPopup.RewardHeader).Tap("Claim").Wait(3);
                else
                    game.Tap("Continue").Wait(1);
                Assert.Equal(coins + (isWin ? won.Amount : 0), game.Get(() => Coins));
                Assert.False(LightningClash_PlayerAreaPopup.instance!.isPopupOn);

                // Closed, the duel keeps its points without an end, and the next one is the week's second.
                game.OpenDuel().Sees("Start").Sees("500");
                Assert.Equal(OnlineEventState.NotActivate, Duel.eventState);
                Assert.Equal(coins + (isWin ? won.Amount : 0), game.Get(() => Coins));
            }
        );

    [Fact]
    public void Opened_by_the_maps_queue_the_duel_once_closed_lets_the_queue_open_its_next_panel() =>
        InGame(
            LightningClashVerbs.Unseen,
            game =>
            {
                game.AwaitMap()
                    .CloseQueuedUntilSees(
                        game.Get(() => Translator.Tr(LightningClash_PlayerAreaPopup.Initial_StartQuote))
                    );
                Assert.True(LightningClash_PlayerAreaPopup.instance!.isAutoOpen);
                game.Tap("Close").Wait(1);
                Assert.False(LightningClash_PlayerAreaPopup.instance!.isAutoOpen);
                game.SettleOnMap();
                Assert.False(game.Get(() => UiPanelOpener.Instance!.IsAutoOpenRunning()));
            }
        );
}
