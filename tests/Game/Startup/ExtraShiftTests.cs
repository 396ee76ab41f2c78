/*
 * Checks when a truck offers extra shifts and how the level tables mark them. Both tests make
 * their own ExtraShiftScript and question it directly instead of going through the map. The first
 * varies the stars on level 30, the last of truck 2, and the second replaces the tables of trucks
 * 1 and 2 with a few rows.
 */
namespace Brisketvale.Tests;

public class ExtraShiftTests
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Extra_shifts_wait_for_the_trucks_last_star(int stars, bool isOffered) =>
        InGame(
            Saves.AtLevel(31).WithStars(30, stars).OnEmptyScene(),
            game =>
            {
                var shifts = new ExtraShiftScript();
                // The offer depends on saved stars, so the truck is announced only once all data
                // is loaded.
                game.Until(() => GameDataSave.instance.IsAllDataLoaded);
                shifts.TruckReadyForExtraShift(2);
                Assert.Equal(isOffered, shifts.IsGiveExtraShift());
            }
        );

    [Fact]
    public void The_level_tables_mark_the_hard_levels_and_the_extra_shifts() =>
        InGame(
            Saves
                .Fresh.WithContent(LevelTable.FileOf(1), Table("", "1,3,yes,SuperHard,", "2,3,yes,Medium,"))
                .WithContent(
                    LevelTable.FileOf(2),
                    Table(",ExtraShift", "11,2,yes,Hard,,", "12,3,yes,Easy,yes,", "13,3,yes,Easy,,")
                ),
            game =>
            {
                var shifts = new ExtraShiftScript();
                // Hard and SuperHard count as hard, Medium and Easy do not: levels 1 and 11 pass,
                // 2 and 12 fail.
                Assert.Equal([true, false, true, false], [.. new[] { 1, 2, 11, 12 }.Select(shifts.CheckHardLevel)]);
                // Only a yes in the ExtraShift column counts; levels 11 and 13 leave it empty.
                Assert.Equal([false, true, false], [.. new[] { 11, 12, 13 }.Select(shifts.CheckForExtraShift_New)]);
            }
        );

    /// <summary>A level table of the given rows, each completed by the columns after the grade.</summary>
    private static string Table(string extraColumn, params string[] rows) =>
        string.Join(
            '\n',
            [
                $"Level,Sub,Key,Difficulty{extraColumn},Target,TargetValue,Limit,LimitValue,Rule,FirstCustomer,Rush,"
                    + "NextCustomer,Patience,BurnTime,Gems,AutoUpgrade,Booster,Orders",
                .. rows.Select(row => row + "COINS,10,CUSTOMERS,4,,1,0,8,30,,1,,,1"),
            ]
        );
}
