using System.Diagnostics;
using System.Text;
using Brisketvale.Server;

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
            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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
