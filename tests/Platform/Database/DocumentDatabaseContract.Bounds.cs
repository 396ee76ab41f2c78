using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>What the store keeps of a player's writes: only what the game could write, as long as its fields take.</summary>
public abstract partial class DocumentDatabaseContract
{
    [Fact]
    public void Writes_beyond_what_the_game_writes_are_refused_and_change_nothing_and_its_own_at_each_bound_are_taken()
    {
        Assert.Equal(
            (WritesBeyondTheGame.Ann, WritesBeyondTheGame.Bob),
            (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"))
        );
        foreach (var write in WritesBeyondTheGame.Table(DateTimeOffset.UtcNow))
        {
            var slash = write.Path.LastIndexOf('/');
            var document = new CollectionReference(write.IsAnn ? First : Second, write.Path[..slash]).Document(
                write.Path[(slash + 1)..]
            );
            var before = Readable(document);
            var request = write.Kind switch
            {
                "Update" => document.UpdateAsync(write.Fields),
                "Merge" => document.SetAsync(write.Fields, SetOptions.Merge),
                _ => document.SetAsync(write.Fields),
            };
            var refusal = Settle(request).InnerException;
            var told = $"{write.Kind} of {write.Path} with {Cut(write.Fields)} was answered \"{refusal?.Message}\"";
            Assert.True(
                write.Why is null
                    ? refusal is null
                    : refusal is ServiceException { Message: var message } && message.Contains(write.Why),
                told
            );
            if (write.Why is not null)
                Assert.Equal(before, Readable(document));
        }
        var clock = Answer(First.Collection("TestTime").Document("TimeStore").GetAsync()).ConvertTo<Stamped>()!;
        Assert.InRange(clock.myTimestamp.ToDateTime(), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
    }

    [Fact]
    public void A_record_stored_with_more_than_the_game_writes_still_takes_changes_that_keep_what_it_held()
    {
        var ann = NewPlayer(First, "ann@example.org");
        string Quest(string done, string more = "") =>
            $$"""{"EventStartDate":1,"EventFinishedDate":0,"currentTeamID":"","myDoneTasks":[{{done}}],"myActiveTask":"","myActiveTaskProgress":[],"myRewardCollectedIds":[],"myRewardsToCollectIds":[],"kept":"x"{{more}}}""";
        Dictionary<string, object> Prefs(string quest) => new() { ["TeamQuestPrefsDatastring"] = quest };
        // As an earlier store kept it, written here by a tester's hand: a member that the game does not write.
        Answered(Second.AuthenticateAsync(TesterToken()));
        Answered(Profile(Second, ann).UpdateAsync(Prefs(Quest("\"q1\""))));
        Assert.Contains(
            "does not write there",
            Refused(Profile(First, ann).UpdateAsync(Prefs(Quest("\"q1\"", ",\"added\":1")))).Message
        );
        Assert.Contains(
            "more than the game writes",
            Refused(Profile(First, ann).UpdateAsync(Prefs(Quest($"\"q1\",\"{new string('q', 65)}\"")))).Message
        );
        Answered(Profile(First, ann).UpdateAsync(Prefs(Quest("\"q1\",\"q2\""))));
    }

    /// <summary>The document's fields as its writer reads them; another's mailbox, which they may not read, as null.</summary>
    private string? Readable(DocumentReference document)
    {
        var read = document.GetAsync();
        Settle(read);
        return read.IsCompletedSuccessfully ? read.Result.Fields?.ToString() : null;
    }

    private static string Cut(JObject fields) =>
        fields.ToString(Newtonsoft.Json.Formatting.None) is var text && text.Length > 200 ? $"{text[..200]}..." : text;

    private sealed record Stamped(Timestamp myTimestamp);

    [Fact]
    public void Values_of_any_size_in_the_fields_that_queries_filter_and_order_by_are_taken_and_found_in_order()
    {
        var letters = new Random(84);
        string Letters(int count) => new([.. Enumerable.Range(0, count).Select(_ => (char)('a' + letters.Next(26)))]);
        string Wide(int count) => new([.. Enumerable.Range(0, count).Select(_ => (char)('а' + letters.Next(32)))]);
        // A player's own profile, as a stranger wrote it: answered, taken or refused in words, never left waiting.
        var ann = NewPlayer(First, "ann@example.org");
        var written = Profile(First, ann).SetAsync(new { Country = Letters(4000) }, SetOptions.Merge);
        Assert.True(Settle(written).InnerException is null or ServiceException, $"{written.Exception}");

        // Every field that the server's indexes hold, at sizes beyond what one of their rows takes, and texts that
        // begin alike for longer than an order reads, which it takes as equals.
        Answered(Second.AuthenticateAsync(TesterToken()));
        var beginning = $"m{Letters(DocumentValues.OrderedText - 1)}";
        var values = new Dictionary<string, object>
        {
            ["n"] = 7,
            ["s"] = "short",
            // As long as a query may ask for, beyond what a row of an ordered index takes in two-byte letters.
            ["t1"] = $"{beginning}a{Wide(AccessRules.LongestQueryText - beginning.Length - 1)}",
            ["t2"] = $"{beginning}z{Wide(AccessRules.LongestQueryText - beginning.Length - 1)}",
            ["l"] = new[] { Wide(700), Wide(700) },
            ["o"] = new { x = Wide(1400) },
        };
        string[] fields = ["ReachLevel", "TeamScore", "LastUpdateTime", "Country"];
        var scratch = Second.Collection("Scratch");
        foreach (var (id, value) in values)
            Answered(scratch.Document(id).SetAsync(fields.ToDictionary(field => field, _ => value)));
        string[] order = ["l", "o", "s", "t1", "t2", "n"];
        Assert.Equal(order, Ids(scratch.OrderByDescending("ReachLevel").LimitTo(100)));
        Assert.Equal(order, Ids(scratch.OrderByDescending("TeamScore").LimitTo(100)));
        Assert.Equal(
            order,
            Ids(scratch.OrderByDescending("LastUpdateTime").OrderByDescending("ReachLevel").LimitTo(100))
        );
        foreach (var (id, value) in values.Append(new("n", 7.0)))
            Assert.Equal(
                [id],
                Ids(scratch.WhereEqualTo("Country", value).OrderByDescending("ReachLevel").LimitTo(100))
            );
    }
}
