namespace Brisketvale.Tests;

public class CongratsPanelTests
{
    private static CongratsWatchAdPlayPanel Panel => CongratsWatchAdPlayPanel.instance!;

    [Fact]
    public void After_a_failed_level_on_the_third_truck_an_ad_starts_the_next_level_with_the_booster_shown() =>
        InGame(
            Saves.OnMap(35).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.AwaitMap().PlayFromPanel().Lose();
                // Live events run on this day: declining the extra chance warns of each one's loss.
                while (Sight.Shows("Stay"))
                    game.Tap("Close").Wait(1);
                game.Tap("Continue").AwaitStartPanel();
                // The first offer explains itself; closing the explanation hangs the rope panel with its countdown.
                game.UntilSees("Let Us Help").Tap("OK").Wait(1.5).Sees("Need a hand?");
                Assert.Matches(@"^1[0-4]:\d\d $", Scenes.Find("RopeTimerText")!.Require<Label>().Text);

                // A tween outside the panel, which its removal must leave alone.
                var outside = new Node("Outside").Spawn();
                outside.KeepAlive();
                var spin = outside.RotateTo(360, 60);

                game.Wait(4.5);
                var shown = SPrefs.GetInt(CongratsWatchAdPlayPanel.AdsChoosenBooster);
                Assert.InRange(shown, 1, 3);
                game.WatchAd(nameof(CongratsWatchAdPlayPanel.WatchAdNow)).Until(() => Scenes.ActiveName == "Gameplay");
                game.Arrived().UntilPlaying();
                var level = GameController.instance;
                Assert.Equal(
                    (shown == 1, shown == 2, shown == 3),
                    (level.NoBurnBooster, level.TwoXBooster, level.InstaCookBooster)
                );
                Assert.True(spin.IsActive);
            }
        );

    [Fact]
    public void The_offer_needs_the_third_truck_and_gets_one_window_a_local_day() =>
        InGame(
            Saves.OnMap(35).With(CongratsWatchAdPlayPanel.FirstTimeShowAdCongratePanel, 1),
            game =>
            {
                game.SettleOnMap();
                SPrefs.DeleteKey(CongratsWatchAdPlayPanel.PlayTimer);
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 2);
                Panel.OpenCongratesRopePanel();
                Assert.False(SPrefs.HasKey(CongratsWatchAdPlayPanel.PlayTimer));

                // A window left from an earlier day is over, and today opens one of its own.
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 3);
                SPrefs.SetString(
                    CongratsWatchAdPlayPanel.PlayTimer,
                    $"{GameUtilities.GetDateTimeNow.AddDays(-1).Ticks}"
                );
                SPrefs.SetString(
                    CongratsWatchAdPlayPanel.CongratesDayChangeString,
                    $"{GameUtilities.GetDateTimeNow.AddDays(-1).Day}"
                );
                Panel.OpenCongratesRopePanel();
                Assert.Equal(
                    $"{GameUtilities.GetDateTimeNow.Ticks}",
                    SPrefs.GetString(CongratsWatchAdPlayPanel.PlayTimer)
                );

                // Today's window, once over, uses up the day.
                SPrefs.SetString(
                    CongratsWatchAdPlayPanel.PlayTimer,
                    $"{GameUtilities.GetDateTimeNow.AddMinutes(-16).Ticks}"
                );
                Panel.OpenCongratesRopePanel();
                Assert.Equal(
                    $"{GameUtilities.GetDateTimeNow.Day}",
                    SPrefs.GetString(CongratsWatchAdPlayPanel.CongratesDayChangeString)
                );
                Panel.OpenCongratesRopePanel();
                Assert.NotEqual(
                    $"{GameUtilities.GetDateTimeNow.Ticks}",
                    SPrefs.GetString(CongratsWatchAdPlayPanel.PlayTimer)
                );
            }
        );
}
