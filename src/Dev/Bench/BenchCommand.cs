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
        var name = new Argument<string>("NAME")
        {
            Description = "Only benches whose class name holds this, such as Map.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("bench", "Measure the game; one \"name: value\" line per figure.") { name };
        command.SetAction(given =>
        {
            var benches = Project.All<IBench>().Where(bench => bench.GetType().Name.Contains(given.GetValue(name)!));
            foreach (var (figure, value) in benches.SelectMany(bench => bench.Figures()))
                Console.WriteLine($"{figure}: {value}");
        });
        return command;
    }
}
