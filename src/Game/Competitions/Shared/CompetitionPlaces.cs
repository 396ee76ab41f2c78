using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>A competition's paid places in a content file: a row a place, from place 1 in order, each with a reward.</summary>
public static class CompetitionPlaces
{
    /// <summary>
    /// Reads the places of <paramref name="file"/>, each made by <paramref name="place"/> from its row, its number and
    /// its rewards; the first fault is thrown, naming its row.
    /// </summary>
    public static List<T> Read<T>(string file, Func<ContentRow, int, List<RewardDataType>, T> place)
    {
        List<T> places = [];
        foreach (var row in ContentTable.Read(file))
        {
            if (row.Int("Rank") != places.Count + 1)
                throw row.Fault($"Rank must be {places.Count + 1}, as the places come in order");
            var rewards = EventRewardCells.Read(row, "Rewards");
            if (rewards.Count == 0)
                throw row.Fault("a place needs a reward");
            places.Add(place(row, places.Count + 1, rewards));
        }
        return places;
    }

    /// <summary>The picture that the row's <paramref name="column"/> names, which must exist.</summary>
    public static Picture Picture(ContentRow row, string column) =>
        row.Text(column) is var name && Art.Exists(name)
            ? Art.Get(name)
            : throw row.Fault($"there is no picture \"{name}\"");
}
