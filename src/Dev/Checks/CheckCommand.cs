using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>A lint of the content. Every class that implements this is found by <c>./dev check</c>.</summary>
public interface ICheck
{
    /// <summary>One line for each fault, naming its file.</summary>
    IEnumerable<string> Faults();
}

/// <summary>Runs every lint, each inside a headless game of its own.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Lint content/, naming file and fault.");
        command.SetAction(_ =>
        {
            var checks = Project.All<ICheck>().ToList();
            var faults = Work.OnEach("Checking", checks, Run);
            // A report, not a fault: some of the game's rules still reach across the areas.
            var across = AreaUses.Unallowed(Project.Root).ToList();
            foreach (var use in across)
                Console.WriteLine(use);
            Console.WriteLine($"uses of an area that the map of the areas does not allow: {across.Count}");
            return Work.Report($"checks: {checks.Count}", faults);
        });
        return command;
    }

    private static string[] Run(ICheck check)
    {
        var name = check.GetType().FullName!;
        try
        {
            string[] faults = [];
            HeadlessGame.Play(
                Saves.Fresh.OnEmptyScene(),
                game =>
                    faults = game.Get(() => ((ICheck)Activator.CreateInstance(Type.GetType(name)!)!).Faults().ToArray())
            );
            return faults;
        }
        catch (Exception failure)
        {
            return [$"{check.GetType().Name}: {failure.Message}"];
        }
    }
}
