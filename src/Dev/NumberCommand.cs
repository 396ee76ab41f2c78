using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>A command of the tools that takes two whole numbers, each with its default, and runs with them.</summary>
public static class NumberCommand
{
    public static Command Create(
        string name,
        string description,
        (string Name, string Description, int Default) first,
        (string Name, string Description, int Default) second,
        Func<int, int, int> run
    )
    {
        var (firstOption, secondOption) = (Option(first), Option(second));
        var command = new Command(name, description) { firstOption, secondOption };
        command.SetAction(given => run(given.GetValue(firstOption), given.GetValue(secondOption)));
        return command;
    }

    private static Option<int> Option((string Name, string Description, int Default) number) =>
        new(number.Name) { Description = number.Description, DefaultValueFactory = _ => number.Default };
}
