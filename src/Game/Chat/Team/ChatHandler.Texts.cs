using System.Globalization;
using System.Text;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The texts that travel inside messages, shared by the team, friend and global chats: a life request ("count/total/"
/// then "{helper:ticks}," for each member who answered it) and a Vodu Dedi gift ("Coin/100/" then the ids of the
/// members who claimed it, split by commas).
/// </summary>
public sealed partial class ChatHandler
{
    private const int DefaultHeartTotal = 5;
    private const int DefaultGiftAmount = 100;

    /// <summary>The kind of this exact name; any other text, the empty one too, is plain chat.</summary>
    public static MessageType GetMessageTypeFromString(string? msgTypestr) =>
        Enums.Names<MessageType>().Contains(msgTypestr, StringComparer.Ordinal)
            ? Enums.Parse<MessageType>(msgTypestr!)
            : MessageType.ChatType;

    public static string SetHeartCountIntoStringFormat(
        int count,
        int totalCount,
        IEnumerable<KeyValuePair<string, long>>? userIdwithTime
    )
    {
        var text = new StringBuilder(FormattableString.Invariant($"{count}/{totalCount}/"));
        foreach (var (user, time) in userIdwithTime ?? [])
            text.Append(CultureInfo.InvariantCulture, $"{{{user}:{time}}},");
        return text.ToString();
    }

    /// <summary>
    /// Reads a life request: the count is that of the helpers read, not the stored one. A total that is missing or no
    /// number gives (0, 5, the helpers read).
    /// </summary>
    /// <exception cref="FormatException">A helper's entry is damaged, or names a helper twice.</exception>
    public static (
        int count,
        int totalCount,
        OrderedDictionary<string, long> userIdwithTime
    ) GetHeartCountFromStringFormat(string? msg)
    {
        var pieces = (msg ?? "").Split('/');
        OrderedDictionary<string, long> helpers = [];
        // A lone entry without its trailing comma is read as no entry, as the stored texts have always been.
        if (pieces.Length > 2 && pieces[2].Split(',') is { Length: > 1 } entries)
            foreach (var entry in entries)
                ReadHelper(entry, helpers);
        return pieces.Length > 1 && int.TryParse(pieces[1], CultureInfo.InvariantCulture, out var total)
            ? (helpers.Count, total, helpers)
            : (0, DefaultHeartTotal, helpers);
    }

    private static void ReadHelper(string entry, OrderedDictionary<string, long> helpers)
    {
        var parts = entry.Split('{', ':', '}').Where(part => part.Length > 0).ToArray();
        if (parts.Length < 2)
            return;
        if (
            parts.Length > 2
            || !long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var time)
            || !helpers.TryAdd(parts[0], time)
        )
            throw new FormatException($"A life request's helper \"{entry}\" cannot be read.");
    }

    /// <summary>
    /// The gift's text, each id once and blank ones left out. Every id taken is followed by a comma but the list's
    /// last element, so a list whose last id was left out keeps a comma at its end, as stored texts do.
    /// </summary>
    public static string SetCookPassClaimUsersMsg(
        RewardType rewardType,
        int amount,
        IReadOnlyList<string>? mebersUserIds
    )
    {
        var text = new StringBuilder(FormattableString.Invariant($"{rewardType.ToString()}/{amount}/"));
        HashSet<string> taken = [];
        var ids = mebersUserIds ?? [];
        for (var index = 0; index < ids.Count; index++)
        {
            if (string.IsNullOrWhiteSpace(ids[index]) || !taken.Add(ids[index]))
                continue;
            text.Append(ids[index]);
            if (index < ids.Count - 1)
                text.Append(',');
        }
        return text.ToString();
    }

    /// <summary>Reads a gift's text; whatever cannot be read keeps its default (100 coins, claimed by nobody).</summary>
    public static (RewardType rewardType, int amount, List<string> claimedIds) GetCookPassClaimMsg(string? msg)
    {
        var pieces = (msg ?? "").Split('/');
        if (pieces.Length < 3)
            return (RewardType.Coin, DefaultGiftAmount, []);
        var reward = pieces[0] switch
        {
            nameof(RewardType.Diamond) => RewardType.Diamond,
            nameof(RewardType.InfiniteHeartTime) => RewardType.InfiniteHeartTime,
            _ => RewardType.Coin,
        };
        if (!int.TryParse(pieces[1], CultureInfo.InvariantCulture, out var amount))
            return (reward, DefaultGiftAmount, []);
        return (reward, amount, [.. pieces[2].Split(',').Where(id => !string.IsNullOrWhiteSpace(id))]);
    }
}
