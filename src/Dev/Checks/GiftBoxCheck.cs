/*
 * Loads the gift box's tables from text and reports each gift whose picture Art lacks. A table
 * that does not load gives its one fault instead, as there are then no gifts to look at.
 */
namespace Brisketvale.Dev;

/// <summary>The gift box's tables load, and every gift has its picture.</summary>
public sealed class GiftBoxCheck : ICheck
{
    /// <summary>
    /// A missing file is read as empty text, which leaves the verdict to the parsing and loading
    /// below.
    /// </summary>
    public IEnumerable<string> Faults() => FaultsOf(Assets.ReadText(GiftBoxData.File) ?? "");

    public static IEnumerable<string> FaultsOf(string text)
    {
        GiftBoxData tables;
        try
        {
            tables = GiftBoxData.Load(ContentTable.Parse(GiftBoxData.File, text));
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
        return tables
            .Booster.Concat(tables.GiftTypeAndAmount)
            .Concat(tables.DishEvent)
            .Where(gift => !Art.Exists(gift.Picture))
            .Select(gift =>
                $"{GiftBoxData.File}: {gift.Table.ToString()} {gift.Gift.ToString()} has no picture {gift.Picture}"
            );
    }
}
