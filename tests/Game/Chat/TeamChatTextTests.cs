/*
 * Pins down the text that ChatHandler and MessageTypesClass put into storage, calling them
 * directly without starting a game. Life requests and gifts are slash-separated text, while a chat
 * message is one stored field with its time as the name and its kind and text, joined by a colon,
 * as the value. Some tests feed a reader handwritten text to settle what damaged input becomes;
 * others write a value and read it back, so writer and reader have to change together.
 */
namespace Brisketvale.Tests;

/// <summary>The forms in which team chat messages, life requests and gifts are stored, written and read back.</summary>
public class TeamChatTextTests
{
    /// <summary>
    /// The count returned is the number of helpers parsed, not the leading number: "3/5/{a:7},"
    /// gives 1. An entry counts only with the comma after its brace, so "1/5/{a:7}" gives 0, and
    /// empty braces are passed over. A total that is no number, or missing with the whole text,
    /// reads as 5.
    /// </summary>
    [Theory]
    [InlineData("0/5/", 0, 5, "")]
    [InlineData("3/5/{a:7},", 1, 5, "a:7")]
    [InlineData("1/5/{a:7}", 0, 5, "")]
    [InlineData("2/x/{a:7},{b:8},", 0, 5, "a:7 b:8")]
    [InlineData("", 0, 5, "")]
    [InlineData("0/3/{a:-7},{},{b:638000000000000000},", 2, 3, "a:-7 b:638000000000000000")]
    public void A_life_request_counts_the_helpers_it_lists(string text, int count, int total, string helpers)
    {
        var (readCount, readTotal, map) = ChatHandler.GetHeartCountFromStringFormat(text);
        Assert.Equal((count, total, helpers), (readCount, readTotal, Helpers(map)));
    }

    /// <summary>
    /// A bad total is replaced, but a bad entry throws: a second colon, a fraction or a repeated id
    /// leaves the caller with no partial list.
    /// </summary>
    [Theory]
    [InlineData("1/5/{a:7:8},")]
    [InlineData("1/5/{a:7.5},")]
    [InlineData("2/5/{a:7},{a:8},")]
    public void A_damaged_helper_spoils_the_whole_life_request(string text) =>
        Assert.Throws<FormatException>(() => ChatHandler.GetHeartCountFromStringFormat(text));

    [Fact]
    public void A_life_request_written_is_read_back_with_its_helpers_in_order()
    {
        Assert.Equal("0/3/", ChatHandler.SetHeartCountIntoStringFormat(0, 3, null));
        OrderedDictionary<string, long> helpers = new() { ["9"] = 5, ["12"] = 638_400_000_000_000_000 };
        var text = ChatHandler.SetHeartCountIntoStringFormat(2, 5, helpers);
        // The last entry ends with a comma too, without which the reader would not count it. Id 9
        // stays ahead of 12 because the map keeps insertion order; sorted as text, 12 would come
        // first.
        Assert.Equal("2/5/{9:5},{12:638400000000000000},", text);
        var (count, total, read) = ChatHandler.GetHeartCountFromStringFormat(text);
        Assert.Equal((2, 5, "9:5 12:638400000000000000"), (count, total, Helpers(read)));
    }

    [Fact]
    public void A_gift_lists_each_claimer_once_and_reads_back_what_it_can()
    {
        Assert.Equal("Coin/100/1,2", ChatHandler.SetCookPassClaimUsersMsg(RewardType.Coin, 100, ["1", "1", "2"]));
        // The blank third id leaves nothing but its comma, so the reader below must pass over an
        // empty last part.
        var trailing = ChatHandler.SetCookPassClaimUsersMsg(RewardType.Diamond, 5, ["1", "2", " "]);
        Assert.Equal("Diamond/5/1,2,", trailing);
        foreach (
            var (text, reward, amount, ids) in new[]
            {
                (trailing, RewardType.Diamond, 5, "1 2"),
                ("Diamond/50/", RewardType.Diamond, 50, ""),
                ("InfiniteHeartTime/3/4", RewardType.InfiniteHeartTime, 3, "4"),
                ("MagicBooster/5/1", RewardType.Coin, 5, "1"),
                ("Coin/x/1", RewardType.Coin, 100, ""),
                ("Coin", RewardType.Coin, 100, ""),
            }
        )
        {
            // An unknown reward name becomes Coin but keeps its amount and claimers. A missing or
            // unreadable amount discards the rest as well: "Coin/x/1" gives 100 and no claimers,
            // although it lists one.
            var read = ChatHandler.GetCookPassClaimMsg(text);
            Assert.Equal((reward, amount, ids), (read.rewardType, read.amount, string.Join(" ", read.claimedIds)));
        }
    }

