/*
 * Builds two commands: one that runs the test net check and turns its faults into an exit code,
 * and a hidden one that plays a single game in the folder it is given. Create turns the option
 * into a number of writes for Run, which asks whether the net can be had at all before it starts
 * the check.
 */
using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>The document server and three games on a test net of slow links, one of them cut off for a while.</summary>
public static class TestNetCommand
{
    public static Command Create()
    {
        var isShort = new Option<bool>("--short") { Description = "Fewer writes before the cut, as CI runs it." };
        var command = new Command(
            "testnet",
            $"Serve three games, each on a host of its own on a test net of {TestNetCheck.LinkDelay} ms links, over "
                + $"https; cut one off for {TestNetCheck.CutSeconds} s; fail on a late, lost or unheard write. Needs root."
        )
        {
            isShort,
        };
        // Without --short the option reads false, so Run gets 60.
        command.SetAction(given => Run(given.GetValue(isShort) ? TestNetCheck.ShortForm : 60));
        return command;
    }

    /// <summary>The game that the test net starts on each of its hosts.</summary>
    public static Command CreateGame()
    {
        var folder = new Argument<string>("folder");
        var command = new Command(NetGame.Verb, "A game of the test net, driven by its input.") { folder };
        // Hidden only leaves the command out of the help; it can still be parsed and run by its
        // verb.
        command.Hidden = true;
        command.SetAction(given => NetGame.Play(given.GetValue(folder)!));
        return command;
    }

    private static int Run(int writes)
    {
        // A non-null answer is the reason that the net can't run here, and it ends the command
        // with 1 before the check starts.
        if (TestNet.Unavailable() is { } why)
        {
            Console.Error.WriteLine(why);
            return 1;
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Only these two kinds of exception become a message and exit code 1; any other leaves
        // Run.
        try
        {
            var faults = TestNetCheck.Run(writes, Console.WriteLine);
            return Work.Report($"The test net in {clock.Elapsed.TotalSeconds:0} s", faults);
        }
        catch (Exception failure) when (failure is StartupException or InvalidOperationException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
