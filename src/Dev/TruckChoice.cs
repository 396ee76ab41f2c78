using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>The head of the commands that go through the trucks' levels: the trucks named, or else all of them.</summary>
public static class TruckChoice
{
    /// <param name="run">Runs the command on the trucks chosen, of which there is at least one, and gives the exit code.</param>
    public static Command Command(
        string name,
        string description,
        Func<int[], ParseResult, int> run,
        params Option[] options
    )
    {
        var named = new Argument<int[]>("trucks")
        {
            Description = "Only these trucks.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command(name, description) { named };
        foreach (var option in options)
            command.Options.Add(option);
        command.SetAction(given =>
            Trucks(given.GetValue(named) ?? []) is { Length: > 0 } trucks ? run(trucks, given) : 1
        );
        return command;
    }

    /// <returns>The trucks chosen; none, after saying which there are, when one of them is no truck.</returns>
    private static int[] Trucks(int[] named)
    {
        int[] all = [.. KitchenVerbs.Trucks];
        if (named.Except(all).ToArray() is [_, ..] unknown)
        {
            Console.Error.WriteLine(
                $"There is no truck {string.Join(", ", unknown)}. The trucks are {string.Join(", ", all)}."
            );
            return [];
        }
        return named.Length > 0 ? [.. all.Intersect(named)] : all;
    }
}
