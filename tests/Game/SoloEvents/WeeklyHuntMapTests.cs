/*
 * Follows the weekly hunt's map button across its unlock level. The first step reads the button
 * while level 11 is the highest reached, then stores level 12. The second step relies on that
 * stored value, expects the hunt popup to come up from the map's queue, and reopens it from the
 * button. Its last part returns to the map to show that the popup does not come back by itself.
 */
namespace Brisketvale.Tests;

public class WeeklyHuntMapTests
{
    private static readonly DateTime Monday = new(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    private static EventUIButton MapButton => WeeklyEventStartCheck.Instance!.MyUIButton!;

    [Fact]
    public void The_hunt_waits_for_its_level_then_opens_by_itself_once_and_from_its_button() =>
        InGame(
            Saves.OnMap(11) with
            {
                Launch = Monday,
            },
            game =>
            {
                game.SettleOnMap().Wait(1).DoesNotSee("Coin Hunt");
                // Hidden labels are collected too, so this checks what the locked button contains,
                // not what is on screen.
                var locked = game.Get(() =>
                    MapButton.LockedButton!.AllBelow<Label>(includeHidden: true).Select(label => label.Text).ToArray()
                );
                Assert.Contains("Locked", locked);
                Assert.Contains("Level 12", locked);
                Assert.Equal(
                    (true, false),
                    game.Get(() => (WeaklyChallengesController.Instance is null, MapButton.Node.Active))
                );
                game.Run(() => MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 12));
            },
            game =>
            {
                // The queue offers the level first, then the offers and the free rewards, then the day's new hunt.
                game.AwaitStartPanel()
                    .Tap("Close")
                    .CloseQueuedUntilSees("Coin Hunt")
                    .Tap("Continue")
                    .Wait(1)
                    .DoesNotSee("Coin Hunt");
                game.BringIntoView("WeeklyHunt/Unlocked");
                // At Monday 10:00, 6 days 14 hours remain until the next Monday at 00:00, so a few
                // seconds of play already read as 6d 13h.
                Assert.Equal("6d 13h", game.Get(() => MapButton.GetTimerString));
                game.Tap("WeeklyHunt/Unlocked").Wait(1);
                game.Sees("Coin Hunt").Sees("Earn coins in levels. Doubled coins count twice!").Tap("Continue");

                // Another visit the same day shows the button alone.
                game.ToMap().BringIntoView("WeeklyHunt/Unlocked");
                Assert.Equal(
                    ("6d 13h", default(DateTime)),
                    game.Get(() => (MapButton.GetTimerString, WeaklyChallengesController.Instance!.eventTime))
                );
            }
        );
}
