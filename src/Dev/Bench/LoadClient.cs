using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>
/// One game of the server's load: it writes its own document in its group's collection with a rising number, counts
/// with a partner in their shared counter by transactions (as two friends share a friendship document), reads and queries, and listens to its group's collection.
/// </summary>
public sealed class LoadClient
{
    private readonly Random random;
    private readonly string name;
    private readonly Dictionary<string, long> heardSeq = [];
    private Task? flying;
    private long seq;
    private bool isStopped;

    public LoadClient(PlatformServices game, int number, int groupSize)
    {
        (Game, name, Group, Pair, random) = (game, $"game{number}", number / groupSize, number / 2, new(number));
        Collection.Listen(Hear, failure => Faults.Add($"{name}'s listener failed: {failure.Message}"));
    }

    public PlatformServices Game { get; }
    public int Group { get; }
    public int Pair { get; }

    /// <summary>Each answer's time by what was asked: a merge, a transaction, a get or a query.</summary>
    public Dictionary<string, List<double>> TimesByKind { get; } =
        Kinds.ToDictionary(kind => kind, _ => new List<double>());

    public static readonly string[] Kinds = ["merge", "transaction", "get", "query"];
    public List<string> Faults { get; } = [];
    public long Counted { get; private set; }

    /// <summary>The transactions' tries: one more for each that a write came between its read and its write back.</summary>
    public long Tries { get; private set; }
    public long Heard { get; private set; }
    public bool IsListening { get; private set; }
    public bool IsIdle => flying is null;

    /// <summary>The last number that this game's write gave its document.</summary>
    public long Seq { get; private set; }

    private IDocumentDatabase Store => Game.Documents;
    private CollectionReference Collection => Store.Collection($"Load{Group}");

    /// <summary>Issues no more requests; the listener hears on.</summary>
    public void Stop() => isStopped = true;

    /// <summary>Whether the listener holds the last write of every game of the group.</summary>
    public bool HasHeardAll(List<LoadClient> clients) =>
        clients
            .Where(client => client.Group == Group && client.Seq > 0)
            .All(client => heardSeq.GetValueOrDefault(client.name) == client.Seq);

    public void Frame()
    {
        Game.BeginFrame();
        if (flying is null && !isStopped && IsListening)
            flying = Issue();
    }

    private Task Issue()
    {
        var started = Stopwatch.GetTimestamp();
        var pick = random.Next(10);
        var next = seq + 1;
        Task request = pick switch
        {
            < 3 => Collection
                .Document(name)
                .SetAsync(new Dictionary<string, object?> { ["Seq"] = next, ["Name"] = name }, SetOptions.Merge),
            < 5 => Store
                .Collection("LoadCounters")
                .Document($"{Pair}")
                .RunTransactionAsync(snapshot =>
                {
                    Tries++;
                    var count = (snapshot.Fields?.Value<long>("Count") ?? 0) + 1;
                    return new TransactionStep<long>(count, new Dictionary<string, object?> { ["Count"] = count });
                }),
            < 9 => Collection.Document(name).GetAsync(),
            _ => Collection.GetAsync(),
        };
        if (pick < 3)
            seq = next;
        return request.ContinueWith(
            done =>
            {
                var time = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                TimesByKind[
                    Kinds[
                        pick < 3 ? 0
                        : pick < 5 ? 1
                        : pick < 9 ? 2
                        : 3
                    ]
                ]
                    .Add(time);
                flying = null;
                if (!done.IsCompletedSuccessfully)
                    Faults.Add($"{name}: {done.Exception?.InnerException?.Message}");
                else if (pick < 3)
                    Seq = next;
                else if (pick < 5)
                    Counted++;
            },
            TaskContinuationOptions.ExecuteSynchronously
        );
    }

    private void Hear(QuerySnapshot snapshot)
    {
        IsListening = true;
        foreach (var change in snapshot.Changes)
        {
            Heard++;
            var seqNow = change.Document.Fields?.Value<long>("Seq") ?? 0;
            var before = heardSeq.GetValueOrDefault(change.Document.Id);
            if (change.Type == DocumentChangeType.Removed || seqNow <= before)
                Faults.Add(
                    $"{name} heard {change.Type.ToString()} {change.Document.Id} at {seqNow} after {before}: out of order."
                );
            heardSeq[change.Document.Id] = seqNow;
        }
    }
}
