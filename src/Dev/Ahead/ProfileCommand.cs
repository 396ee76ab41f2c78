using System.CommandLine;
using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// Plays what tests and tools play most, a launch on the map and the first level of every truck, and writes the code
/// over our types that those games compile as the profiles that the build compiles our assemblies ahead by.
/// </summary>
public static class ProfileCommand
{
    // With the code compiled ahead turned off, the games compile all that they run, whatever the build holds now.
    private const string AheadCodeOff = "DOTNET_ReadyToRun";

    public static string Folder => Path.Join(Project.Root, "src", "Dev", "Ahead");

    public static Command Create()
    {
        var command = new Command(
            "profile",
            "Play a launch and a level of every truck, and write what they compile as the ahead compiler's profiles."
        );
        command.SetAction(_ => Environment.GetEnvironmentVariable(AheadCodeOff) == "0" ? Profile() : RunAheadCodeOff());
        return command;
    }

    private static int RunAheadCodeOff()
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(ProfileCommand).Assembly.Location, "profile"]
        );
        start.Environment[AheadCodeOff] = "0";
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    private static int Profile()
    {
        Assets.Mount(new FolderAssets(Project.Content));
        using var compiled = new CompiledMethods();
        HeadlessGame.Play(Saves.OnMap(1), game => game.Wait(1));
        var solved = SolveCommand.Solve(
            [.. TruckTable.All.Select(truck => truck.Levels.StartLevel)],
            LevelVerbs.Before
        );
        // The runtime's events come a little after the code they tell of.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        foreach (var (assembly, methods) in compiled.ByHome())
        {
            // The tools' own generic code runs outside the games too; see CompileAhead.targets.
            if (assembly == typeof(ProfileCommand).Assembly.GetName().Name)
                continue;
            var file = Path.Join(Folder, $"{assembly}.mibc");
            var listed = ProfileFile.Write(file, assembly, methods);
            Console.WriteLine($"{Path.GetRelativePath(Project.Root, file)}: {listed} of {methods.Count} methods");
        }
        return solved;
    }
}
