/*
 * Covers rules that several events lean on: which weighted tables are refused, how a cleared text
 * leaves the preferences, and what a tuning lookup gives when no manager has been spawned.
 */
namespace Brisketvale.Tests;

public class EventSharedRulesTests
{
    [Fact]
    public void A_table_that_can_draw_nothing_is_refused_when_loaded_and_a_cleared_text_is_gone() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                (string, int)[][] refused =
                [
                    [],
                    [("coins", 0), ("gems", 0)],
                    [("coins", 5), ("gems", -1)],
                ];
                // Refused are a table with no rows, one whose weights add up to 0, and one with a
                // negative weight, even though 5 and -1 still add up to 4.
                foreach (var entries in refused)
                    Assert.Throws<ContentException>(() => new WeightedTable<string>("wheel.csv", entries));
                var wheel = new WeightedTable<string>("wheel.csv", [("coins", 0), ("gems", 3)]);
                // With weights 0 and 3 the draw has one possible result, so repeating it cannot
                // make the test flaky.
                Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("gems", wheel.Draw()));

                TextSaves.SetText("Board", "{}");
                TextSaves.SetText("Board", "");
                Assert.False(SPrefs.HasKey("Board"));
            }
        );

    [Fact]
    public void Without_a_tuning_manager_every_lookup_gives_nothing() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                Assert.Null(ABTestingEventsHelper.GetEventData<WeeklyHunt_GoogleSheet>(EventCalenderName.WeeklyHunt));
                Assert.Null(ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(ZQV_Events.TruckComplete));
            }
        );
}
