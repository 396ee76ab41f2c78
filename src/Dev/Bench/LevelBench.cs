using Brisketvale.Desktop;

namespace Brisketvale.Dev;

/// <summary>
/// The busiest level: the last of the truck whose kitchen draws most. Four customers wait, then customers are cooked
/// for and served without a pause.
/// </summary>
public sealed class LevelBench : IBench
{
    private const double Percentile = 0.99;

    private static int? busiest;

    /// <summary>
    /// Of the last levels of the trucks that can be reached, the one that draws most. It plays a game of its own, so
    /// read it outside a game, and give it to what runs inside.
    /// </summary>
    public static int Busiest => busiest ??= FindBusiest();

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var level = Busiest;
        (string, string)[] figures = [];
        HeadlessGame.Play(
            LevelVerbs.Before(level),
            game => figures = [("busiest level", $"{level}"), .. game.Get(() => Measure(game, level).ToArray())]
        );
        return figures;
    }

    private static int FindBusiest()
    {
        var trucks = KitchenVerbs.Trucks.Select((truck, i) => (truck, i)).TakeWhile(each => each.truck == each.i + 1);
        var last = BenchCommand.Scaled(trucks.Max(each => each.truck), 2);
        var found = 0;
        HeadlessGame.Play(
            Saves.AtLevel(1).OnEmptyScene(),
            game =>
                found = game.Get(() =>
                {
                    var ends = TruckTable.All.Take(last).Select(truck => truck.Levels.EndLevel).ToArray();
                    return ends.MaxBy(end =>
                    {
                        game.OpenLevel(end, change: Endless).UntilCustomers(4).Wait(2);
                        return Stage.Current.Visible().Length;
                    });
                })
        );
        return found;
    }

    private static IEnumerable<(string, string)> Measure(HeadlessGame game, int level)
    {
        game.OpenLevel(level, change: Endless).UntilCustomers(4).Wait(5);
        foreach (var figure in Frames.Idle("level"))
            yield return figure;

        // The first minute bakes each customer, dish and number as it first shows; later frames mostly reuse them.
        var first = Frames.WhilePlaying(() => ServeFor(game, seconds: BenchCommand.Scaled(60, 3)));
        var later = Frames.WhilePlaying(() => ServeFor(game, seconds: BenchCommand.Scaled(120, 3)));
        foreach (var figure in later.Played("busy level"))
            yield return figure;
        yield return (
            "first minute of the busy level",
            $"{first.Percentile(Percentile):F3} ms at the 99th percentile, {first.MeanBytes:0} bytes a frame"
        );

        game.UntilCustomers(4).Wait(10);
        foreach (var figure in WindowBench.AgainstBare("level", Phone.Step))
            yield return figure;
    }

    internal static LevelConfig Endless(LevelConfig level) =>
        level with
        {
            mainConstraint = MainConstraint.CUSTOMERS,
            constraintValue = 1_000_000,
            specialConstraint = SpecialConstraint.NO_CONSTRAINT,
            customerWaitTime = 1_000_000,
            nextCustomerTime = 0,
        };

    internal static void ServeFor(HeadlessGame game, float seconds)
    {
        var end = Time.Scaled + seconds;
        game.ServeWhile(() => Time.Scaled < end);
    }
}
