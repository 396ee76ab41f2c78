using System.Globalization;
using static Brisketvale.Tests.HintAsserts;

namespace Brisketvale.Tests;

public class EventHowToTests
{
    /// <summary>Each event's name once, and the steps clear of one another, with the calendar waiting for the hint.</summary>
    private static void ReadsCleanly(string title)
    {
        AssertHintReadsCleanly();
        Assert.True(EventCalenderPopupController.instnace!.IsWaiting);
        Assert.False(EventCalenderPopupController.instnace.isPopupOn);
        var drawn = Stage.Current.Visible().ToArray().Where(item => item.IsInSight).ToArray();
        Assert.Equal(1, drawn.Count(item => item.Surface is Label label && label.Text == title));
    }

    [Fact]
    public void Zuvi_zuda_s_and_pick_plate_s_hints_show_before_the_calendar_and_name_their_event_once() =>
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
                game.Sees("Every customer of a won level counts").DoesNotSee("Event Calendar");
                ReadsCleanly("Zuvi Zuda");
                game.TapToContinue().Wait(1).Sees("Event Calendar").Click("EventCalendar/Close").Wait(1);
                game.DoesNotSee("Event Calendar").Click("Close").Wait(1);

                game.OpenPickPlate().Tap("Play for free").Wait(1.5).Tap("info").Wait(1.2);
                game.Sees("Good food goes into your box").DoesNotSee("Event Calendar");
                ReadsCleanly("Pick Plate");
                game.TapToContinue().Wait(1).DoesNotSee("Good food goes into your box").Sees("Event Calendar");
                game.Click("EventCalendar/Close").Wait(1).DoesNotSee("Event Calendar").Sees("Exit");
            }
        );

    [Fact]
    public void The_hunt_s_hint_shows_before_the_calendar_and_names_its_hunt_once() =>
        InGame(
            Saves.OnMap(24).OnDeviceTime() with
            {
                Launch = HuntVerbs.Tuesday,
            },
            game =>
            {
                game.SettleOnMap().SetUpHunt().OpenHunt().Tap("Info").Wait(2).Sees("Reach a target to open its box");
                ReadsCleanly("Dish Hunt");
                game.TapToContinue().Wait(1).DoesNotSee("Reach a target to open its box").Sees("Event Calendar");
                game.Click("EventCalendar/Close").Wait(1).DoesNotSee("Event Calendar").Sees("Dish Hunt");
            }
        );
}
