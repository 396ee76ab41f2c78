using System.Globalization;

namespace Brisketvale.Tests;

public class EventHowToTests
{
    /// <summary>
    /// What stands out of the dimmer: each event's name once, and the steps clear of one another, of the calendar and of
    /// the screen's edge.
    /// </summary>
    private static void ReadsCleanly(string title)
    {
        var calendar = EventCalenderPopupController.instnace!.EventCalenderParent;
        var hint = Scenes.All<HintInfo>().Single(hint => hint.Node.Get<Canvas>()!.Enabled).Node;
        var drawn = Stage.Current.Visible().ToArray().Where(item => item.IsInSight).ToArray();
        var besideIt = drawn.Single(item => item.Surface.Node == calendar).Bounds;
        // The dimmer spans the screen; the rest of the hint is its steps.
        var steps = drawn
            .Where(item => item.Surface.Node.IsWithin(hint) && item.Bounds.Width < Screen.Rect.Width)
            .ToArray();
        Assert.NotEmpty(steps);
        Assert.All(
            steps,
            item => Assert.False(item.Bounds.Overlaps(besideIt), $"{item.Surface.Node} lies under the calendar")
        );
        Assert.All(
            steps,
            item =>
                Assert.True(
                    Screen.Rect.Contains(item.Bounds.Min) && Screen.Rect.Contains(item.Bounds.Max - Vector2.One)
                )
        );
        var sentences = steps.Where(item => item.Surface is Label).Select(item => item.Bounds).ToArray();
        foreach (var (i, sentence) in sentences.Index())
            Assert.DoesNotContain(sentences.Skip(i + 1), other => other.Overlaps(sentence));
        var titles = drawn.Count(item =>
            item.Surface is Label label && label.Text == title && !item.Surface.Node.IsWithin(calendar)
        );
        Assert.Equal(1, titles);
    }

    // The sentence takes no press itself: the dimmer under it does.
    private static HeadlessGame TapToContinue(HeadlessGame game) =>
        game.ClickAt(
            game.Get(() =>
                Stage
                    .Current.Visible()
                    .ToArray()
                    .Single(item => item.IsInSight && item.Surface is Label { Text: "Tap to continue" })
                    .Bounds.Centre
            )
        );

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
                TapToContinue(game).Wait(0.5).DoesNotSee("Event Calendar").Click("Close").Wait(1);

                game.OpenPickPlate().Tap("Play for free").Wait(1.5).Tap("info").Wait(1.2);
                game.Sees("Good food goes into your box").Sees("Event Calendar");
                ReadsCleanly("Pick Plate");
                TapToContinue(game).Wait(0.5).DoesNotSee("Good food goes into your box").Sees("Exit");
            }
        );
}
