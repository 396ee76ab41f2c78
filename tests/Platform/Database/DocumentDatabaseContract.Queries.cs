/*
 * Puts queries to the database as ordinary players and checks which are answered and which
 * refused. Each query is asked twice, once by GetAsync and once by a listener from Listen, and
 * both ways must end alike. The expected outcome stands beside the query in a table that a loop
 * works through, so a new case is a new row. The first test asks as two players in turn, the
 * second as one player with oversized values.
 */
namespace Brisketvale.Tests;

/// <summary>What a query is judged by: its shape and its values alone, never the documents it would return.</summary>
public abstract partial class DocumentDatabaseContract
{
    [Fact]
    public void A_query_is_judged_by_its_shape_alike_for_players_whose_entries_sort_first_or_last()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        // NewPlayer stores each registry entry under the player's id, so this order puts Ann's
        // entry before Bob's. Without it, the loop over both players would not show that an
        // entry's place leaves the answer unchanged.
        Assert.True(string.CompareOrdinal(ann, bob) < 0);
        static CollectionReference Registry(IDocumentDatabase client) =>
            client.Collection("UniqueIDPlatformRootNewTST");
        (Func<IDocumentDatabase, string, Query> Query, bool IsRefused)[] queries =
        [
            ((client, _) => Registry(client).AsQuery().LimitTo(1), true),
            ((client, _) => Registry(client).AsQuery(), true),
            ((client, _) => Registry(client).WhereGreaterThan("Google", "").LimitTo(1), true),
            ((client, _) => Mailboxes(client).AsQuery().LimitTo(1), true),
            ((client, _) => Mailboxes(client).AsQuery(), true),
            ((client, _) => Profiles(client).AsQuery(), true),
            // The game's own: its search for its e-mail, and a leaderboard.
            ((client, email) => Registry(client).WhereArrayContains("Google", email), false),
            ((client, _) => Profiles(client).OrderByDescending("ReachLevel").LimitTo(100), false),
        ];
        foreach (var (query, isRefused) in queries)
        foreach (var (client, email) in new[] { (First, "ann@example.org"), (Second, "bob@example.org") })
        {
            var asked = query(client, email);
            var (heard, refusals) = (new List<QuerySnapshot>(), new List<ServiceException>());
            var listener = asked.Listen(heard.Add, refusals.Add);
            // A listener reports through one of two callbacks, so the wait ends at the first
            // snapshot or the first refusal, whichever comes.
            Within(() => heard.Count + refusals.Count > 0);
            listener.Stop();
            // Compared as a pair, so a query that only one of the two ways refuses fails as well.
            Assert.True(
                (Settle(asked.GetAsync()).InnerException is ServiceException, refusals.Count > 0)
                    == (isRefused, isRefused),
                $"A query of {asked.Collection.Path} was answered otherwise than the others to {email}."
            );
        }
    }

    [Fact]
    public void A_query_whose_value_is_more_than_the_game_s_queries_need_is_refused_however_it_is_asked()
    {
        var profiles = Profiles(First);
        const string TooLong = "at most 1,500 characters";
        const string Huge = "with a whole number beyond 64 bits";
        // 2^70 passes every 64-bit integer. The table also holds ulong.MaxValue, 2^64 - 1, which
        // is above long.MaxValue, 2^63 - 1. Among the long values, the numbers 0 to 999 come to 10
        // + 180 + 2,700 = 2,890 digits, and the dictionary's text is exactly at the limit until
        // its key is added.
        var beyond = System.Numerics.BigInteger.Pow(2, 70);
        (Query Query, string Refusal)[] refused =
        [
            (profiles.WhereArrayContains("ViewedUsers", Enumerable.Range(0, 1000).ToArray()), TooLong),
            (
                profiles.WhereEqualTo(
                    "Country",
                    new Dictionary<string, object> { ["Code"] = new string('C', AccessRules.LongestQueryText) }
                ),
                TooLong
            ),
            (profiles.WhereEqualTo("Country", new string('C', AccessRules.LongestQueryText + 1)), TooLong),
            (profiles.WhereEqualTo("Country", new string('C', AccessRules.LongestQueryText + 1)).LimitTo(1), TooLong),
            (profiles.WhereGreaterThan("ReachLevel", beyond), Huge),
            (profiles.WhereGreaterThan("ReachLevel", -beyond).LimitTo(1), Huge),
            (profiles.WhereEqualTo("ReachLevel", (System.Numerics.BigInteger)ulong.MaxValue), Huge),
            (profiles.WhereArrayContains("ViewedUsers", new object[] { 1, beyond }), Huge),
        ];
        foreach (var (query, refusal) in refused)
        {
            Assert.Contains(refusal, Refused(query.GetAsync()).Message);
            var refusals = new List<ServiceException>();
            var listener = query.Listen(_ => { }, refusals.Add);
            // The wait must come before Stop and before refusals[0] is read, as the refusal
            // arrives by callback.
            Within(() => refusals.Count == 1);
            listener.Stop();
            Assert.Contains(refusal, refusals[0].Message);
        }
        // The longest the game asks by, a device's id, is taken, and so are the 64-bit integers to their ends.
        Answered(profiles.WhereEqualTo("Country", new string('C', AccessRules.LongestQueryText)).GetAsync());
        Answered(profiles.WhereGreaterThan("ReachLevel", long.MinValue).GetAsync());
        Answered(profiles.WhereEqualTo("ReachLevel", long.MaxValue).LimitTo(1).GetAsync());
    }
}
