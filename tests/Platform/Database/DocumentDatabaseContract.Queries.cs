namespace Brisketvale.Tests;

/// <summary>What a query is judged by: its shape and its values alone, never the documents it would return.</summary>
public abstract partial class DocumentDatabaseContract
{
    [Fact]
    public void A_query_is_judged_by_its_shape_alike_for_players_whose_entries_sort_first_or_last()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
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
            Within(() => heard.Count + refusals.Count > 0);
            listener.Stop();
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
        Query[] refused =
        [
            profiles.WhereArrayContains("ViewedUsers", Enumerable.Range(0, 1000).ToArray()),
            profiles.WhereEqualTo(
                "Country",
                new Dictionary<string, object> { ["Code"] = new string('C', AccessRules.LongestQueryText) }
            ),
            profiles.WhereEqualTo("Country", new string('C', AccessRules.LongestQueryText + 1)),
            profiles.WhereEqualTo("Country", new string('C', AccessRules.LongestQueryText + 1)).LimitTo(1),
        ];
        foreach (var query in refused)
        {
            Assert.Contains("at most 1,500 characters", Refused(query.GetAsync()).Message);
            var refusals = new List<ServiceException>();
            var listener = query.Listen(_ => { }, refusals.Add);
            Within(() => refusals.Count == 1);
            listener.Stop();
            Assert.Contains("at most 1,500 characters", refusals[0].Message);
        }
        // The longest the game asks by, a device's id, is taken.
        Answered(profiles.WhereEqualTo("Country", new string('C', AccessRules.LongestQueryText)).GetAsync());
    }
}
