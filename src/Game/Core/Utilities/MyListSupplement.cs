/*
 * Shuffles in place, from the last index down, swapping each item with one picked from the part
 * not yet settled.
 */
namespace Brisketvale.Game.Core;

/// <summary>Shuffles lists with the shared dice.</summary>
public static class MyListSupplement
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var picked = Dice.Range(0, last + 1);
            (list[picked], list[last]) = (list[last], list[picked]);
        }
    }
}
