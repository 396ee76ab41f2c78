/*
 * Parses the words of a table cell into rewards, and throws the row's fault at a word that does
 * not fit.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Rewards written in a cell of an event's table: "Coin:100 Diamond:5".</summary>
public static class EventRewardCells
{
    /// <summary>
    /// Spreading into a list parses at once, so a bad word throws here: Coin:0, Coin and Coin:5:1
    /// all fail.
    /// </summary>
    public static List<RewardDataType> Read(ContentRow row, string column) =>
        [
            .. row.Words(column)
                .Select(word =>
                    word.Split(':') is [var kind, var amount]
                    && Enums.TryParse<RewardType>(kind, out var type)
                    && Enums.IsDefined(type)
                    && row.Int(column, amount) is > 0 and var count
                        ? new RewardDataType(type, count)
                        : throw row.Fault($"{column} \"{word}\" is not a reward, such as Coin:100")
                ),
        ];
}
