/*
 * Times two leaderboard queries on a large set of profiles, first through a server and then on an
 * embedded store file. Queries builds the same pair for whichever store it is given, and Times
 * runs them through a game, so the two stores' figures can be compared. Both stores are filled
 * before their game opens. For the server, each query's statement is also timed directly on
 * PostgreSQL, as the ceiling to judge the game's figure by.
 */
using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// The leaderboard's queries at 100,000 players' profiles, as a game asks them of each store, each answered on a
/// later frame: the top 100 by "ReachLevel", and a country's. Beside the server's, the same statements straight on
/// PostgreSQL in the same run. The profiles are written straight into each store's tables.
/// </summary>
public sealed class LeaderboardBench : IBench
{
    /// <summary>
    /// The same in a short run, where only the profiles are fewer. With 50 times, Spread's 99th
    /// percentile is index 49, the slowest.
    /// </summary>
    private const int Rounds = 50;

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var players = BenchCommand.IsShort ? 10_000 : 100_000;
        var folder = Directory.CreateTempSubdirectory("brisketvale-leaderboard-").FullName;
        try
        {
            var figures = new List<(string, string)>();
            // The server and its game are disposed at the end of this block, so they don't compete
            // with the embedded store while it is timed.
            using (var server = new BenchServer())
            {
                server.AddDocuments(BenchServer.Profiles, players);
                using var game = ServerGames.Open(folder, "server-game", server.Address);
                foreach (var (name, query) in Queries(game.Documents))
                {
                    // ToList runs all the direct statements here, before Times starts, so the two
                    // measurements never interleave.
                    var ceiling = Enumerable.Range(0, Rounds).Select(_ => server.StatementTime(query)).ToList();
                    figures.Add(
                        (
                            $"server {name}, of {players:N0} profiles",
                            $"{Times(game, query)}; ceiling {DatabaseBench.Spread(ceiling, "the same statement straight on PostgreSQL")}"
                        )
                    );
                }
            }
            using (var game = Embedded(folder, players))
                foreach (var (name, query) in Queries(game.Documents))
                    figures.Add(($"embedded {name}, of {players:N0} profiles", Times(game, query)));
            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (string, Query)[] Queries(IDocumentDatabase store)
    {
        var profiles = new CollectionReference(store, BenchServer.Profiles);
        return
        [
            ("leaderboard, \"ReachLevel\" descending, 100", profiles.OrderByDescending("ReachLevel").LimitTo(100)),
            (
                "country's leaderboard, \"Country\" equals, \"ReachLevel\" descending, 100",
                profiles.WhereEqualTo("Country", "C7").OrderByDescending("ReachLevel").LimitTo(100)
            ),
        ];
    }

    private static string Times(PlatformServices game, Query query)
    {
        // One untimed answer comes first, so the cost of a first query doesn't land in the times.
        ServerGames.Until(query.GetAsync(), game);
        var times = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var stopwatch = Stopwatch.StartNew();
            var answer = query.GetAsync();
            ServerGames.Until(answer, game);
            times.Add(stopwatch.Elapsed.TotalMilliseconds);
            // Checked after the time is taken, so it costs the figure nothing. Even 10,000
            // profiles put 250 in C7, so fewer than 100 means the store wasn't filled or queried
            // as intended.
            if (answer.Result.Count != 100)
                throw new InvalidOperationException($"The leaderboard held {answer.Result.Count} profiles.");
        }
        return DatabaseBench.Spread(times, "through the game, answered on a frame");
    }

    /// <summary>A game on a store file of its own, its profiles written straight into the file in one transaction.</summary>
    private static PlatformServices Embedded(string folder, int players)
    {
        var file = Path.Join(folder, "documents.db");
        // The file is filled before the game opens it. Levels and countries follow from the number
        // alone: p7 gets 55433 % 2000 = 1433 and C7. In this raw string single braces are JSON and
        // double ones insert a value.
        StoredProfiles.IntoFile(
            file,
            Enumerable
                .Range(0, players)
                .Select(player =>
                    (
                        $"p{player}",
                        $$"""{"DisplayName":"player {{player}}","ReachLevel":{{player * 7919L % 2000}},"TeamScore":0,"Country":"C{{player % 40}}","LastUpdateTime":0}"""
                    )
                )
        );
        var gameFolder = Path.Join(folder, "embedded-game");
        Directory.CreateDirectory(gameFolder);
        // The settings point the game at the file just filled. JsonConvert.ToString adds the
        // quotes and escapes the path, so a backslash in it still leaves valid JSON.
        File.WriteAllText(
            Path.Join(gameFolder, SettingsFile.Name),
            $$"""{ "database": { "path": {{Newtonsoft.Json.JsonConvert.ToString(file)}} } }"""
        );
        return PlatformServices.Open(new(gameFolder, TimeProvider.System));
    }
}
