/*
 * Plays the car race through the game's own screens, from the info popup on the map to the claimed
 * reward or the end of the race. Each test starts from a prepared save, taps and waits as a player
 * would, then compares the screen, the racers and the stored race. The waits cover popup and car
 * animations, so a check placed earlier would read a half-finished state. The properties at the
 * top look up the live instances on each use and need their objects to exist by then.
 */
namespace Brisketvale.Tests;

public class CarRaceTests
{
    private static CarRaceController Race => CarRaceController.instance!;
    private static CarRace_PlayAreaPopup RaceView => CarRace_PlayAreaPopup.instance!;
    private static CarRace_LevelPanelController Side => CarRace_LevelPanelController.instance!;
    private static CarRaceUser[] Racers => Race.carRaceUsersClass!.eventGrpUsers!;
    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    /// <summary>The cars' levels, as the race view stands them on the track.</summary>
    private static int[] Cars() => [.. RaceView.userBlocksAr.Select(block => (int)block.carBlock.Slider.Value)];

    [Fact]
    public void Play_opens_the_race_with_five_cars_at_the_start_and_won_levels_drive_the_players_car() =>
        InGame(
            CarRaceVerbs.OnMap,
            game =>
            {
                game.AwaitCarRaceInfo().Wait(0.6).Tap("InfoButton").Wait(0.1);
                // The race view becomes active only after a delay: not yet at 0.1 seconds after
                // the tap, but by 0.3 seconds.
                Assert.False(RaceView.IsPopupActive);
                game.Wait(0.2);
                Assert.True(RaceView.IsPopupActive);
                game.Wait(0.5).Sees(CarRace_PlayAreaPopup.StartQuote);
                Assert.Equal([0, 0, 0, 0, 0], Cars());

                game.Tap("Close").Wait(1).WinNextLevel().WinNextLevel().WinNextLevel().OpenCarRace().Wait(1.6);
                // One won level moves the car one step, and the move has ended after the wait.
                Assert.Equal(3, Cars()[0]);
                game.Tap("Close").Wait(1).OpenStartPanel(game.Get(() => Journey.HighestLevel)).Wait(0.5);
                Assert.True(Side.isPanelOn);
                game.Sees("You").Sees("3/15");
            }
        );

    [Fact]
    public void Bots_drive_on_with_time_and_the_player_who_finishes_first_claims_once_and_only_online() =>
        InGame(
            CarRaceVerbs.OnMapRacing(14, botSeconds: 600),
            game =>
            {
                // Bots need 600 seconds a level, so 25 minutes, or 1500 seconds, give 2.5 and
                // therefore two whole levels each. The player's 14 come from the save.
                game.SettleOnMap().Sleep(TimeSpan.FromMinutes(25)).OpenCarRace().Wait(1.6);
                Assert.Equal([14, 2, 2, 2, 2], Cars());
                game.Tap("Close").Wait(1).WinNextLevel().OpenCarRace().Wait(1.6);
                // The fifteenth level finishes the race while the bots are still far behind, so
                // the player is first and the button shows the pictures of row 1.
                Assert.Equal(15, Cars()[0]);
                var row = CarRace_Scriptable.Built.Row(1)!;
                var claim = RaceView.claimButton;
                Assert.Equal((row.RankSprite, row.TrophySprite), (claim.RankImg.Picture, claim.TrophyImg.Picture));
                var coins = Coins;

                // Offline, the tap brings only the message: no reward screen opens and the coins
                // stay the same.
                game.Online(false).Tap("ClaimRace").Wait(0.5).Sees("Please Check Your Internet Connection");
                game.Wait(1).DoesNotSee("Tap to claim");
                Assert.Equal(coins, Coins);

                game.Online(true).Tap("ClaimRace").Wait(1).Tap("Tap to claim").Wait(1);
                game.Tap("Tap to open").Wait(1.5).Sees(CarRace_ClaimPopup.RewardHeader).Tap("Claim").Wait(3);
                // The gain must equal the coin reward of the first row exactly, which also shows
                // that the failed offline tap paid nothing.
                Assert.Equal(
                    coins + row.RewardsList.Single(reward => reward.rewardType == RewardType.Coin).Amount,
                    Coins
                );
                Assert.True(Racers[0].IsClaimed);

                // A claimed race can still be opened, but its button is locked, so the reward
                // cannot be taken twice.
                game.OpenCarRace().Wait(1.6).Sees("Claimed");
                Assert.False(RaceView.claimButton.button.Interactable);
            }
        );

