using System.Diagnostics;

namespace Brisketvale.Tests;

/// <summary>The test assembly run as a program, for tests that need the game in a process of its own.</summary>
internal static class ChildProcess
{
    internal static void Main(string[] args)
    {
        switch (args[0])
        {
            case nameof(KilledProcessTests):
                KilledProcessTests.Run(args[1]);
                break;
            case nameof(AnotherCopyTests):
                AnotherCopyTests.Run(args[1]);
                break;
            case nameof(SecureServerTests):
                SecureServerTests.Run(args[1]);
                break;
            case nameof(AnalyticsFileTests):
                AnalyticsFileTests.Run(args[1]);
                break;
            case var bystander when bystander.StartsWith(nameof(Bystander), StringComparison.Ordinal):
                Bystander.Run(args[1], Enum.Parse<Bystander.Asks>(bystander[nameof(Bystander).Length..]));
                break;
            default:
                throw new ArgumentException($"No child program is called \"{args[0]}\".");
        }
    }

    /// <summary>
    /// Starts the named program on a data folder; closing its input tells it to end. A shell's commands given as
    /// <paramref name="limits"/> run first in the process the program then replaces (to lower its limits, say).
    /// </summary>
    public static Process Start(
        string program,
        string folder,
        IReadOnlyDictionary<string, string>? environment = null,
        string? limits = null
    )
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command = [dotnet, typeof(ChildProcess).Assembly.Location, program, folder];
        var start = new ProcessStartInfo(
            limits is null ? command[0] : "bash",
            limits is null ? command[1..] : ["-c", $"{limits}; exec \"$0\" \"$@\"", .. command]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
