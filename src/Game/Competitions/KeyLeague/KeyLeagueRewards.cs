using Brisketvale.Game.Content;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Key League's built-in reward rows, one per paid place from the first, which the league pays unless tuned.</summary>
public static class KeyLeagueRewards
{
    public const string File = "events/key-league.csv";
    public const int Count = 10;

    public static IReadOnlyList<EventsCommonRewardData> Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyList<EventsCommonRewardData> Load()
    {
        List<EventsCommonRewardData> rows = [];
        foreach (var row in ContentTable.Read(File))
        {
            if (row.Int("Place") != rows.Count + 1)
                throw row.Fault($"Place must be {rows.Count + 1}, as the places come in order");
            var rewards = EventRewardCells.Read(row, "Rewards");
            if (rewards.Count == 0)
                throw row.Fault("a place needs a reward");
            rows.Add(new() { givenRewards = rewards });
        }
        return rows.Count == Count
            ? rows
            : throw new ContentException(File, 0, $"must hold {Count} places, not {rows.Count}");
    }
}
