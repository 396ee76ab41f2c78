using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

public sealed partial class RemoteDocumentDatabase
{
    /// <summary>The listeners' requests, sent again on every new connection.</summary>
    private readonly ConcurrentDictionary<long, JObject> listening = new();

    private readonly Dictionary<long, Listener> listeners = [];

    public ListenerRegistration Listen(
        DocumentReference document,
        Action<DocumentSnapshot> onChange,
        Action<ServiceException>? onError = null
    ) => Start(new DocumentListener(document, onChange, onError), new() { ["path"] = document.Path });

    public ListenerRegistration Listen(
        Query query,
        Action<QuerySnapshot> onChange,
        Action<ServiceException>? onError = null
    ) => Start(new QueryListener(query, onChange, onError), new() { ["query"] = DatabaseWire.FromQuery(query) });

    private ListenerRegistration Start(Listener listener, JObject request)
    {
        var id = ++lastListener;
        listener.Registration = new ListenerRegistration(() =>
        {
            listeners.Remove(id);
            if (listening.TryRemove(id, out _))
                outgoing.Writer.TryWrite(new(new() { ["op"] = "stop", ["listener"] = id }, _ => { }));
        });
        listeners[id] = listener;
        if (!line.IsReachable)
        {
            line.Post(() => Fail(id, new ServiceException(Unreached)));
            return listener.Registration;
        }
        request["op"] = "listen";
        request["listener"] = id;
        listening[id] = request;
        outgoing.Writer.TryWrite(new((JObject)request.DeepClone(), answer => ListenAnswered(id, answer)));
        return listener.Registration;
    }

    /// <summary>A listener that the server refused, or that could not be sent, stops.</summary>
    private void ListenAnswered(long id, JObject answer)
    {
        // One lost to a dropped connection is sent again on the next.
        if (answer["error"] is { } error && (string?)error != Unreached)
            Fail(id, new ServiceException((string?)error ?? Unreached));
    }

    private void Hear(long id, JObject news)
    {
        if (!listeners.TryGetValue(id, out var listener) || listener.Registration.IsStopped)
            return;
        if (news["error"] is { } error)
        {
            Fail(id, new ServiceException((string?)error ?? Unreached));
            return;
        }
        var documents = (news["documents"] as JArray ?? []).ToDictionary(
            document => DatabaseWire.Text(document, "id"),
            document => document["fields"] as JObject
        );
        var removed = (news["removed"] as JArray ?? []).Select(id => (string?)id ?? "").ToHashSet();
        listener.Hear(documents, removed, news["full"]?.Value<bool>() == true);
        if (waitingWrites == 0)
            listener.Deliver();
    }

    /// <summary>Tells the news held back while the game's own writes were on their way.</summary>
    private void DeliverHeldNews()
    {
        foreach (var listener in listeners.Values.ToList())
            if (!listener.Registration.IsStopped)
                listener.Deliver();
    }

    private void Fail(long id, ServiceException failure)
    {
        if (!listeners.TryGetValue(id, out var listener) || listener.Registration.IsStopped)
            return;
        listener.Registration.Stop();
        listener.OnError?.Invoke(failure);
    }

    private abstract class Listener(Action<ServiceException>? onError)
    {
        public Action<ServiceException>? OnError => onError;
        public ListenerRegistration Registration { get; set; } = null!;

        /// <summary>Takes in the news, to be told when it changes what the listener holds, or first.</summary>
        public abstract void Hear(Dictionary<string, JObject?> documents, HashSet<string> removed, bool isFull);

        public abstract void Deliver();
    }

    private sealed class DocumentListener(
        DocumentReference document,
        Action<DocumentSnapshot> onChange,
        Action<ServiceException>? onError
    ) : Listener(onError)
    {
        private JObject? held;
        private bool isHeard;
        private bool hasNews;

        public override void Hear(Dictionary<string, JObject?> documents, HashSet<string> removed, bool isFull)
        {
            var fields = documents.GetValueOrDefault(document.Id);
            if (fields is null && !isFull && !removed.Contains(document.Id))
                return;
            if (isHeard && JToken.DeepEquals(held, fields))
                return;
            (held, isHeard, hasNews) = (fields, true, true);
        }

        public override void Deliver()
        {
            if (!hasNews)
                return;
            hasNews = false;
            onChange(new DocumentSnapshot(document, held));
        }
    }

    private sealed class QueryListener(Query query, Action<QuerySnapshot> onChange, Action<ServiceException>? onError)
        : Listener(onError)
    {
        private readonly ListenedResult result = new(query);
        private bool hasNews;

        public override void Hear(Dictionary<string, JObject?> documents, HashSet<string> removed, bool isFull)
        {
            var told = documents.Select(document => new DocumentSnapshot(
                query.Collection.Document(document.Key),
                document.Value
            ));
            if (isFull)
                result.Replace(told);
            else
            {
                foreach (var id in removed)
                    result.Remove(id);
                foreach (var document in told)
                    result.Put(document);
            }
            hasNews |= result.HasNews;
        }

        public override void Deliver()
        {
            if (!hasNews)
                return;
            hasNews = false;
            onChange(result.Snapshot());
        }
    }
}
