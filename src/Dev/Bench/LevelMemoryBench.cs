namespace Brisketvale.Dev;

/// <summary>
/// A hundred levels in a row in one game, through the loading screen and drawn each frame. A truck's first level loads
/// its tables and pictures for good, so what grows with levels shows after every truck has had one.
/// </summary>
public sealed class LevelMemoryBench : IBench
{
    private static readonly int Levels = BenchCommand.Scaled(100, 4);
    private static readonly int Early = BenchCommand.Scaled(10, 2);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        // Found outside, as the game has statics of its own.
        var busiest = LevelBench.Busiest;
        (string, string)[] figures = [];
        HeadlessGame.Play(
            Saves.AtLevel(busiest).OnEmptyScene(),
            game => figures = game.Get(() => Measure(game, busiest))
        );
        return figures;
    }

    private static (string, string)[] Measure(HeadlessGame game, int busiest)
    {
        var trucks = TruckTable
            .All.Where(truck => truck.Levels.StartLevel <= busiest)
            .Select(truck => truck.Levels)
            .ToArray();
        foreach (var truck in trucks)
            game.FetchTruck(truck.TruckNo);
        var submit = Frames.StepAndSubmit(() => { });
        Phone.AroundStep = step =>
        {
            step();
            submit();
        };
        var (resident, heap) = (new long[Levels], new long[Levels]);
        for (var i = 0; i < Levels; i++)
        {
            var truck = trucks[i % trucks.Length];
            var level = Math.Min(truck.StartLevel + i / trucks.Length, truck.EndLevel);
            game.ToLevel(level).UntilPlaying().Wait(3);
            (resident[i], heap[i]) = (
                Environment.WorkingSet,
                GC.GetTotalMemory(
                    forceFullCollection: i == Early - 1 || i == Levels - 1 || (i + 1) % trucks.Length == 0
                )
            );
        }
        Phone.AroundStep = null;
        string Over(long[] sizes) =>
            $"{sizes[Early - 1] / 1_000_000} MB after {Early}, {sizes[trucks.Length - 1] / 1_000_000} MB after {trucks.Length} (every truck once), {sizes[2 * trucks.Length - 1] / 1_000_000} MB after {2 * trucks.Length} (twice), {sizes[^1] / 1_000_000} MB after {Levels}";
        return
        [
            (
                "resident memory over 100 levels",
                $"{Over(resident)}, {resident.Max() / 1_000_000} MB at most (this tool, with no other bench)"
            ),
            ("live objects over 100 levels", Over(heap)),
        ];
    }
}
