namespace Brisketvale.Dev;

/// <summary>
/// What fifty launches in one process leave behind. Each launch is a game of its own, whose copy of the game's
/// code and statics has to go with it. The games are unloaded, so the process plays no other (see
/// <see cref="LevelMemoryBench"/>).
/// </summary>
public sealed class MemoryBench : IBench
{
    // A hundred took 12 to 20 minutes on a busy machine, the most that a bench may take; what they left settled
    // within the first ten.
    private static readonly int Launches = BenchCommand.Scaled(50, 8);
    private static readonly int Early = BenchCommand.Scaled(10, 2);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var (resident, heap) = (new long[Launches], new long[Launches]);
        for (var i = 0; i < Launches; i++)
        {
            HeadlessGame.Play(Saves.OnMap(1) with { IsUnloadedOnClose = true }, game => game.Wait(1));
            (heap[i], resident[i]) = (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
        }
        string Over(long[] sizes) =>
            string.Join(
                ", ",
                new[] { Early, Launches / 4, Launches / 2, Launches }
                    .Distinct()
                    .Select(n => $"{sizes[n - 1] / 1_000_000} MB after {n}")
            );
        yield return (
            $"resident memory over {Launches} launches",
            $"{Over(resident)} (this tool, with no other bench)"
        );
        yield return ($"live objects over {Launches} launches", Over(heap));
    }
}
