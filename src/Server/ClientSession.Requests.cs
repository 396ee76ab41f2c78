using Newtonsoft.Json.Linq;

namespace Brisketvale.Server;

public sealed partial class ClientSession
{
    /// <param name="begun">Set by a listen once it is registered, so that the next request need not wait for its first result.</param>
    /// <param name="turn">The request's turn, which a commit gives back once written, before its hearing.</param>
    private async Task<JObject> DoAsync(JObject request, TaskCompletionSource begun, IDisposable turn)
    {
        var op = DatabaseWire.Text(request, "op");
        if (caller is null && unverified is { } authentication && op != "authenticate")
            await AuthenticateAsync(authentication);
        var answer = await (
            op switch
            {
                not "authenticate" when caller is null => throw new ServiceException(refusal ?? DeviceSeal.Unnamed),
                "authenticate" => AuthenticateAsync(request),
                "ping" => Task.FromResult(new JObject()),
                "get" => GetAsync(request),
                "query" => QueryAsync(request),
                "commit" => CommitAsync(request, turn),
                "listen" => ListenAsync(request, begun),
                "stop" => Task.FromResult(Stop(request)),
                _ => throw new ServiceException($"\"{op}\" is no request of the document server."),
            }
        );
        if (op is "authenticate" or "get" or "query" or "commit")
            outage.Reached();
        return answer;
    }

    private async Task<JObject> AuthenticateAsync(JObject request)
    {
        try
        {
            caller = await gate.IdentifyAsync(
                DatabaseWire.OptionalText(request, "token"),
                DatabaseWire.Text(request, "device"),
                DatabaseWire.Text(request, "secret"),
                address
            );
            unverified = null;
            turns.SignedIn(this, TurnsHolder)?.End();
            hub.Recheck(this);
            return [];
        }
        catch (ServiceException failure) when (caller is null)
        {
            // The game learns why at each request, not only at the answer to its connecting.
            refusal = failure.Message;
            unverified = null;
            throw;
        }
        catch (Exception failure) when (caller is null && StoreOutage.Explains(failure))
        {
            // The game authenticates once for its connection, which the outage does not close: it is checked again at
            // its next request.
            unverified = request;
            throw;
        }
    }

    internal DatabaseCaller Caller => caller!;

    private async Task<JObject> GetAsync(JObject request)
    {
        var document = DatabaseWire.Document(DatabaseWire.Text(request, "path"));
        var stored = await table.ReadAsync(document.Parent.Path, document.Id);
        Gatekeeper.CheckRead(
            document.Path,
            Looked(document, stored),
            await gate.IdsAsync(Caller, [document.Path]),
            Caller
        );
        return stored is null ? new() { ["exists"] = false } : Describe(stored);
    }

    /// <summary>
    /// The query's answer, whose documents are counted in the player's queue as they are read, so that no reading
    /// holds more than the player may wait for.
    /// </summary>
    private async Task<JObject> QueryAsync(JObject request)
    {
        var query = DatabaseWire.ToQuery(request["query"]);
        await CheckQueryAsync(query);
        using var turn = await turns.ReadingAsync(TurnsHolder, closed.Token);
        var (player, reserved) = (PlayerHolds.PlayerOf(Caller), 0L);
        try
        {
            var documents = await table.QueryAsync(
                query,
                bytes =>
                {
                    if (hub.Holds.Take(player, 0, bytes) is { } refusal)
                        throw new ServiceException(refusal);
                    reserved += bytes;
                    turns.Read(TurnsHolder, bytes);
                },
                closed.Token
            );
            return new() { ["documents"] = new JArray(documents.Select(Describe)) };
        }
        finally
        {
            hub.Holds.Release(player, 0, reserved);
        }
    }

