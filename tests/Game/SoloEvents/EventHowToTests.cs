/*
 * Opens the how-to hints of three events and checks that they can be read beside the event
 * calendar. ReadsCleanly holds the shared checks and looks at what is drawn at that moment, so it
 * must be called while the hint is open. Afterwards the tests tap to continue and make sure that
 * the hint has gone.
 */
using System.Globalization;
using static Brisketvale.Tests.HintAsserts;

namespace Brisketvale.Tests;

public class EventHowToTests
{
    /// <summary>Each event's name once, and the steps clear of the calendar as well as of one another.</summary>
    private static void ReadsCleanly(string title)
    {
        var calendar = EventCalenderPopupController.instnace!.EventCalenderParent;
        var steps = AssertHintReadsCleanly();
        // Only items in sight are kept, so a label that is hidden or off screen can neither
        // overlap nor count as a second title.
        var drawn = Stage.Current.Visible().ToArray().Where(item => item.IsInSight).ToArray();
        var besideIt = drawn.Single(item => item.Surface.Node == calendar).Bounds;
        Assert.All(
            steps,
            item => Assert.False(item.Bounds.Overlaps(besideIt), $"{item.Surface.Node} lies under the calendar")
        );
        // Labels inside the calendar are left out, because it may name the event too; outside it
        // the title must appear exactly once.
        var titles = drawn.Count(item =>
            item.Surface is Label label && label.Text == title && !item.Surface.Node.IsWithin(calendar)
        );
        Assert.Equal(1, titles);
    }

    [Fact]
    public void Zuvi_zuda_s_and_pick_plate_s_hints_stand_beside_the_calendar_and_name_their_event_once() =>
        InGame(
            PickPlateVerbs.OnMap.With(() =>
                FoodRushEventStaticData.Save(
                    new FoodRushDatas
                    {
                        StartTime = GameUtilities.Now.AddHours(-1).ToString(CultureInfo.InvariantCulture),
                        ChestCollected = [false, false, false],
                    }
                )
            ),
            game =>
            {
                game.OpenEvent(FoodRushEventStartCheck.Key).Wait(1.2).Tap("Info").Wait(1.2);
                game.Sees("Every customer of a won level counts").Sees("Event Calendar");
                ReadsCleanly("Zuvi Zuda");
                game.TapToContinue().Wait(0.5).DoesNotSee("Event Calendar").Click("Close").Wait(1);

                // Pick Plate's hint is opened from within its game, so Exit must still be there
                // once the hint is dismissed.
                game.OpenPickPlate().Tap("Play for free").Wait(1.5).Tap("info").Wait(1.2);
                game.Sees("Good food goes into your box").Sees("Event Calendar");
                ReadsCleanly("Pick Plate");
                game.TapToContinue().Wait(0.5).DoesNotSee("Good food goes into your box").Sees("Exit");
            }
        );

    [Fact]
    public void The_hunt_s_hint_stands_beside_the_calendar_and_names_its_hunt_once() =>
        InGame(
            Saves.OnMap(24).OnDeviceTime() with
            {
                Launch = HuntVerbs.Tuesday,
            },
            game =>
            {
                // The device clock starts on HuntVerbs.Tuesday, so the hunt does not depend on the
                // day on which the tests run.
                game.SettleOnMap().SetUpHunt().OpenHunt().Tap("Info").Wait(2).Sees("Reach a target to open its box");
                ReadsCleanly("Dish Hunt");
                game.TapToContinue().Wait(0.5).DoesNotSee("Reach a target to open its box").Sees("Dish Hunt");
            }
        );
}
