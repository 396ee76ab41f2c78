using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

public sealed partial class RemoteDocumentDatabase
{
    /// <summary>The listeners' requests, sent again on every new connection.</summary>
    private readonly ConcurrentDictionary<long, JObject> listening = new();

    /// <summary>The listeners, which the receiving thread reads to make their news ready for the main thread.</summary>
    private readonly ConcurrentDictionary<long, Listener> listeners = new();

    /// <summary>
    /// How many documents of a listener's first news the main thread takes in a frame: ten thousand profiles at once
    /// held up a frame for 30 ms.
    /// </summary>
    private const int TakenAFrame = 1000;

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
            listeners.TryRemove(id, out _);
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

    /// <summary>
    /// Makes a listener's news ready on the receiving thread, so that the main thread only takes it in: its documents
    /// by id and the ids that left, and a whole result in the query's order.
    /// </summary>
    private News Digest(long id, JObject news)
    {
        if (news["error"] is { } error)
            return News.Failed((string?)error ?? Unreached);
        // On the receiving thread, news that cannot be read fails its listener, not the connection.
        try
        {
            var documents = (news["documents"] as JArray ?? []).ToDictionary(
                document => DatabaseWire.Text(document, "id"),
                document => document["fields"] as JObject
            );
            var removed = (news["removed"] as JArray ?? []).Select(id => (string?)id ?? "").ToHashSet();
            var isFull = news["full"]?.Value<bool>() == true;
            var sorted =
                isFull
                && documents.Values.All(fields => fields is not null)
                && listeners.TryGetValue(id, out var listener)
                && listener is QueryListener { Query: var query }
                    ? query.Sorted(
                        documents.Select(document => new DocumentSnapshot(
                            query.Collection.Document(document.Key),
                            document.Value
                        ))
                    )
                    : null;
            return new(null, documents, removed, isFull, sorted);
        }
        catch (Exception failure)
            when (failure is ServiceException or ArgumentException or InvalidCastException or FormatException)
        {
            return News.Failed($"A listener's news could not be read: {failure.Message}");
        }
    }

    private void Hear(long id, News news)
    {
        if (!listeners.TryGetValue(id, out var listener) || listener.Registration.IsStopped)
            return;
        if (news.Error is { } error)
        {
            Fail(id, new ServiceException(error));
            return;
        }
        listener.Hear(this, news);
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
        public abstract void Hear(RemoteDocumentDatabase store, News news);

        public abstract void Deliver();
    }

    /// <summary>
    /// A listener's news: the documents that entered or changed, by id, the ids that left, whether it holds the whole
    /// result, and then, when the listener is a query's, its documents in the query's order.
    /// </summary>
    private sealed record News(
        string? Error,
        Dictionary<string, JObject?> Documents,
        HashSet<string> Removed,
        bool IsFull,
        List<DocumentSnapshot>? Sorted
    )
    {
        public static News Failed(string error) => new(error, [], [], false, null);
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

        public override void Hear(RemoteDocumentDatabase store, News news)
        {
            var fields = news.Documents.GetValueOrDefault(document.Id);
            if (fields is null && !news.IsFull && !news.Removed.Contains(document.Id))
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

        /// <summary>The news heard while a first result is taken in a part a frame, taken in after it.</summary>
        private readonly Queue<News> later = [];

        /// <summary>What is left to take in of a large first result.</summary>
        private Queue<DocumentSnapshot>? taking;

        /// <summary>The whole result in the query's order, as the last news told it, until other news comes.</summary>
        private List<DocumentSnapshot>? sorted;

        private bool hasNews;

        public Query Query => query;

        public override void Hear(RemoteDocumentDatabase store, News news)
        {
            if (taking is not null)
            {
                later.Enqueue(news);
                return;
            }
            sorted = news.Sorted;
            if (news.IsFull && result.Count == 0 && news.Sorted is { Count: > TakenAFrame } first)
            {
                // Into an empty result, the whole result is every document of it.
                taking = new(first);
                TakeSome(store);
                return;
            }
            var told = news.Documents.Select(document => new DocumentSnapshot(
                query.Collection.Document(document.Key),
                document.Value
            ));
            if (news.IsFull)
                result.Replace(told);
            else
            {
                foreach (var id in news.Removed)
                    result.Remove(id);
                foreach (var document in told)
                    result.Put(document);
            }
            hasNews |= result.HasNews;
        }

        public override void Deliver()
        {
            if (!hasNews || taking is not null)
                return;
            hasNews = false;
            var snapshot = sorted is { } ordered
                ? new QuerySnapshot(query, ordered, result.TakeChanges())
                : result.Snapshot();
            sorted = null;
            onChange(snapshot);
        }

        /// <summary>Takes in a part of a large first result this frame, and the rest on the next ones.</summary>
        private void TakeSome(RemoteDocumentDatabase store)
        {
            if (Registration.IsStopped)
                return;
            for (var taken = 0; taken < TakenAFrame && taking!.TryDequeue(out var document); taken++)
                result.Put(document);
            if (taking!.Count > 0)
            {
                store.line.Post(() => TakeSome(store));
                return;
            }
            taking = null;
            hasNews |= result.HasNews;
            while (taking is null && later.TryDequeue(out var news))
                Hear(store, news);
            if (store.waitingWrites == 0)
                Deliver();
        }
    }
}
