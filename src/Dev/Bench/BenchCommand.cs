using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Something to measure. Every class that implements this is found by <c>./dev bench</c>.</summary>
public interface IBench
{
    IEnumerable<(string Name, string Value)> Figures();
}

/// <summary>Prints every figure. One bench runs at a time, so that none slows another.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Measure the game; one \"name: value\" line per figure.");
        command.SetAction(_ =>
        {
            foreach (var (name, value) in Project.All<IBench>().SelectMany(bench => bench.Figures()))
                Console.WriteLine($"{name}: {value}");
        });
        return command;
    }
}
