using System.Diagnostics;
using System.Net;
using System.Text;
using Brisketvale.Server;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Dev;

/// <summary>
/// What one connection makes the server hold at its caps: as many listeners as it may start, by how much the server's
/// resident memory grew. Of documents by paths as long as the game's, for the game's own; and of distinct queries whose
/// texts fill all the bytes that a connection's listeners may hold, with text values as the game's queries have, and
/// with lists of numbers, the most values that those bytes can carry. The server runs in a process of its own; the
/// connection is a game's.
/// </summary>
public sealed class ConnectionMemoryBench : IBench
{
    private static readonly TimeSpan Settle = BenchCommand.Scaled(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(0.5));

    /// <summary>Each query's share of the bytes that a connection's listeners may hold.</summary>
    private const int Share = ClientSession.MostListenedBytes / ClientSession.MostListeners;

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var count = BenchCommand.Scaled(ClientSession.MostListeners, 50);
        (string Kind, Func<IDocumentDatabase, int, object> Listened)[] shapes =
        [
            (
                $"documents by paths of {Friendship(0).Length} bytes, as the game's friendships",
                (store, listener) => store.Collection(AccessRules.Friendships).Document($"{listener:D19}")
            ),
            (
                $"queries of a text, {Share:N0} bytes each",
                (store, listener) =>
                    Filling(length =>
                        store.Collection("Scratch").WhereEqualTo("Name", $"{listener}-".PadRight(length, 'x'))
                    )
            ),
            (
                $"queries of a list of numbers, {Share:N0} bytes each",
                (store, listener) =>
                    Filling(length =>
                        store
                            .Collection("Scratch")
                            .WhereArrayContains("Numbers", new[] { listener }.Concat(new int[length / 2]).ToArray())
                    )
            ),
        ];
        using var server = new BenchServer();
        var folder = Directory.CreateTempSubdirectory("brisketvale-connection-memory-").FullName;
        try
        {
            var figures = new List<(string, string)>();
            foreach (var (kind, listened) in shapes)
            {
                using var game = ServerGames.Open(folder, $"game{figures.Count}", server.Address);
                ServerGames.Until(game.Documents.Collection("Scratch").Document("a").GetAsync(), game);
                Thread.Sleep(Settle);
                var before = server.ResidentBytes();
                var (told, failures) = (new HashSet<int>(), new List<string>());
                for (var listener = 0; listener < count; listener++)
                {
                    var number = listener;
                    void Failed(ServiceException failure) => failures.Add(failure.Message);
                    _ = listened(game.Documents, listener) switch
                    {
                        DocumentReference document => document.Listen(_ => told.Add(number), Failed),
                        Query query => query.Listen(_ => told.Add(number), Failed),
                        _ => throw new InvalidOperationException("A listener listens to a document or a query."),
                    };
                }
                var clock = Stopwatch.StartNew();
                while (told.Count + failures.Count < count && clock.Elapsed < GameProcess.Patience)
                {
                    game.BeginFrame();
                    Thread.Sleep(1);
                }
                if (failures.Count > 0 || told.Count < count)
                    throw new InvalidOperationException(
                        $"{told.Count} of {count} listeners were told their first result: {failures.FirstOrDefault()}"
                    );
                Thread.Sleep(Settle);
                var grown = server.ResidentBytes() - before;
                figures.Add(
                    (
                        $"server memory, one connection's {count:N0} listeners of distinct {kind}",
                        $"resident memory grew {grown / 1e6:F1} MB, {grown / count / 1e3:F1} KB a listener"
                    )
                );
            }
            figures.AddRange(PlayersAtTheirBound(server));
            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Several players, each a guest device whose cloud save holds the 33 documents that the game writes there at the
    /// largest that a document may be, of small fields; each asks, on two connections, for queries and listeners of
    /// its whole save that differ only in their limit, and reads none of what it is sent: by how much the server's
    /// resident memory grew, and how much of it stays once their sockets close.
    /// </summary>
    private static List<(string, string)> PlayersAtTheirBound(BenchServer server)
    {
        var players = BenchCommand.Scaled(4, 2);
        const int Asked = 8;
        var save = BenchServer.LargestDocument();
        for (var player = 0; player < players; player++)
            server.AddSave($"b{player}", $"bench-player-{player}", save);
        Thread.Sleep(Settle);
        var before = server.ResidentBytes();
        var connections = new List<WireClient>();
        for (var player = 0; player < players; player++)
        {
            var secret = DeviceSeal.NewSecret();
            for (var connection = 0; connection < 2; connection++)
                connections.Add(
                    WireClient
                        .GuestAsync(
                            server.Address,
                            IPAddress.Loopback,
                            ($"bench-player-{player}", secret),
                            null,
                            default
                        )
                        .GetAwaiter()
                        .GetResult()
                );
        }
        for (var asked = 0; asked < Asked; asked++)
        for (var at = 0; at < connections.Count; at++)
        {
            var query = DatabaseWire.FromQuery(
                new CollectionReference($"{AccessRules.SaveRoot}/b{at / 2}/Data").AsQuery().LimitTo(40 + asked)
            );
            // Each query once read, and once listened to.
            var read = new JObject { ["op"] = "query", ["query"] = query };
            connections[at].SendAsync(read, default).GetAwaiter().GetResult();
            connections[at]
                .SendAsync(new JObject(read) { ["op"] = "listen", ["listener"] = asked }, default)
                .GetAwaiter()
                .GetResult();
        }
        var held = 0L;
        for (var reading = 0; reading < 10; reading++)
        {
            Thread.Sleep(BenchCommand.Scaled(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(0.5)));
            held = Math.Max(held, server.ResidentBytes() - before);
        }
        foreach (var connection in connections)
            connection.Dispose();
        Thread.Sleep(TimeSpan.FromSeconds(5));
        var left = server.ResidentBytes() - before;
        return
        [
            (
                $"server memory, {players} players each at its bound: {save.Length / 1e6:F2} MB in each of its "
                    + $"{BenchServer.SaveNames.Length} cloud-save documents, {2 * Asked} queries and {2 * Asked} listeners of them "
                    + "on two connections, none read",
                $"resident memory grew at most {held / 1e6:F0} MB, {held / players / 1e6:F0} MB a player "
                    + $"(the bound: {(PlayerHolds.MostResultBytes + PlayerHolds.MostQueuedBytes) / 1e6:F0} MB of "
                    + $"documents); {left / 1e6:F0} MB stayed 5 s after their sockets closed"
            ),
        ];
    }

    /// <summary>A friendship's path, as long as the game's, whose ids are 19 digits at most.</summary>
    private static string Friendship(int listener) => $"{AccessRules.Friendships}/{listener:D19}";

    /// <summary>The query whose text takes its share of the connection's bytes, to the byte.</summary>
    private static Query Filling(Func<int, Query> query)
    {
        var length = Share - Bytes(query(0));
        while (Bytes(query(length)) > Share)
            length--;
        return query(length);
    }

    private static int Bytes(Query query) =>
        Encoding.UTF8.GetByteCount(DatabaseWire.Text(DatabaseWire.FromQuery(query)));
}
