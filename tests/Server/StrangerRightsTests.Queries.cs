/*
 * Puts a table of queries to the server, once as a "query" and once as a "listen", for both ann
 * and bob, and compares whether they are refused with the table's IsRefused. The two mailboxes
 * written straight into the database make ann's document first by id and bob's first by field
 * "30", so an answer that looked at the first document found, rather than at the query's shape,
 * would differ between the two players. The last rows are queries that must stay open.
 */
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Tests;

public sealed partial class StrangerRightsTests
{
    [Fact]
    public async Task A_query_is_judged_by_its_shape_alike_for_players_whose_documents_sort_first_or_last()
    {
        await using var players = await SignedInAsync();
        var (server, ann, bob, _) = players;
        // Each has a mailbox with a life that the other gave: ann's comes first by its id, bob's by its lives.
        await using (var sql = NpgsqlDataSource.Create(server.Database))
        await using (
            var command = sql.CreateCommand(
                """
                INSERT INTO documents VALUES
                    ('FBLeaderBoardNew/LeaderBoard/LBLivesData', '1001', '{"20":"1002:Bob"}',
                        nextval('document_versions'), '{"20":"1002:Bob"}'),
                    ('FBLeaderBoardNew/LeaderBoard/LBLivesData', '1002', '{"20":"1001:Ann","30":"1001:Ann"}',
                        nextval('document_versions'), '{"20":"1001:Ann","30":"1001:Ann"}');
                """
            )
        )
            await command.ExecuteNonQueryAsync();
        (string Collection, string Filters, string Descending, int? Limit, bool IsRefused)[] queries =
        [
            ("FBLeaderBoardNew/LeaderBoard/LBLivesData", "", "", 1, true),
            ("FBLeaderBoardNew/LeaderBoard/LBLivesData", "", "", null, true),
            ("FBLeaderBoardNew/LeaderBoard/LBLivesData", "", "\"30\"", 1, true),
            ("UniqueIDPlatformRootNewTST", "", "", 1, true),
            ("UniqueIDPlatformRootNewTST", "", "\"Device\"", 1, true),
            ("UniqueIDPlatformRootNewTST", """{"field":"Device","operator":"GreaterThan","value":"a"}""", "", 1, true),
            ("UserGameFriendshipDataBase", "", "", 1, true),
            ("SaveUserDataRoot", "", "", 1, true),
            (Profiles, "", "", null, true),
            // The game's own: the leaderboards, the teams', the search by name and the global chat.
            (Profiles, "", "\"ReachLevel\"", 100, false),
            (
                Profiles,
                """{"field":"LastUpdateTime","operator":"GreaterThan","value":0}""",
                "\"LastUpdateTime\"",
                null,
                false
            ),
            (Profiles, """{"field":"DisplayName","operator":"EqualTo","value":"ann"}""", "", null, false),
            (Teams, "", "\"TeamScore\"", 100, false),
            ("GlobalChatDataBase/GlobalChatDocumentData/GlobalChatMessagesData", "", "", null, false),
        ];
        // Counts on through both loops, so ann listens to the first query as 1, bob as 2, and ann
        // to the second as 3. News of an earlier listener cannot then be taken for this one's.
        var listener = 0;
        foreach (var (collection, filters, descending, limit, isRefused) in queries)
        {
            // The table holds JSON fragments that go between the brackets as they are: a row
            // without filters gives "filters":[], and a limit of null is written as the word null,
            // not left out.
            var query =
                $$"""{"collection":"{{collection}}","filters":[{{filters}}],"descending":[{{descending}}],"limit":{{(
                    limit is { } most ? $"{most}" : "null"
                )}}}""";
            foreach (var player in new[] { ann, bob })
            {
                var asked = await player.AskAsync(Text($$"""{"op":"query","query":{{query}}}"""));
                var listened = await player.AskAsync(
                    Text($$"""{"op":"listen","listener":{{++listener}},"query":{{query}}}""")
                );
                // An answer without an error has not settled the matter yet, as a listener's
                // refusal may come as news under its number. Where the answer itself carries the
                // error, no news is awaited.
                if (listened["error"] is null)
                    listened = await player.NextAsync(news => (long?)news["listener"] == listener);
                // Both ways must agree with the table: a query refused when asked but granted when
                // listened to fails here, and the message shows both answers.
                Assert.True(
                    (asked["error"] is not null, listened["error"] is not null) == (isRefused, isRefused),
                    $"{query} was answered {asked} and listened {listened}"
                );
            }
        }
    }
}
