/*
 * Looks back from a newer truck at a finished one and presses Find in its start panel. What Find
 * does depends on the truck: truck 1 has no extra shift, so the truck list opens, while truck 2
 * leads to its last extra shift.
 */
namespace Brisketvale.Tests;

public class FinishedTruckTests
{
    [Fact]
    public void Without_an_extra_shift_the_map_stays_on_its_last_level_and_find_opens_the_truck_list() =>
        InGame(
            Saves.OnMap(14),
            game =>
            {
                game.SettleOnMap().Click("PreviousTruck").Wait(0.5);
                // Level 0 in the answer means that no extra shift was found; the key level
                // likewise reports -1 twice.
                Assert.Equal((true, 0), FindLatestLevel.instance!.FindExtraShift(1, updateTargetData: false));
                Assert.Equal((-1, -1), AutoOpenLevelPanel.instance!.GetCurrentKeyLevel());
                Assert.Equal(10, AutoOpenLevelPanel.instance.GetCurrentSelectedLevel);

                game.OpenStartPanel(3).Sees("This truck is finished! Look for an extra shift.");
                game.Click("Find").Wait(2).Sees("Level 1-10").Click("Close").Wait(1).Sees("Los Angeles");
            }
        );

    [Fact]
    public void Find_opens_the_last_extra_shift() =>
        InGame(
            Saves.OnMap(31),
            game =>
            {
                game.SettleOnMap().Click("PreviousTruck").Wait(0.5);
                var last = LevelTable.AllOf(2).Last(level => level.IsExtraShift).GlobleLevel;
                game.OpenStartPanel(21).Click("Find").Wait(1.5).Sees($"Level {last} - 3").Sees("Extra Shift");
            }
        );
}
