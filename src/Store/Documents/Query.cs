using System.Collections.Immutable;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

public enum FilterOperator
{
    EqualTo,
    GreaterThan,

    /// <summary>The field is a list that holds the value.</summary>
    ArrayContains,
}

public sealed record QueryFilter(string Field, FilterOperator Operator, JToken Value);

/// <summary>
/// The documents of one collection that pass every filter, ordered by the named fields descending and then by
/// ascending id compared as text, at most <see cref="Limit"/> of them. A text orders by its first
/// <see cref="DocumentValues.OrderedText"/> characters. A document that lacks an ordering field is
/// left out.
/// </summary>
public sealed record Query(CollectionReference Collection)
{
    public ImmutableList<QueryFilter> Filters { get; init; } = [];
    public ImmutableList<string> DescendingOrder { get; init; } = [];
    public int? Limit { get; init; }

    public Query WhereEqualTo(string field, object? value) => Where(field, FilterOperator.EqualTo, value);

    public Query WhereGreaterThan(string field, object value) => Where(field, FilterOperator.GreaterThan, value);

    public Query WhereArrayContains(string field, object value) => Where(field, FilterOperator.ArrayContains, value);

    public Query OrderByDescending(string field) => this with { DescendingOrder = DescendingOrder.Add(field) };

    public Query LimitTo(int count) =>
        count > 0
            ? this with
            {
                Limit = count,
            }
            : throw new ArgumentOutOfRangeException(nameof(count), "A limit is 1 or more.");

    public Task<QuerySnapshot> GetAsync() => Collection.Store.GetAsync(this);

    /// <inheritdoc cref="IDocumentDatabase.Listen(Query, Action{QuerySnapshot}, Action{ServiceException})"/>
    public ListenerRegistration Listen(Action<QuerySnapshot> onChange, Action<ServiceException>? onError = null) =>
        Collection.Store.Listen(this, onChange, onError);

    public bool Matches(JObject fields) =>
        Filters.All(filter => Passes(fields[filter.Field], filter))
        && DescendingOrder.All(field => fields[field] is { Type: not JTokenType.Null });

    /// <summary>The query's order, for documents that it matches.</summary>
    public int Compare(DocumentSnapshot first, DocumentSnapshot second)
    {
        foreach (var field in DescendingOrder)
            if (
                DocumentValues
                    .OrderKeyOf(second.Fields![field])
                    .CompareTo(DocumentValues.OrderKeyOf(first.Fields![field]))
                is not 0
                    and var order
            )
                return order;
        return string.CompareOrdinal(first.Id, second.Id);
    }

    /// <summary>
    /// The documents in the query's order. Each one's ordered values are read once, not at every comparison, so that
    /// ten thousand sort in a few milliseconds.
    /// </summary>
    public List<DocumentSnapshot> Sorted(IEnumerable<DocumentSnapshot> documents)
    {
        var sorted = documents.ToArray();
        var keys = Array.ConvertAll(
            sorted,
            document => new SortKey(
                [.. DescendingOrder.Select(field => DocumentValues.OrderKeyOf(document.Fields![field]))],
                document.Id
            )
        );
        Array.Sort(keys, sorted, SortKey.Comparer);
        return [.. sorted];
    }

    /// <summary>The result among these documents of the collection.</summary>
    public List<DocumentSnapshot> Select(IEnumerable<DocumentSnapshot> documents)
    {
        var result = Sorted(documents.Where(document => document.Fields is { } fields && Matches(fields)));
        if (Limit is { } limit && result.Count > limit)
            result.RemoveRange(limit, result.Count - limit);
        return result;
    }

    private Query Where(string field, FilterOperator filter, object? value)
    {
        var bound = DocumentJson.FromValue(value);
        if (!DocumentValues.IsFinite(bound))
            throw new ArgumentException("A query's value is never NaN or an infinity.", nameof(value));
        return this with { Filters = Filters.Add(new(field, filter, bound)) };
    }

    private static bool Passes(JToken? stored, QueryFilter filter) =>
        stored is not null
        && filter.Operator switch
        {
            FilterOperator.EqualTo => DocumentValues.AreEqual(stored, filter.Value),
            FilterOperator.GreaterThan => DocumentValues.IsComparable(stored, filter.Value)
                && DocumentValues.Compare(stored, filter.Value) > 0,
            _ => stored is JArray list && list.Any(entry => DocumentValues.AreEqual(entry, filter.Value)),
        };

    /// <summary>A document's place in the order: its ordered values, then its id.</summary>
    private sealed record SortKey(DocumentValues.OrderKey[] Values, string Id)
    {
        public static IComparer<SortKey> Comparer { get; } = Comparer<SortKey>.Create(Compare);

        private static int Compare(SortKey first, SortKey second)
        {
            for (var field = 0; field < first.Values.Length; field++)
                if (second.Values[field].CompareTo(first.Values[field]) is not 0 and var order)
                    return order;
            return string.CompareOrdinal(first.Id, second.Id);
        }
    }
}