    private async Task<JObject> CommitAsync(JObject request, IDisposable turn)
    {
        var writes = (request["writes"] as JArray ?? throw new ServiceException("A commit lacks its writes."))
            .Select(write => DatabaseWire.ToWrite(write))
            .ToList();
        (string, long)? expected = request["expected"] switch
        {
            null or { Type: JTokenType.Null } => null,
            JObject expectation => (
                DatabaseWire.Text(expectation, "path"),
                DatabaseWire.Number(expectation, "version")
            ),
            _ => throw new ServiceException("A commit's expected version is an object of its path and version."),
        };
        var ids = await gate.IdsAsync(Caller, writes.Select(write => write.Document.Path), isWrite: true);
        var now = clock.GetUtcNow();
        var asked = writes.Count;
        (writes, var check) = Gatekeeper.Ruled(writes, expected?.Item1, ids, Caller, now);
        // A write that the store adds is the entry of a player id drawn.
        var isDraw = writes.Count > asked;
        if (isDraw)
            ServerSignIn.TakeNew(gate.Draws, address);
        long version;
        try
        {
            version = await table.CommitAsync(writes, expected, check, now, closed.Token);
        }
        catch (Exception failure)
        {
            // Only a draw that was made counts.
            if (isDraw)
                gate.Draws.GiveBack(address ?? "");
            if (failure is ConflictException conflict)
                return await ConflictAsync(expected!.Value.Item1, conflict);
            throw;
        }
        var changed = writes
            .Select(write => write.Document)
            .DistinctBy(document => document.Path)
            .Select(document => new ChangedDocument(document.Parent.Path, document.Id, version))
            .ToList();
        var told = feed.CommittedAsync(changed);
        // The game's own listeners hear its write before its answer; the others' hearing holds no answer up, and
        // its hearing holds no other request's turn.
        if (changed.Any(change => listened.ContainsValue(change.Collection)))
        {
            turn.Dispose();
            await told;
        }
        return new() { ["version"] = version };
    }

    /// <summary>
    /// A transaction that lost its race hears the document as it now stands, where the caller may read it, and tries
    /// again from there without reading it first.
    /// </summary>
    private async Task<JObject> ConflictAsync(string path, ConflictException conflict)
    {
        var answer = new JObject { ["conflict"] = true };
        if (!conflict.IsRead)
            return answer;
        try
        {
            Gatekeeper.CheckRead(
                path,
                Looked(DatabaseWire.Document(path), conflict.Now),
                await gate.IdsAsync(Caller, [path]),
                Caller
            );
        }
        catch (ServiceException)
        {
            return answer;
        }
        answer["now"] = conflict.Now is { } now ? Describe(now) : new JObject { ["exists"] = false };
        return answer;
    }

    /// <summary>Answered once the listener was told its first result; the next request begins once it is registered.</summary>
    private async Task<JObject> ListenAsync(JObject request, TaskCompletionSource begun)
    {
        var id = DatabaseWire.Number(request, "listener");
        var (query, document) = request["path"] is { Type: JTokenType.String } path
            ? (null, DatabaseWire.Document((string)path!))
            : (DatabaseWire.ToQuery(request["query"]), (DocumentReference?)null);
        // Refused before the hub holds it or reads its result.
        if (query is not null)
            await CheckQueryAsync(query);
        using (query is null ? null : await turns.ReadingAsync(TurnsHolder, closed.Token))
        {
            var told = await hub.ListenAsync(this, id, query, document);
            listened[id] = document?.Parent.Path ?? query!.Collection.Path;
            begun.TrySetResult();
            // A connection gone waits no longer: its listeners go, and a first reading that none other waits for stops.
            await told.WaitAsync(closed.Token);
        }
        return [];
    }

    private JObject Stop(JObject request)
    {
        var id = DatabaseWire.Number(request, "listener");
        hub.Stop(this, id);
        listened.Remove(id);
        return [];
    }

    private async Task CheckQueryAsync(Query query) =>
        Gatekeeper.CheckQuery(query, await gate.IdsAsync(Caller, [query.Collection.Path]), Caller);

    /// <summary>
    /// The fields of a document read that the read rules judge: where they do not look inside, it stays unparsed.
    /// </summary>
    private static JObject? Looked(DocumentReference reference, StoredDocument? stored) =>
        stored is null ? null : Looked(reference, () => stored.Fields);

    /// <summary>The fields that the read rules judge of a document that exists, parsed only where they look inside.</summary>
    internal static JObject Looked(DocumentReference reference, Func<JObject> fields) =>
        AccessRules.ReadsLookInside(reference.Parent.Path) ? fields() : Unlooked;

    private static readonly JObject Unlooked = [];

    private static JObject Describe(StoredDocument document) =>
        new()
        {
            ["exists"] = true,
            ["id"] = document.Id,
            ["fields"] = new JRaw(document.Text),
            ["version"] = document.Version,
        };
}
