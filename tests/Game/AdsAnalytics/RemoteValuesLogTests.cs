/*
 * Starts a game whose settings carry a remote config of 300,001 values, one of them five million
 * characters long, then reads log.txt back to check that they took one line of bounded length.
 */
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>What the log keeps of the remote values, however many and long they are.</summary>
public class RemoteValuesLogTests
{
    [Fact]
    public void A_flood_of_remote_values_is_one_short_line_and_the_start_stays_in_the_log()
    {
        const int Keys = 300_000;
        var values = new JObject { ["huge"] = new string('x', 5_000_000) };
        for (var key = 0; key < Keys; key++)
            values[$"key{key}"] = $"{key}";
        var settings = new JObject { ["remoteConfig"] = values }.ToString();
        InGame(
            Saves.Bare with
            {
                Settings = settings,
            },
            game =>
            {
                game.Until(() => RemoteConfigController.IsInitlized, 30);
                var folder = game.DataFolder;
                var lines = File.ReadAllLines(Path.Join(folder, "log.txt"));
                // A log that had been split or rolled over would leave a second match for
                // log*.txt.
                Assert.Equal([Path.Join(folder, "log.txt")], Directory.GetFiles(folder, "log*.txt"));
                Assert.All(lines, line => Assert.True(line.Length < 2 * LogLines.Longest, $"{line.Length} characters"));
                Assert.Single(lines, line => line.Contains("Remote values (", StringComparison.Ordinal));
                // The keys run from key0 to key299999, so the last one added shows whether the
                // tail was cut.
                Assert.DoesNotContain(lines, line => line.Contains("key299999", StringComparison.Ordinal));
            }
        );
    }
}
