using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// Some of a bench's games in a process of their own, as devices share no process: the bench is run again there, with
/// variables naming what it plays, and speaks with it a line at a time.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;

    public GameProcess(string bench, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [typeof(GameProcess).Assembly.Location, "bench", bench]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public void Tell(string line) => process.StandardInput.WriteLine(line);

    /// <summary>Reads up to the line that begins so, which it gives.</summary>
    /// <param name="patience">How long it may say nothing; <see cref="Patience"/> if not given.</param>
    public string Expect(string start, TimeSpan? patience = null)
    {
        while (true)
        {
            var line = Next(patience);
            if (line == start || line.StartsWith($"{start} ", StringComparison.Ordinal))
                return line;
        }
    }

    /// <summary>The next line it says.</summary>
    public string Next(TimeSpan? patience = null)
    {
        var waited = patience ?? Patience;
        var reading = process.StandardOutput.ReadLineAsync();
        if (!reading.Wait(waited))
            throw new TimeoutException($"A process of games said nothing for {waited.TotalSeconds:0} s.");
        if (reading.Result is { } line)
            return line;
        process.WaitForExit();
        throw new InvalidOperationException($"A process of games ended: {errors.Result}");
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.Dispose();
    }
}
