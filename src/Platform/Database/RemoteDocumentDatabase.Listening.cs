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
        var documents = (news["documents"] as JArray ?? [])
            .ToDictionary(document => DatabaseWire.Text(document, "id"), document => document["fields"] as JObject);
        var removed = (news["removed"] as JArray ?? []).Select(id => (string?)id ?? "").ToHashSet();
        listener.Hear(documents, removed, news["full"]?.Value<bool>() == true);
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

        /// <summary>Takes in the news, and calls back when it changes what the listener holds, or first.</summary>
        public abstract void Hear(Dictionary<string, JObject?> documents, HashSet<string> removed, bool isFull);
    }

    private sealed class DocumentListener(
        DocumentReference document,
        Action<DocumentSnapshot> onChange,
        Action<ServiceException>? onError
    ) : Listener(onError)
    {
        private JObject? held;
        private bool isTold;

        public override void Hear(Dictionary<string, JObject?> documents, HashSet<string> removed, bool isFull)
        {
            var fields = documents.GetValueOrDefault(document.Id);
            if (fields is null && !isFull && !removed.Contains(document.Id))
                return;
            if (isTold && JToken.DeepEquals(held, fields))
                return;
            (held, isTold) = (fields, true);
            onChange(new DocumentSnapshot(document, held));
        }
    }

    private sealed class QueryListener(Query query, Action<QuerySnapshot> onChange, Action<ServiceException>? onError)
        : Listener(onError)
    {
        private readonly Dictionary<string, DocumentSnapshot> held = [];
        private bool isTold;

        public override void Hear(Dictionary<string, JObject?> documents, HashSet<string> removed, bool isFull)
        {
            var changes = new List<DocumentChange>();
            var gone = isFull ? held.Keys.Where(id => !documents.ContainsKey(id)) : removed.Where(held.ContainsKey);
            foreach (var id in gone.ToList())
            {
                changes.Add(new(DocumentChangeType.Removed, held[id]));
                held.Remove(id);
            }
            foreach (var (id, fields) in documents)
            {
                var wasIn = held.TryGetValue(id, out var last);
                if (wasIn && JToken.DeepEquals(last!.Fields, fields))
                    continue;
                var snapshot = new DocumentSnapshot(query.Collection.Document(id), fields);
                held[id] = snapshot;
                changes.Add(new(wasIn ? DocumentChangeType.Modified : DocumentChangeType.Added, snapshot));
            }
            if (isTold && changes.Count == 0)
                return;
            isTold = true;
            var result = held.Values.ToList();
            result.Sort(query.Compare);
            onChange(new QuerySnapshot(query, result, changes));
        }
    }
}
