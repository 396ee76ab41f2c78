using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Npgsql;
using NpgsqlTypes;

namespace Brisketvale.Server;

/// <summary>
/// A query as PostgreSQL answers it, from the searchable copy of each document's fields, with the order that
/// <see cref="Query"/> gives: numbers before text before booleans before the rest, numbers by value and exactly,
/// text by its characters, then ascending id.
/// </summary>
public static class DocumentQueries
{
    /// <summary>
    /// A select of the query's id, fields and version, and the fields' bytes as UTF-8, by which a reading stops
    /// before it holds too much: filtered, ordered and limited.
    /// </summary>
    public static NpgsqlCommand Command(NpgsqlDataSource database, Query query)
    {
        var command = database.CreateCommand();
        var sql = new StringBuilder(
            "SELECT id, fields, version, octet_length(fields) FROM documents WHERE collection = $1"
        );
        command.Parameters.Add(new() { Value = query.Collection.Path });
        string Parameter(object value, NpgsqlDbType type)
        {
            command.Parameters.Add(new() { Value = value, NpgsqlDbType = type });
            return $"${command.Parameters.Count}";
        }

        foreach (var filter in query.Filters)
            sql.Append(" AND ").Append(Condition(filter, Name(filter.Field), Parameter, IsServed(filter, query)));
        foreach (var field in query.DescendingOrder)
            sql.Append($" AND jsonb_typeof(body -> {Name(field)}) <> 'null'");
        sql.Append(" ORDER BY ").Append(OrderKeys(query.DescendingOrder));
        // Written out, so that a prepared statement is planned for its limit, on which an ordered index turns.
        if (query.Limit is { } limit)
            sql.Append($" LIMIT {limit}");
        command.CommandText = sql.ToString();
        return command;
    }

    /// <summary>
    /// The orders that the game's queries ask for, each served by an index in its own order, with the field that a
    /// query may ask to equal a value first.
    /// </summary>
    private static readonly (string? Equal, string[] Order)[] IndexedOrders =
    [
        (null, ["ReachLevel"]),
        ("Country", ["ReachLevel"]),
        (null, ["TeamScore"]),
        (null, ["LastUpdateTime", "ReachLevel"]),
    ];

    /// <summary>
    /// Makes the indexes of the orders that the game asks for, where they are missing, and drops those of an earlier
    /// server, whose keys held a field's whole value: a text longer than a third of a page stopped its document's
    /// write.
    /// </summary>
    public static string IndexesSql() =>
        string.Concat(
            IndexedOrders.Select(index =>
            {
                var fields = string.Join("_", index.Equal is null ? index.Order : [index.Equal, .. index.Order]);
                return $"DROP INDEX IF EXISTS documents_by_{fields};\n"
                    + $"CREATE INDEX IF NOT EXISTS documents_by_{fields}_bounded "
                    + $"ON documents (collection, {(index.Equal is { } equal ? $"{EqualityKey($"body -> {Name(equal)}")}, " : "")}"
                    + $"{OrderKeys(index.Order)});\n";
            })
        );

    /// <summary>
    /// The keys that order documents by these fields descending, then by ascending id. Field names are written out,
    /// not passed as parameters, so that an index on the same keys serves the order. Each key is bounded, whatever
    /// the document holds, as an index's row is at most a third of a page: a text orders by its first characters.
    /// </summary>
    private static string OrderKeys(IEnumerable<string> fields) =>
        string.Concat(
            fields
                .Select(Name)
                .Select(name =>
                    $"""
                        (CASE jsonb_typeof(body -> {name})
                            WHEN 'number' THEN 0 WHEN 'string' THEN 1 WHEN 'boolean' THEN 2 ELSE 3 END) DESC,
                        (CASE jsonb_typeof(body -> {name}) WHEN 'number' THEN (body ->> {name})::numeric END) DESC,
                        (CASE jsonb_typeof(body -> {name})
                            WHEN 'string' THEN left(body ->> {name}, {DocumentValues.OrderedText}) END COLLATE "C") DESC,
                        """
                )
        ) + "id COLLATE \"C\"";

