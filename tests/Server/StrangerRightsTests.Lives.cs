using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public sealed partial class StrangerRightsTests
{
    private const string AnnsMailbox = "FBLeaderBoardNew/LeaderBoard/LBLivesData/1001";
    private const string AnnsChat = "FBLeaderBoardNew/LeaderBoard/LBChat/1000001/Messages/1001";

    [Fact]
    public async Task A_life_goes_into_a_mailbox_only_with_its_giver_s_answer_to_an_ask_of_the_mailbox_s_player()
    {
        await using var cooks = await TeamOfTwo.StartAsync(postgres);
        var (ann, bob, cy) = (cooks.Ann, cooks.Bob, cooks.Cy);
        Assert.Null((await ann.AskAsync(Given((AnnsChat, "1", "RequestingHeartType:0/5/"))))["error"]);

        // Cy, of no team and asked by nobody, floods Ann's mailbox, alone or with an answer of his own.
        var flood = Enumerable
            .Range(0, 100)
            .Select(second => (Given(Life(second, "1003")).ToString(), "answer"))
            .Append((Given(Answer("1003"), Life(100, "1003")).ToString(), "member"))
            .ToArray();
        await RefusedAsync(cy, flood);
        // Bob, her team mate, gives one life for one answer, and no more.
        await RefusedAsync(
            bob,
            (Given(Answer("1002"), Life(1, "1002"), Life(2, "1002")).ToString(), "one life for each answer"),
            (Given(Life(1, "1002")).ToString(), "answer"),
            // Nor a life of another shape than the game's, with his answer.
            (Given(Answer("1002"), (AnnsMailbox, "1", $"1002:{new string('x', 900_000)}")).ToString(), "\"1\""),
            (Given(Answer("1002"), (AnnsMailbox, "1", $"1002:{new string('x', 13)}")).ToString(), "\"1\""),
            (Given(Answer("1002"), (AnnsMailbox, "now", "1002:Bob")).ToString(), "no field")
        );
        Assert.Null((await bob.AskAsync(Given(Answer("1002"), Life(1, "1002"))))["error"]);
        var mailbox = await ann.AskAsync(Text($$"""{"op":"get","path":"{{AnnsMailbox}}"}"""));
        Assert.Equal("""{"1":"1002:Bob"}""", mailbox["fields"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    private static (string Path, string Field, string Value) Answer(string helper) =>
        (AnnsChat, "1", $"RequestingHeartType:1/5/{{1_{helper}:9}},");

    private static (string Path, string Field, string Value) Life(int second, string giver) =>
        (AnnsMailbox, $"{second}", $"{giver}:Bob");

    /// <summary>One commit that merges each field into its document.</summary>
    private static JObject Given(params (string Path, string Field, string Value)[] fields) =>
        new()
        {
            ["op"] = "commit",
            ["writes"] = new JArray(
                fields.Select(field => new JObject
                {
                    ["kind"] = "Set",
                    ["path"] = field.Path,
                    ["fields"] = new JObject { [field.Field] = field.Value },
                    ["merge"] = true,
                })
            ),
        };
}
