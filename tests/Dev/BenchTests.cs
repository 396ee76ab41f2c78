namespace Brisketvale.Tests;

public class BenchTests
{
    // The short form is the process's: this class runs in a process of its own.
    public BenchTests() => BenchCommand.MakeShort();

    [Fact]
    public void A_bench_that_plays_the_busiest_level_finds_it_outside_its_game()
    {
        var figures = new LevelMemoryBench().Figures().ToDictionary();
        Assert.Matches("^[0-9]+ MB after 2", figures["live objects over 100 levels"]);
    }
}