    /// <summary>
    /// What an ordered index holds of a field that a query asks to equal a value: the value itself, but for a text
    /// longer than an order's or a list or an object, which it holds by their hash (an object, which no value that it
    /// holds itself is), so that any value fits in the index's row.
    /// </summary>
    private static string EqualityKey(string value) =>
        $$"""
            (CASE WHEN jsonb_typeof({{value}}) IN ('object', 'array')
                OR (jsonb_typeof({{value}}) = 'string' AND length({{value}} #>> '{}') > {{DocumentValues.OrderedText}})
                THEN ('{"": ' || jsonb_hash_extended({{value}}, 0)::text || '}')::jsonb ELSE {{value}} END)
            """;

    /// <summary>Whether an ordered index holds the value itself, as <see cref="EqualityKey"/> gives it.</summary>
    private static bool IsHeldWhole(JToken value) =>
        value is JValue && (value.Type != JTokenType.String || ((string)value!).Length <= DocumentValues.OrderedText);

    /// <summary>A field's name as SQL text; a field's name holds letters, digits, spaces, '_' and '-' alone.</summary>
    private static string Name(string field) => $"'{field.Replace("'", "''")}'";

    /// <summary>
    /// The fields as the queries search them. PostgreSQL's jsonb holds no NUL character, so a U+FFFD stands in for
    /// each, in the documents and in the values searched for alike.
    /// </summary>
    public static string Searchable(JToken fields)
    {
        var copy = fields.DeepClone();
        var values = copy is JContainer container ? container.DescendantsAndSelf() : [copy];
        foreach (var text in values.OfType<JValue>().Where(value => value.Type == JTokenType.String))
            text.Value = SearchableText((string)text.Value!);
        return copy.ToString(Formatting.None);
    }

    private static string SearchableText(string text) => text.Replace('\0', '\uFFFD');

    /// <summary>Whether an ordered index that starts with the filter's field serves the query.</summary>
    private static bool IsServed(QueryFilter filter, Query query) =>
        filter.Operator == FilterOperator.EqualTo
        && IndexedOrders.Any(index => index.Equal == filter.Field && index.Order.SequenceEqual(query.DescendingOrder));

    private static string Condition(
        QueryFilter filter,
        string name,
        Func<object, NpgsqlDbType, string> parameter,
        bool isServed
    )
    {
        var value = filter.Value;
        var isScalar = value is JValue;
        return filter.Operator switch
        {
            // Containment finds a scalar through the index of every field, and compares numbers by value, as the
            // member's equality does, which an ordered index that starts with the field serves.
            FilterOperator.EqualTo when isScalar && !isServed => $"body @> {Contains(filter.Field, value, parameter)}",
            FilterOperator.EqualTo when !isServed =>
                $"body -> {name} = {parameter(Searchable(value), NpgsqlDbType.Jsonb)}",
            FilterOperator.EqualTo => IndexedEqual(name, parameter(Searchable(value), NpgsqlDbType.Jsonb), value),
            FilterOperator.ArrayContains when isScalar =>
                $"body @> {Contains(filter.Field, new JArray(value), parameter)}",
            FilterOperator.ArrayContains => $"""
                jsonb_typeof(body -> {name}) = 'array' AND EXISTS (
                    SELECT 1 FROM jsonb_array_elements(body -> {name}) AS entry
                    WHERE entry = {parameter(Searchable(value), NpgsqlDbType.Jsonb)}
                )
                """,
            _ when value.Type is JTokenType.Integer or JTokenType.Float =>
                $"jsonb_typeof(body -> {name}) = 'number' AND (body ->> {name})::numeric > "
                    + $"{parameter(value.ToString(Formatting.None), NpgsqlDbType.Text)}::numeric",
            _ when value.Type is JTokenType.String =>
                $"jsonb_typeof(body -> {name}) = 'string' AND (body ->> {name}) COLLATE \"C\" > "
                    + parameter(SearchableText((string)value!), NpgsqlDbType.Text),
            // Only numbers and text have an order to be greater in.
            _ => "false",
        };
    }

    /// <summary>The field equals the value, found through an ordered index that starts with it.</summary>
    private static string IndexedEqual(string name, string parameter, JToken value) =>
        IsHeldWhole(value)
            ? $"{EqualityKey($"body -> {name}")} = {parameter}"
            // A value that the index holds by its hash is found through it, and then compared whole.
            : $"{EqualityKey($"body -> {name}")} = {EqualityKey($"{parameter}::jsonb")} AND body -> {name} = {parameter}";

    private static string Contains(string field, JToken value, Func<object, NpgsqlDbType, string> parameter) =>
        parameter(Searchable(new JObject { [field] = value.DeepClone() }), NpgsqlDbType.Jsonb);
}
