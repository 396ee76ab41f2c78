using Newtonsoft.Json.Linq;

namespace Brisketvale.Dev;

/// <summary>
/// One game's stream of writes through a server that may die at any moment: new documents, atomic pairs, merges into
/// one document and transactions on a counter, a few in flight at once. It remembers what the server acknowledged.
/// </summary>
public sealed class KillWriter(PlatformServices game, string name, int seed)
{
    private const int InFlight = 8;
    private readonly Random random = new(seed);
    private readonly List<Task> flying = [];
    private readonly List<long> writtenAlone = [];
    private readonly List<long> writtenInPairs = [];

    /// <summary>The writes of documents of their own issued, acknowledged or not: only those can be there.</summary>
    private readonly List<long> issuedAlone = [];
    private readonly List<long> issuedInPairs = [];
    private long lastSeq;
    private long latestMerged;
    private long counted;
    private long countsTried;
    private bool isStopped;
    private Task? signingIn;

    public long Acknowledged { get; private set; }
    public long Failed { get; private set; }
    public List<string> Faults { get; } = [];
    public bool IsIdle => flying.Count == 0;

    private IDocumentDatabase Store => game.Documents;

    /// <summary>Issues no more writes; those in flight are still answered.</summary>
    public void Stop() => isStopped = true;

    public void Frame()
    {
        game.BeginFrame();
        flying.RemoveAll(task => task.IsCompleted);
        // As a tester, whose tools alone write collections that no rule names: tried until the server answers.
        if (signingIn is { IsFaulted: true } or { IsCanceled: true })
            signingIn = null;
        signingIn ??= ServerGames.SignInAsTesterAsync(game);
        while (!isStopped && signingIn.IsCompletedSuccessfully && flying.Count < InFlight)
            flying.Add(Issue(++lastSeq));
    }

    /// <summary>The faults that the store shows once the server serves again and every write was answered.</summary>
    public IEnumerable<string> Check(PlatformServices[] games)
    {
        foreach (
            var (collection, issued, seqs) in new[]
            {
                ("Kills", issuedAlone, writtenAlone),
                ("Pairs", issuedInPairs, writtenInPairs),
            }
        )
        {
            var stored = Stored(
                collection,
                collection == "Kills" ? issued.Select(Alone) : issued.SelectMany(PairIds),
                games
            );
            foreach (var document in stored.Values)
                if (!IsWhole(document.Fields!))
                    yield return $"{collection}/{document.Id} is half written: {document.Fields}";
            var ids = collection == "Kills" ? seqs.Select(Alone) : seqs.SelectMany(PairIds);
            foreach (var id in ids.Where(id => !stored.ContainsKey(id)))
                yield return $"{collection}/{id} was acknowledged, and is not there.";
            if (collection == "Pairs")
                foreach (var id in stored.Keys.Where(id => !stored.ContainsKey(Partner(id))))
                    yield return $"Pairs/{id} is there without {Partner(id)}: a batch was half made.";
        }
        var latest = Read(Store.Collection("Latest").Document(name).GetAsync(), games);
        if (latestMerged > 0 && !(latest.Exists && IsWhole(latest.Fields!)))
            yield return $"Latest/{name} is missing or half written: {latest.Fields}";
        else if (latestMerged > 0 && latest.Fields!.Value<long>("Seq") < latestMerged)
            yield return $"Latest/{name} lost a merge: it holds {latest.Fields!["Seq"]}, {latestMerged} was acknowledged.";
        var counter = Read(Store.Collection("Counters").Document(name).GetAsync(), games);
        var count = counter.Fields?.Value<long>("Count") ?? 0;
        if (count < counted || count > countsTried)
            yield return $"Counters/{name} holds {count}; {counted} transactions were acknowledged of {countsTried} tried.";
    }

    /// <summary>
    /// The documents of these ids that are there, got a few hundred at a time: a whole collection of a long run is
    /// more than a player's answers may hold.
    /// </summary>
    private Dictionary<string, DocumentSnapshot> Stored(
        string collection,
        IEnumerable<string> ids,
        PlatformServices[] games
    ) =>
        ids.Chunk(500)
            .SelectMany(chunk =>
                Read(Task.WhenAll(chunk.Select(id => Store.Collection(collection).Document(id).GetAsync())), games)
            )
            .Where(document => document.Exists)
            .ToDictionary(document => document.Id);

    private Task Issue(long seq)
    {
        var pick = random.Next(4);
        if (pick < 2)
            (pick == 0 ? issuedAlone : issuedInPairs).Add(seq);
        var write = pick switch
        {
            0 => Store.Collection("Kills").Document(Alone(seq)).SetAsync(Whole(seq)),
            1 => new WriteBatch(Store)
                .Set(Store.Collection("Pairs").Document($"{name}-{seq}-a"), Whole(seq))
                .Set(Store.Collection("Pairs").Document($"{name}-{seq}-b"), Whole(seq))
                .CommitAsync(),
            2 => Store.Collection("Latest").Document(name).SetAsync(Whole(seq), SetOptions.Merge),
            _ => Count(),
        };
        return write.ContinueWith(
            done =>
            {
                if (done.IsCompletedSuccessfully)
                    Acknowledge(pick, seq);
                else if (done.Exception?.InnerException is ServiceException)
                    Failed++;
                else
                    Faults.Add($"{name}: a write failed oddly: {done.Exception}");
            },
            TaskContinuationOptions.ExecuteSynchronously
        );
    }

    private Task Count()
    {
        countsTried++;
        return Store
            .Collection("Counters")
            .Document(name)
            .RunTransactionAsync(snapshot =>
            {
                var next = (snapshot.Fields?.Value<long>("Count") ?? 0) + 1;
                return new TransactionStep<long>(next, new Dictionary<string, object?> { ["Count"] = next });
            });
    }

    private void Acknowledge(int pick, long seq)
    {
        Acknowledged++;
        switch (pick)
        {
            case 0:
                writtenAlone.Add(seq);
                break;
            case 1:
                writtenInPairs.Add(seq);
                break;
            case 2:
                // Answers come in issue order, so the last acknowledged merge is the newest.
                latestMerged = Math.Max(latestMerged, seq);
                break;
            default:
                counted++;
                break;
        }
    }

    /// <summary>A document whose every field follows from its sequence number, so a part of one shows.</summary>
    private Dictionary<string, object?> Whole(long seq) =>
        new()
        {
            ["Client"] = name,
            ["Seq"] = seq,
            ["Payload"] = string.Concat(Enumerable.Repeat($"{seq}:", (int)(seq % 50) * 20 + 1)),
            ["Digits"] = Enumerable.Repeat(seq.ToString(System.Globalization.CultureInfo.InvariantCulture), 8).ToList(),
            ["Nested"] = new Dictionary<string, object?> { ["Seq"] = seq, ["Twice"] = seq * 2 },
            ["Check"] = $"{name}/{seq}",
        };

    private bool IsWhole(JObject fields) =>
        fields["Seq"]?.Type == JTokenType.Integer
        && JToken.DeepEquals(fields, DocumentJson.FromData(Whole(fields.Value<long>("Seq"))));

    private string Alone(long seq) => $"{name}-{seq}";

    private IEnumerable<string> PairIds(long seq) => [$"{name}-{seq}-a", $"{name}-{seq}-b"];

    private static string Partner(string id) => id[..^1] + (id[^1] == 'a' ? 'b' : 'a');

    private static T Read<T>(Task<T> request, PlatformServices[] games)
    {
        ServerGames.Until(request, games);
        return request.Result;
    }
}
