/*
 * Sends the server requests that are wrong in kind, in syntax, in range or in size, and checks
 * that each is answered with the expected refusal and that a later ping still succeeds. Many
 * requests are built as raw text, not as JObject, since a JSON library would refuse or rewrite
 * what has to reach the server. The AskAsync helpers put an id first in that text and wait for the
 * answer carrying it, so answers are matched by id and not by order. The longer tests gather
 * faults in a list and assert once at the end, so one run shows all of them.
 */
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>
/// Every request, with each of its fields of every kind that JSON has, and of ids of every kind: each is answered,
/// and the session goes on.
/// </summary>
public sealed class MalformedRequestTests(PostgresCluster postgres, ITestOutputHelper output)
    : IClassFixture<PostgresCluster>
{
    /// <summary>A value of each kind, as wire text; "huge" and "infinite" are numbers beyond 64 bits and doubles.</summary>
    private static readonly Dictionary<string, string?> Kinds = new()
    {
        ["text"] = "\"x\"",
        ["integer"] = "7",
        ["fraction"] = "2.5",
        ["huge"] = "100000000000000000000",
        ["infinite"] = "1e400",
        ["NaN"] = "NaN",
        ["boolean"] = "true",
        ["null"] = "null",
        ["list"] = "[]",
        ["object"] = "{}",
        ["absent"] = null,
    };

    /// <summary>
    /// Names from Kinds, parted by spaces, as the test splits them. Being listed only lifts the
    /// demand for a refusal: "huge" is here, though a query comparing with a whole number beyond 64
    /// bits is refused.
    /// </summary>
    private const string Value = "text integer fraction huge boolean null list object absent";

    /// <summary>Each request as the game sends it, answered without error, and each field with the kinds it takes.</summary>
    private static readonly (string Request, (string Field, string Takes)[] Fields)[] Requests =
    [
        (
            """{"op":"authenticate","device":"DEVICE","secret":"SECRET","token":null}""",
            [("device", "text"), ("secret", "text"), ("token", "text null absent")]
        ),
        ("""{"op":"ping"}""", [("op", "text")]),
        ("""{"op":"get","path":"Scratch/a"}""", [("path", "text")]),
        (
            """
            {"op":"query","query":{"collection":"Scratch","filters":[{"field":"N","operator":"GreaterThan","value":0}],
                "descending":["N"],"limit":5}}
            """,
            [
                ("query", "object"),
                ("query.collection", "text"),
                ("query.filters", "list"),
                ("query.filters[0]", "object absent"),
                ("query.filters[0].field", "text"),
                ("query.filters[0].operator", "text"),
                ("query.filters[0].value", Value),
                ("query.descending", "list"),
                ("query.descending[0]", "text absent"),
                ("query.limit", "integer null absent"),
            ]
        ),
        (
            """
            {"op":"commit","writes":[{"kind":"Set","path":"TestTime/TimeStore","fields":{"myTimestamp":{"$timestamp":null}},"merge":false}],
                "expected":{"path":"TestTime/never","version":0}}
            """,
            [
                ("writes", "list"),
                ("writes[0]", "object absent"),
                ("writes[0].kind", "text"),
                ("writes[0].path", "text"),
                ("writes[0].fields", "object"),
                ("writes[0].fields.myTimestamp", "text integer fraction boolean null list object absent"),
                ("writes[0].merge", "boolean null absent"),
                ("expected", "object null absent"),
                ("expected.path", "text"),
                ("expected.version", "integer"),
            ]
        ),
        ("""{"op":"listen","listener":1,"path":"Scratch/a"}""", [("listener", "integer"), ("path", "text")]),
        (
            """{"op":"listen","listener":2,"query":{"collection":"Scratch","filters":[],"descending":[],"limit":null}}""",
            [("query", "object")]
        ),
        ("""{"op":"stop","listener":1}""", [("listener", "integer")]),
    ];

    [Fact]
    public async Task Each_field_of_each_request_of_a_wrong_kind_is_refused_and_the_session_goes_on()
    {
        using var server = StrangerServer.Start(postgres);
        // The connection starts unauthenticated, and the first row of Requests authenticates it.
        // The rows run in order on this one connection, so that row has to stay first, and the
        // listen of listener 1 comes before its stop.
        await using var stranger = await Stranger.ConnectAsync(server.Address);
        var faults = new List<string>();
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                var device = $"stranger-{Guid.NewGuid():N}";
                var secret = DeviceSeal.NewSecret();
                // Counting starts well above 7, the id that the "integer" kind sends below, so no
                // later answer can be mistaken for that one.
                var id = 1000L;
                // The answer carries whatever id was sent, or none; a message that is no object has none to carry.
                foreach (var (kind, text) in Kinds.Where(kind => kind.Key is not ("infinite" or "NaN")))
                {
                    await stranger.SendAsync(text is null ? """{"op":"ping"}""" : $$"""{"op":"ping","id":{{text}}}""");
                    // An absent id and a null one are both awaited as null, and the filter below
                    // reads a missing id in the answer as null as well.
                    var sent = text is null ? JValue.CreateNull() : JToken.Parse(text);
                    await stranger.NextAsync(message => JToken.DeepEquals(message["id"] ?? JValue.CreateNull(), sent));
                }
                // Plain words, a list, a number and an empty message: none is an object, so the
                // answer is recognised by having no id.
                foreach (var text in new[] { "garbage", "[1]", "42", "" })
                {
                    await stranger.SendAsync(text);
                    await stranger.NextAsync(message => message["id"] is null or { Type: JTokenType.Null });
                }
                foreach (var (template, fields) in Requests)
                {
                    var request = JObject.Parse(template.Replace("DEVICE", device).Replace("SECRET", secret));
                    // The request must succeed unchanged first. If it failed by itself, the
                    // refusals of its variants would say nothing about the changed field.
                    var answer = await AskAsync(stranger, request, ++id);
                    if (answer["error"] is not null)
                        faults.Add($"{request["op"]} as the game sends it: {answer}");
                    foreach (var (field, takes) in fields)
                    foreach (var (kind, text) in Kinds)
                    {
                        // Each variant starts from a fresh copy, so exactly one field differs from
                        // the request that was just accepted.
                        var changed = (JObject)request.DeepClone();
                        var member = changed.SelectToken(field)!;
                        const string Mark = "@@kind@@";
                        // A value in an object goes by removing its whole property, while an
                        // element of a list removes itself. For "writes[0]" absent, the server
                        // thus gets an empty list.
                        if (text is null)
                            (member.Parent is JProperty property ? property : member).Remove();
                        else
                            member.Replace(Mark);
                        var sent = changed.ToString(Newtonsoft.Json.Formatting.None).Replace($"\"{Mark}\"", text);
                        var what = $"{request["op"]} with {field} {kind}";
                        answer = await AskAsync(stranger, sent, ++id);
                        // The error has to be a string, so an error of some other kind counts as a
                        // fault too.
                        if (!takes.Split(' ').Contains(kind) && answer["error"] is not { Type: JTokenType.String })
                            faults.Add($"{what} was not refused: {answer}");
                        // Asked after each variant and not once at the end, so a broken session is
                        // reported beside the request that broke it.
                        if ((await AskAsync(stranger, JObject.Parse("""{"op":"ping"}"""), ++id))["error"] is { } error)
                            faults.Add($"A ping after {what} failed: {error}");
                    }
                }
            }
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A query of one filter, its operator and value as JSON texts, and what follows its orders.</summary>
    private static string FilteredQuery(
        string collection,
        string field,
        string operatorText,
        string value,
        string rest
    ) =>
        $$$"""{"op":"query","query":{"collection":"{{{collection}}}","filters":[{"field":"{{{field}}}","operator":{{{operatorText}}},"value":{{{value}}}}],"descending":[]{{{rest}}}}}""";

    [Fact]
    public async Task A_filters_operator_is_taken_only_as_its_exact_name_and_each_refusal_carries_its_id()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        var id = 1000L;
        Task<JObject> Query(string operatorText) =>
            AskAsync(stranger, FilteredQuery("Scratch", "N", operatorText, "0", ""), ++id);
        // Run over the enum itself, so an operator added to it is tried here without a change to
        // this test. The refusal's words further down name the operators one by one and would need
        // one.
        foreach (var name in Enum.GetNames<FilterOperator>())
            Assert.Null((await Query($"\"{name}\""))["error"]);
        // These are words that .NET's own enum parsing can take, such as numerals, names with
        // spaces around them, names in another case and lists with commas, so a server that relied
        // on it would let them through. The last word is a JSON escape, which puts a NUL inside
        // the name once it is read.
        foreach (
            var word in new[]
            {
                "99",
                "1",
                "-1",
                "0",
                " GreaterThan ",
                "GreaterThan ",
                "greaterthan",
                "GREATERTHAN",
                "EqualTo, GreaterThan",
                "EqualTo,ArrayContains",
                "",
                "Greater\\u0000Than",
            }
        )
            Assert.Equal(
                "A filter's operator is one of EqualTo, GreaterThan, ArrayContains.",
                (string?)(await Query($"\"{word}\""))["error"]
            );
    }

    [Fact]
    public async Task A_message_that_does_not_read_is_refused_in_the_games_words_with_its_id_where_it_gives_one()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        const string Deep = "A message nests its lists and objects at most 64 deep.";
        const string NoObject = "A message is no JSON object.";
        // A query's value stands four deep: in the message, its query, its filters and its filter.
        static string Query(int nesting) =>
            $$$"""{"op":"query","query":{"collection":"Scratch","filters":[{"field":"N","operator":"EqualTo","value":{{{new string('[', nesting - 4)}}}{{{new string(']', nesting - 4)}}}}],"descending":[]}}""";
        // Query(64) writes 60 brackets below its four levels and is taken, while Query(65) writes
        // 61 and is refused. The slices place the id: [1..] drops the opening brace so that the id
        // comes first, [..^1] drops the closing one so that it follows the deep part, and [1..^2]
        // leaves the message unfinished as well. The id has to be found in each of these, even
        // behind 100,000 levels.
        var cases = new (string Text, string? Refusal, JToken? Id)[]
        {
            ($$"""{"id":1,{{Query(63)[1..]}}""", null, 1),
            ($$"""{"id":2,{{Query(64)[1..]}}""", null, 2),
            ($$"""{"id":3,{{Query(65)[1..]}}""", Deep, 3),
            ($$"""{{Query(65)[..^1]}},"id":4}""", Deep, 4),
            ($$"""{{Query(100_000)[..^1]}},"id":"five"}""", Deep, "five"),
            ($$"""{"id":6,{{Query(100_000)[1..^2]}}""", Deep, 6),
            ("""{"id":7,"op":"ping",""", NoObject, 7),
            ("""{"op":"ping","id":[8, {"n":8}] garbage""", NoObject, JToken.Parse("""[8, {"n":8}]""")),
            ("""{"\u0069d":9,"op":"ping","op":}""", NoObject, 9),
            ("""{"op":"ping","tag":{"id":10},"id" 10}""", NoObject, null),
            ("""{"op":"ping","tag":"\"id\":11,","id" 11}""", NoObject, null),
            ("""[{"id":12}]""", NoObject, null),
        };
        foreach (var (text, refusal, id) in cases)
        {
            // Sent as it stands, without AskAsync, because where the id is placed is part of what
            // each case tries.
            await stranger.SendAsync(text);
            var answer = await stranger.NextAsync(message =>
                JToken.DeepEquals(message["id"] ?? JValue.CreateNull(), id ?? JValue.CreateNull())
            );
            Assert.True(
                refusal == (string?)answer["error"],
                $"{text[..Math.Min(text.Length, 60)]} was answered {answer}"
            );
        }
        // Over http too, where no id is carried.
        var (status, body) = await Stranger.PostAsync(server.Address, "sign-in", Query(65));
        Assert.Equal((400, Deep), (status, (string?)body["error"]));
        // The same connection has taken all the cases above, so this shows that none of them ended
        // it.
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "ping" }))["error"]);
    }

    /// <summary>Texts that JSON is not, each where a value stands: the reader beneath the wire took every one of them.</summary>
    private static readonly string[] NoJson =
    [
        "'x'",
        "\"x\"'",
        "0x1F",
        "010",
        "-01",
        "00",
        ".2e-3",
        "2.",
        "2.e3",
        "0.e1",
        "1e",
        "1e+",
        "1.5e+-2",
        "+1",
        "-",
        "- 1",
        "0.1.2",
        "1_000",
        "NaN",
        "Infinity",
        "-Infinity",
        "undefined",
        "new Date(1)",
        "Date(1)",
        "True",
        "nul",
        "tru",
        "\"a\tb\"",
        "\"a\nb\"",
        "\"a\u0001b\"",
        "\"\\x41\"",
        "\"\\'\"",
        "\"\\u12\"",
        "\"\\u00G0\"",
        "\"abc",
        "[1,]",
        "[,1]",
        "[1,,2]",
        "[1 2]",
        "[01]",
        "[1]]",
        "{\"a\":1,}",
        "{a:1}",
        "{'a':1}",
        "{1:1}",
        "{null:1}",
        "{\"a\" 1}",
        "{\"a\":1 \"b\":2}",
        "[1]/* a comment */",
        "// a comment\n1",
        "\f1",
        "[1\f]",
        "\u00A01",
        "\u20281",
    ];

    /// <summary>JSON at its edges, which is taken and kept as it was written: each value, and what it reads as.</summary>
    private static readonly (string Text, JToken Kept)[] EdgeJson =
    [
        ("9223372036854775807", long.MaxValue),
        ("-9223372036854775808", long.MinValue),
        ("-0", 0),
        ("0", 0),
        ("1e3", 1000.0),
        ("1E+2", 100.0),
        ("-1.5e-3", -0.0015),
        ("123.456e-7", 123.456e-7),
        ("0e0", 0.0),
        ("1E-400", 0.0),
        ("\"\\\"\\\\\\/\\b\\f\\n\\r\\t\\u0041\"", "\"\\/\b\f\n\r\tA"),
        ("\"\\uD83D\\uDE00 \\u00e9\"", "\U0001F600 \u00e9"),
        ("\"é€😀\"", "é€😀"),
        ("\"\\u0000\"", "\0"),
        ("\"\"", ""),
        (" [ ] ", new JArray()),
        ("\t{\r\n}\n", new JObject()),
        ("[true,false,null,[[\"x\"]],{\"k\":1}]", JToken.Parse("""[true,false,null,[["x"]],{"k":1}]""")),
    ];

    [Fact]
    public async Task A_message_or_a_document_value_that_is_no_json_is_refused_and_json_at_its_edges_is_kept()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        const string NoObject = "A message is no JSON object.";
        // The path holds the id that this guest drew, so the writes are to a document of its own
        // and a refusal is about the JSON, not about access.
        var save = $"{AccessRules.SaveRoot}/{await stranger.DrawAsync()}/Data/GlobalData";
        // The value goes in as raw text. With merge false each write replaces the document's
        // fields, so "v" is the only one it holds.
        string Write(string value) =>
            $$"""{"op":"commit","writes":[{"kind":"Set","path":"{{save}}","fields":{"v":{{value}}},"merge":false}]}""";
        var faults = new List<string>();
        var id = 1000L;
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                // Each as a whole message, as a value in a request, and as a value of one's own document.
                var messages = NoJson
                    .SelectMany(value => new[] { $$"""{"op":"ping","tag":{{value}}}""", Write(value) })
                    .Concat([
                        """{'op':'ping'}""",
                        """{op:"ping"}""",
                        """{"op":"ping",}""",
                        """{"op":"ping"} // a comment""",
                        """{"op":"ping"}/**/""",
                        "{\"op\":\"ping\"}\f",
                        """{"op":"ping"}{"op":"ping"}""",
                        """{"op":"ping"},""",
                    ]);
                // AskAsync puts the id right behind the opening brace, so each of these carries a
                // readable id ahead of its fault and is answered by it.
                foreach (var message in messages)
                {
                    var answer = await AskAsync(stranger, message, ++id);
                    if ((string?)answer["error"] != NoObject)
                        faults.Add($"{message} was answered {answer}");
                    if ((await AskAsync(stranger, JObject.Parse("""{"op":"ping"}"""), ++id))["error"] is { } error)
                        faults.Add($"A ping after {message} failed: {error}");
                }
                // A message ahead of its object, refused by the words and with no id, as no object begins it.
                foreach (
                    var text in new[] { "/**/{\"op\":\"ping\"}", "\f{\"op\":\"ping\"}", "\uFEFF{\"op\":\"ping\"}" }
                )
                {
                    // Sent directly, since AskAsync inserts at the second character, which here is
                    // not the one behind the opening brace.
                    await stranger.SendAsync(text);
                    var answer = await stranger.NextAsync(message =>
                        message["id"] is null or { Type: JTokenType.Null }
                    );
                    if ((string?)answer["error"] != NoObject)
                        faults.Add($"{text} was answered {answer}");
                }
                foreach (var (text, kept) in EdgeJson)
                {
                    // The write's own error is checked along with the value read back, because
                    // after a refused write the read would give what an earlier one left.
                    var written = await AskAsync(stranger, Write(text), ++id);
                    var read = await AskAsync(stranger, $$"""{"op":"get","path":"{{save}}"}""", ++id);
                    var value = read["fields"]?["v"];
                    // The last condition is for integers: 9223372036854775807 has to come back as
                    // an integer, even if the comparison would call a rounded double equal to it.
                    if (
                        written["error"] is not null
                        || value is null
                        || !DocumentValues.AreEqual(value, kept)
                        || kept.Type == JTokenType.Integer && value.Type != JTokenType.Integer
                    )
                        faults.Add($"{text} was written {written["error"]} and read {value}");
                }
                // Over http too, where no id is carried.
                foreach (var body in new[] { """{'email':'a@b.c','password':'p'}""", """{"email":"a@b.c",}""" })
                    if (
                        await Stranger.PostAsync(server.Address, "sign-in", body) is var (status, answer)
                        && (status, (string?)answer["error"]) != (400, NoObject)
                    )
                        faults.Add($"{body} over http was answered {status} {answer}");
                // This message opens with a space, so AskAsync would put the id ahead of the
                // brace. The id is written into the text by hand instead, with spaces and a tab
                // around it.
                var spacedId = ++id;
                await stranger.SendAsync($" \t\r\n{{ \"id\" :\t{spacedId} , \"op\" :\t\"ping\" \r\n}}\n");
                var spaced = await stranger.NextAsync(message => (long?)message["id"] == spacedId);
                if (spaced["error"] is not null)
                    faults.Add($"A message spaced by JSON's four kinds of space was answered {spaced}");
            }
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public async Task A_query_compares_no_value_beyond_64_bits_and_takes_the_64_bit_integers_to_their_ends()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        var id = 1000L;
        // The value is passed as text, so its digits reach the server unrounded, and the limit of
        // 1 keeps the answers to the accepted queries small.
        Task<JObject> Query(string value) =>
            AskAsync(
                stranger,
                FilteredQuery(
                    "FBLeaderBoardNew/LeaderBoard/LBDataNewTST",
                    "ReachLevel",
                    "\"GreaterThan\"",
                    value,
                    ",\"limit\":1"
                ),
                ++id
            );
        // 9223372036854775808 is 2^63, one more than the largest 64-bit integer, and the longer
        // number is 2^70. A list is refused for one such element. 1e400 is beyond the largest
        // double and so reads as an infinity, while 1e300 is an ordinary double and is taken. Both
        // sides of the comparison carry the value, so a failure names the one that caused it.
        foreach (
            var (value, refusal) in new[]
            {
                (
                    "1180591620717411303424",
                    "A query compares \"ReachLevel\" with a whole number beyond 64 bits, which no document holds."
                ),
                (
                    "-1180591620717411303424",
                    "A query compares \"ReachLevel\" with a whole number beyond 64 bits, which no document holds."
                ),
                (
                    "9223372036854775808",
                    "A query compares \"ReachLevel\" with a whole number beyond 64 bits, which no document holds."
                ),
                (
                    "[1,1180591620717411303424]",
                    "A query compares \"ReachLevel\" with a whole number beyond 64 bits, which no document holds."
                ),
                ("1e400", "A query's value holds NaN or an infinity, which a document cannot hold."),
                ("-1e400", "A query's value holds NaN or an infinity, which a document cannot hold."),
                ("9223372036854775807", null),
                ("-9223372036854775808", null),
                ("1e300", null),
            }
        )
            Assert.Equal((value, refusal), (value, (string?)(await Query(value))["error"]));
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "ping" }))["error"]);
    }

    [Fact]
    public async Task A_query_of_more_filters_or_orders_than_the_store_takes_is_refused_at_once()
    {
        using var server = StrangerServer.Start(postgres);
        await using var stranger = await Stranger.GuestAsync(server.Address);
        // An even round asks a query and an odd one listens, with the round as the listener's
        // number.
        JObject Query(int filters, int orders, long round) =>
            new()
            {
                ["op"] = round % 2 == 0 ? "query" : "listen",
                ["listener"] = round,
                ["query"] = new JObject
                {
                    ["collection"] = "Scratch",
                    ["filters"] = new JArray(
                        Enumerable
                            .Range(0, filters)
                            .Select(value => new JObject
                            {
                                ["field"] = "F",
                                ["operator"] = "EqualTo",
                                ["value"] = value,
                            })
                    ),
                    ["descending"] = new JArray(Enumerable.Range(0, orders).Select(field => $"F{field}")),
                },
            };
        const string TooManyFilters = "A query has at most 8 filters.";
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                for (var round = 1; round <= 500; round++)
                {
                    // With the parity of the round this covers the four pairings in turn: round 1
                    // listens with 100 filters, 2 queries with 600 orders, 3 listens with 600
                    // orders and 4 queries with 100 filters. The kind not tried has zero entries,
                    // so only one limit is passed at a time.
                    var isFiltered = round % 4 < 2;
                    var answer = await stranger.AskAsync(Query(isFiltered ? 100 : 0, isFiltered ? 0 : 600, round));
                    Assert.Equal(
                        isFiltered ? TooManyFilters : "A query is ordered by at most 4 fields.",
                        (string?)answer["error"]
                    );
                }
            }
        );
        // PostgreSQL never answered 70,000 filters, beyond its parameters, nor 600 orders, beyond its sort keys. Sent
        // once the other client is done, since a message of 3 MB holds up others whatever it asks.
        Assert.Equal(TooManyFilters, (string?)(await stranger.AskAsync(Query(70_000, 0, 0)))["error"]);
        // The connection has to outlast the 500 refusals and the one very large message.
        Assert.Null((await stranger.AskAsync(new() { ["op"] = "ping" }))["error"]);
    }

    [Fact]
    public async Task A_body_beyond_the_largest_is_answered_too_large()
    {
        using var server = StrangerServer.Start(postgres);
        // The body is well-formed JSON, so its size is the only thing wrong with it whichever path
        // it is posted to.
        var body = $$"""{"email":"{{new string('x', 31_000_000)}}"}""";
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                foreach (var path in new[] { "/accounts", "/sign-in", "/renew", "/sign-out", "/delete-account" })
                {
                    var (status, answer) = await Stranger.PostAsync(server.Address, path, body);
                    // 413 is HTTP's status for content that is too large. The refusal must still
                    // have a JSON body with an error, not the bare status alone.
                    Assert.Equal(413, status);
                    Assert.Contains("at most", (string?)answer["error"]);
                }
            }
        );
    }

    /// <summary>
    /// Writes the request on one line without spacing and leaves the id to the overload that takes
    /// text.
    /// </summary>
    private static Task<JObject> AskAsync(Stranger stranger, JObject request, long id) =>
        AskAsync(stranger, request.ToString(Newtonsoft.Json.Formatting.None), id);

    /// <summary>Sends the request's text with the id put first, and waits for the answer that carries it.</summary>
    private static async Task<JObject> AskAsync(Stranger stranger, string request, long id)
    {
        // {"op":"ping"} with id 1001 goes out as {"id":1001,"op":"ping"}. The text has to begin
        // with its brace and hold something after it, because a comma always follows the id.
        // Nothing is parsed, so faulty text passes through unchanged.
        await stranger.SendAsync(request.Insert(1, $"\"id\":{id},"));
        // The type is tested before the cast, because an id of another kind, such as a text or a
        // list, would make the cast throw instead of being passed over.
        return await stranger.NextAsync(message =>
            message["id"] is { Type: JTokenType.Integer } answered && (long)answered == id
        );
    }
}