    /// <summary>
    /// Letter case matters and a number is not a name, though Enum.Parse would accept "3". Whatever
    /// matches no name falls back to ChatType.
    /// </summary>
    [Theory]
    [InlineData("", MessageType.ChatType)]
    [InlineData("chattype", MessageType.ChatType)]
    [InlineData("Foo", MessageType.ChatType)]
    [InlineData("3", MessageType.ChatType)]
    [InlineData("RequestInviteToJoinTeam", MessageType.RequestInviteToJoinTeam)]
    [InlineData("LeaveType", MessageType.LeaveType)]
    public void A_kind_is_read_by_its_exact_name(string name, MessageType kind) =>
        Assert.Equal(kind, ChatHandler.GetMessageTypeFromString(name));

    /// <summary>
    /// Only the first colon splits the value, so "ChatType::)" keeps ":)" as its text. The time may
    /// carry spaces and a sign but must be a whole number. Some join and leave sentences are
    /// reworded on reading, while the promotion sentence stays as stored.
    /// </summary>
    [Theory]
    [InlineData("12", "ChatType::)", "ChatType", ":)")]
    [InlineData(" +12 ", "ChatType:a:b", "ChatType", "a:b")]
    [InlineData("12", "Foo:hi", "ChatType", "hi")]
    [InlineData("12", "JoinedTeamType:<b>X</b> has joined the Team", "JoinedTeamType", "<b>X</b> joined the Team")]
    [InlineData("12", "LeaveType:<b>X</b> has left this Team", "LeaveType", "<b>X</b> has left the Team")]
    [InlineData(
        "12",
        "PromoteType:X has been promoted by the Leader",
        "PromoteType",
        "X has been promoted by the Leader"
    )]
    [InlineData("12", "no colon", null, null)]
    [InlineData("twelve", "ChatType:hi", null, null)]
    [InlineData("12.5", "ChatType:hi", null, null)]
    public void A_stored_field_reads_as_a_message_or_as_none(string name, string value, string? kind, string? text)
    {
        var message = MessageTypesClass.FromStoredField("7", "1001", "<b>X</b>", name, value);
        // A field that gives no message yields null for both parts, which is how the last three
        // rows state their expectation.
        Assert.Equal((kind, text), (message?.Messagetype, message?.Message));
        Assert.Equal(message is null ? null : 12L, message?.Messagetime);
    }

    [Fact]
    public void Every_kind_written_is_read_back_as_it_was_sent_and_equal_messages_stay_apart_in_a_map()
    {
        foreach (var kind in Enum.GetValues<MessageType>())
        {
            var sent = new MessageTypesClass("7", "1001", "Ann: {0}", 1_700_000_000, kind, "Coin/100/1001");
            var entry = Assert.Single(sent.ToStorageEntry());
            // Compared with sent.Message rather than the text passed in, as the constructor may
            // compose its own text for a kind.
            Assert.Equal(("1700000000", $"{kind}:{sent.Message}"), (entry.Key, (string)entry.Value));
            Assert.Equal(sent, MessageTypesClass.FromStoredField("7", "1001", "Ann: {0}", entry.Key, entry.Value));
        }
        var first = new MessageTypesClass("7", "1001", "Ann", 5, MessageType.ChatType, "hi");
        var second = new MessageTypesClass("7", "1001", "Ann", 5, MessageType.ChatType, "hi");
        Assert.True(first.Equals(second));
        Assert.False(first.Equals(new MessageTypesClass("7", "1001", "Ann", 6, MessageType.ChatType, "hi")));
        // The indexer would overwrite an equal key and leave one entry, so a count of 2 shows that
        // the map tells apart two messages that Equals calls the same.
        Assert.Equal(2, new Dictionary<MessageTypesClass, int> { [first] = 1, [second] = 2 }.Count);
        Assert.Equal(
            "Ann has modify the Team",
            new MessageTypesClass("7", "1", "Ann", 5, MessageType.ModifyTeamType, null).Message
        );
        // With neither name nor text the message is empty, not null.
        Assert.Equal("", new MessageTypesClass("7", "1", null, 5, MessageType.CookPassType, null).Message);
    }

    /// <summary>
    /// Joins in the map's own order, so comparing the result checks the order of helpers as well as
    /// their values.
    /// </summary>
    private static string Helpers(OrderedDictionary<string, long> map) =>
        string.Join(" ", map.Select(entry => $"{entry.Key}:{entry.Value}"));
}
