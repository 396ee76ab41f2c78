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
                game.Until(() => GameDataSave.instance.IsAllDataLoaded);
                shifts.TruckReadyForExtraShift(2);
                Assert.Equal(isOffered, shifts.IsGiveExtraShift());
            }
        );
}