    [Fact]
    public void Three_bots_finishing_first_leave_no_claim_and_closing_the_race_ends_it() =>
        InGame(
            CarRaceVerbs.OnMapRacing(14),
            game =>
            {
                // Bots 1 to 3 reach the finish ahead of the player's last win, which leaves the
                // player fourth and without a claim button.
                game.SettleOnMap().PaceBots(15, 1, 2, 3).WinNextLevel().OpenCarRace().Wait(1.6);
                Assert.Equal([4, 1, 2, 3], Racers.Select(racer => racer.Rank).Take(4));
                Assert.False(RaceView.claimButton.Node.Active);
                game.Tap("Close").Wait(1);
                // With nothing left to claim, closing the view deletes the saved race, so the next
                // opening begins at the info step again.
                Assert.False(SPrefs.HasKey(DBKeys.CarRaceDataKey));
                game.OpenCarRace().Sees(CarRaceVerbs.InfoStep);
            }
        );

    [Fact]
    public void A_window_that_ends_before_the_race_opens_closes_the_event_panel_and_lets_the_queue_go_on() =>
        InGame(
            CarRaceVerbs.OnMap,
            game =>
            {
                // The map's queue opens the info popup, whose race panel holds the queue's turn.
                game.AwaitCarRaceInfo().Wait(0.6).Tap("InfoButton");
                // Ends the event window right after the tap, while the race view is still due to
                // open.
                game.Run(() => CarRaceEventStartCheck.instance!.timeScript!.DeActivateEvent());
                game.Wait(0.5).Sees(CarRace_InfoPopup.FinishedToast);
                Assert.False(RaceView.IsPanelOpen);
                game.SettleOnMap();
                // The queue waits for the panel that holds its turn. If that panel closed without
                // giving the turn back, automatic opening would still be running here.
                Assert.False(game.Get(() => UiPanelOpener.Instance!.IsAutoOpenRunning()));
            }
        );

    [Fact]
    public void Closing_the_start_panel_while_the_side_panel_slides_in_leaves_it_hidden() =>
        InGame(
            CarRaceVerbs.OnMapRacing(3),
            game =>
            {
                game.SettleOnMap();
                game.Click(() =>
                    LevelsInitializer.instance!.AllActiveButtons.Single(button => button.LevelID == 14).Node
                );
                // The panel is active as soon as it starts to slide, but isPanelOn turns true only
                // at the end of the slide. The short wait lands between the two.
                game.Until(() => Side.Panel.Active).Wait(0.05);
                Assert.False(Side.isPanelOn);
                game.Run(() => NewLevelPanel.instance!.ClosePanel()).Wait(0.5);
                // A slide that ran on after the closing would have set the panel to on by now.
                Assert.False(Side.isPanelOn);
                Assert.False(Side.Panel.Active);
            }
        );

    [Fact]
    public void The_side_panels_play_closes_the_start_panel_and_starts_a_race() =>
        InGame(
            CarRaceVerbs.OnMap.With(() => CheckEventActivateDeActivate.SetIsOpenOnce(CarRaceEventStartCheck.Key)),
            game =>
            {
                // The start panel has to be gone before the race view appears, so it is checked
                // 0.3 seconds after the tap and the view a second later.
                game.SettleOnMap().OpenStartPanel(14).Wait(0.5).Tap("SidePlay").Wait(0.3);
                Assert.False(game.Get(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn));
                game.Wait(1).Sees(CarRace_PlayAreaPopup.StartQuote);
                Assert.True(SPrefs.HasKey(DBKeys.CarRaceDataKey));
                Assert.Equal([0, 0, 0, 0, 0], Cars());
                Assert.Contains(
                    game.Reported(ByteBrewEventsHeader.CarRace),
                    report => report.Contains("Event_Start=1")
                );
            }
        );

    [Fact]
    public void The_testers_end_race_button_ends_the_race_at_its_next_closing() =>
        InGame(
            CarRaceVerbs.OnMapRacing(5).AsTester(),
            game =>
            {
                // The tester panel is unlocked and its toggle tapped before the race is opened,
                // because the race view's end button is needed next.
                game.SettleOnMap().UnlockTesterPanel().Tap("MyToggle").Wait(0.5).ToMap();
                game.OpenCarRace().Wait(1).Tap("End race").Wait(1);
                Assert.False(RaceView.IsPopupActive);
                // Ending the race only closes the view at first. The race is kept for one more
                // opening, and closing that one deletes it.
                game.OpenCarRace().Wait(1).Sees(CarRace_PlayAreaPopup.PreviourQuote).Tap("Close").Wait(1);
                Assert.False(SPrefs.HasKey(DBKeys.CarRaceDataKey));
            }
        );
}
