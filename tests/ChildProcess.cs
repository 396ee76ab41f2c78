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
            case nameof(Bystander):
                Bystander.Run(args[1]);
                break;
            default:
                throw new ArgumentException($"No child program is called \"{args[0]}\".");
        }
    }

    /// <summary>Starts the named program on a data folder; closing its input tells it to end.</summary>
    public static Process Start(string program, string folder, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(ChildProcess).Assembly.Location, program, folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
