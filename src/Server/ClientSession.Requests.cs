using Newtonsoft.Json.Linq;

namespace Brisketvale.Server;

public sealed partial class ClientSession
{
    private Task<JObject> DoAsync(JObject request) =>
        DatabaseWire.Text(request, "op") switch
        {
            not "authenticate" when caller is null => throw new ServiceException(refusal ?? DeviceSeal.Unnamed),
            "authenticate" => AuthenticateAsync(request),
            "ping" => Task.FromResult(new JObject()),
            "get" => GetAsync(request),
            "query" => QueryAsync(request),
            "commit" => CommitAsync(request),
            "listen" => ListenAsync(request),
            "stop" => Task.FromResult(Stop(request)),
            var op => throw new ServiceException($"\"{op}\" is no request of the document server."),
        };

    private async Task<JObject> AuthenticateAsync(JObject request)
    {
        try
        {
            caller = await gate.IdentifyAsync(
                request["token"]?.Value<string>(),
                DatabaseWire.Text(request, "device"),
                DatabaseWire.Text(request, "secret")
            );
            hub.Recheck(this);
            return [];
        }
        catch (ServiceException failure) when (caller is null)
        {
            // The game learns why at each request, not only at the answer to its connecting.
            refusal = failure.Message;
            throw;
        }
    }

    internal DatabaseCaller Caller => caller!;

    private async Task<JObject> GetAsync(JObject request)
    {
        var document = DatabaseWire.Document(DatabaseWire.Text(request, "path"));
        var stored = await table.ReadAsync(document.Parent.Path, document.Id);
        Gatekeeper.CheckRead(document.Path, stored?.Fields, await gate.IdsAsync(Caller, [document.Path]), Caller);
        return stored is null ? new() { ["exists"] = false } : Describe(stored);
    }

    private async Task<JObject> QueryAsync(JObject request)
    {
        var query = DatabaseWire.ToQuery(request["query"]);
        return new() { ["documents"] = new JArray((await ReadAsync(query)).Select(Describe)) };
    }

    private async Task<JObject> CommitAsync(JObject request)
    {
        var writes = (request["writes"] as JArray ?? throw new ServiceException("A commit lacks its writes."))
            .Select(write => DatabaseWire.ToWrite(write))
            .ToList();
        (string, long)? expected = request["expected"] is JObject expectation
            ? (DatabaseWire.Text(expectation, "path"), expectation["version"]?.Value<long>() ?? 0)
            : null;
        var ids = await gate.IdsAsync(Caller, writes.Select(write => write.Document.Path));
        var version = await table.CommitAsync(
            writes,
            expected,
            (write, before, after) => Gatekeeper.CheckWrite(write, before, after, ids, Caller),
            clock.GetUtcNow()
        );
        await feed.CommittedAsync([
            .. writes
                .Select(write => write.Document)
                .DistinctBy(document => document.Path)
                .Select(document => new ChangedDocument(document.Parent.Path, document.Id, version)),
        ]);
        return new() { ["version"] = version };
    }

    private async Task<JObject> ListenAsync(JObject request)
    {
        var id = request["listener"]?.Value<long>() ?? throw new ServiceException("A listener lacks its number.");
        if (request["path"] is { Type: JTokenType.String } path)
            await hub.ListenAsync(this, id, null, DatabaseWire.Document((string)path!));
        else
            await hub.ListenAsync(this, id, DatabaseWire.ToQuery(request["query"]), null);
        return [];
    }

    private JObject Stop(JObject request)
    {
        hub.Stop(this, request["listener"]?.Value<long>() ?? 0);
        return [];
    }

    private async Task<List<StoredDocument>> ReadAsync(Query query)
    {
        var ids = await gate.IdsAsync(Caller, [query.Collection.Path]);
        var result = await table.QueryAsync(query);
        Gatekeeper.CheckQuery(
            query,
            result.Select(document => new DocumentSnapshot(query.Collection.Document(document.Id), document.Fields)),
            ids,
            Caller
        );
        return result;
    }

    private static JObject Describe(StoredDocument document) =>
        new()
        {
            ["exists"] = true,
            ["id"] = document.Id,
            ["fields"] = document.Fields,
            ["version"] = document.Version,
        };
}
