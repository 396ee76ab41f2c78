using Brisketvale.Game.Content;

namespace Brisketvale.Game.Daily;

/// <summary>One gift of the gift box's file: its table, kind, slot name and picture, and where it stands.</summary>
public sealed record GiftBoxGift(
    GiftBoxData.Table Table,
    GiftsAmount.RewardType Category,
    GiftsAmount.GiftType Gift,
    string Slot,
    string Picture,
    int Target,
    int[] Layouts
);

/// <summary>
/// The gift box's tables, read once: the boosters it draws from, the gifts it grants by index, the signature dishes
/// with their targets, and the gifts that each layout shows from the start.
/// </summary>
public sealed class GiftBoxData
{
    public const string File = "rewards/gift-box.csv";

    /// <summary>The layouts, by the number of gifts they show.</summary>
    public static readonly int[] Layouts = [5, 3, 2];

    /// <summary>The layout that also shows the gift that the box draws as it opens.</summary>
    public const int DrawingLayout = 5;

    private const int Dishes = 4;

    public enum Table
    {
        Booster,
        GiftTypeAndAmount,
        DishEvent,
    }

    public required IReadOnlyList<GiftBoxGift> Booster { get; init; }
    public required IReadOnlyList<GiftBoxGift> GiftTypeAndAmount { get; init; }
    public required IReadOnlyList<GiftBoxGift> DishEvent { get; init; }

    public int[] Dishtargets => [.. DishEvent.Select(dish => dish.Target)];

    /// <summary>The indexes of <see cref="GiftTypeAndAmount"/> that the layout shows from the start.</summary>
    public int[] FixedGifts(int layout) =>
        [
            .. Enumerable
                .Range(0, GiftTypeAndAmount.Count)
                .Where(index => GiftTypeAndAmount[index].Layouts.Contains(layout)),
        ];

    public static GiftBoxData Tables => field ??= Load(ContentTable.Read(File));

    /// <summary>Reads and checks the tables; a box built from a broken one would grant the wrong gift or none.</summary>
    public static GiftBoxData Load(IEnumerable<ContentRow> rows)
    {
        List<GiftBoxGift> gifts = [.. rows.Select(Parse)];
        var data = new GiftBoxData
        {
            Booster = [.. gifts.Where(gift => gift.Table == Table.Booster)],
            GiftTypeAndAmount = [.. gifts.Where(gift => gift.Table == Table.GiftTypeAndAmount)],
            DishEvent = [.. gifts.Where(gift => gift.Table == Table.DishEvent)],
        };
        if (data.Booster.Count == 0)
            throw Fault("Booster has no booster to draw");
        var boosters = data.GiftTypeAndAmount.Where(gift => gift.Category == GiftsAmount.RewardType.BoosterReward);
        if (
            !boosters.Select(gift => gift.Gift).SequenceEqual(data.Booster.Select(gift => gift.Gift))
            || !data.GiftTypeAndAmount.Take(data.Booster.Count).SequenceEqual(boosters)
        )
            throw Fault("GiftTypeAndAmount does not begin with the boosters of Booster, in the same order");
        GiftsAmount.GiftType[] dishes =
        [
            .. Enumerable.Range(0, Dishes).Select(dish => GiftsAmount.GiftType.Dish1 + dish),
        ];
        if (!data.DishEvent.Select(dish => dish.Gift).SequenceEqual(dishes))
            throw Fault($"DishEvent does not list {string.Join(", ", dishes)}, in that order");
        foreach (var layout in Layouts)
        {
            var fixedGifts = data.FixedGifts(layout).Length + (layout == DrawingLayout ? 1 : 0);
            if (fixedGifts != layout)
                throw Fault($"layout {layout} shows {fixedGifts} gifts");
        }
        return data;
    }

    private static ContentException Fault(string fault) => new(File, 0, fault);

    private static GiftBoxGift Parse(ContentRow row)
    {
        var table = row.Choice<Table>("Table");
        var gift = new GiftBoxGift(
            table,
            row.Choice<GiftsAmount.RewardType>("Category"),
            row.Choice<GiftsAmount.GiftType>("Gift"),
            row.Text("Slot"),
            row.Text("Picture"),
            table == Table.DishEvent ? row.Int("Target") : 0,
            row.Numbers("Layouts")
        );
        if (gift.Category != CategoryOf(gift.Gift))
            throw row.Fault(
                $"{gift.Gift.ToString()} is a gift of the category {CategoryOf(gift.Gift).ToString()}, not {gift.Category.ToString()}"
            );
        if (!GiftsController.Flying.Contains(gift.Slot))
            throw row.Fault($"Slot \"{gift.Slot}\" is not one of the slots that fly off at the end");
        if (table == Table.DishEvent && gift.Target == 0)
            throw row.Fault("Target is 0");
        if (table != Table.DishEvent && row.Text("Target") is not "")
            throw row.Fault("Target is for DishEvent only");
        if (gift.Layouts.Except(Layouts).ToArray() is [var unknown, ..])
            throw row.Fault($"Layouts {unknown} is none of {string.Join(", ", Layouts)}");
        if (table != Table.GiftTypeAndAmount && gift.Layouts.Length > 0)
            throw row.Fault("Layouts is for GiftTypeAndAmount only");
        return gift;
    }

    private static GiftsAmount.RewardType CategoryOf(GiftsAmount.GiftType gift) =>
        gift switch
        {
            GiftsAmount.GiftType.Coin or GiftsAmount.GiftType.Diamond => GiftsAmount.RewardType.CoinsAndDiamond,
            >= GiftsAmount.GiftType.Dish1 => GiftsAmount.RewardType.Dish,
            _ => GiftsAmount.RewardType.BoosterReward,
        };
}
