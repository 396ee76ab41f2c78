using Brisketvale.Game.Content;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// A table of entries drawn by weight, as a wheel's slots or an event's prizes. One from which nothing can be drawn
/// is refused when its data is loaded, not when the player spins.
/// </summary>
public sealed class WeightedTable<T>
{
    private readonly (T Item, int Weight)[] entries;
    private readonly int total;

    /// <param name="source">Names the data in the fault.</param>
    public WeightedTable(string source, IEnumerable<(T Item, int Weight)> weighted)
    {
        entries = [.. weighted];
        if (entries.FirstOrDefault(entry => entry.Weight < 0) is { Weight: < 0 } negative)
            throw new ContentException(source, 0, $"the weight of {negative.Item} is below 0");
        total = entries.Sum(entry => entry.Weight);
        if (total <= 0)
            throw new ContentException(source, 0, "nothing can be drawn: every weight is 0, or there is no entry");
    }

    public IReadOnlyList<(T Item, int Weight)> Entries => entries;

    /// <summary>An entry, each as likely as its share of the total weight.</summary>
    public T Draw()
    {
        var roll = Dice.Range(0, total);
        foreach (var (item, weight) in entries)
        {
            if (roll < weight)
                return item;
            roll -= weight;
        }
        return entries[^1].Item;
    }
}
