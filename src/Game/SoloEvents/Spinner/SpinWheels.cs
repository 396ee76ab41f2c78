/*
 * Two content tables, slots and prices, become one SpinWheelData for each wheel in the Wheels
 * list. Parse first gathers and checks the slot rows, then the prices, and joins them at the end,
 * where the checks that need a whole wheel can run. Built keeps the first result, while Load reads
 * the tables again on each call.
 */
using Brisketvale.Game.Content;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The built-in wheels, read from the content and checked once.</summary>
public static class SpinWheels
{
    public const string File = "events/spinner.csv";
    public const string PriceFile = "events/spinner-spins.csv";

    /// <summary>The slots that a wheel shows and the odds panel lists.</summary>
    public const int Slots = 10;

    /// <summary>
    /// Pairs each wheel with its key in the tuning record. This list decides which wheels exist: a
    /// slot row for a type not listed here, such as Premium, is refused.
    /// </summary>
    private static readonly (SpinnerEventHandler.SpinnerType Wheel, ZQV_Spinner Key)[] Wheels =
    [
        (SpinnerEventHandler.SpinnerType.Lucky, ZQV_Spinner.Free),
        (SpinnerEventHandler.SpinnerType.Diamond, ZQV_Spinner.Diamond),
        (SpinnerEventHandler.SpinnerType.Booster, ZQV_Spinner.Booster),
    ];

    public static IReadOnlyDictionary<SpinnerEventHandler.SpinnerType, SpinWheelData> Built => field ??= Load();

    public static IReadOnlyDictionary<SpinnerEventHandler.SpinnerType, SpinWheelData> Load() =>
        Parse(ContentTable.Read(File), ContentTable.Read(PriceFile));

    /// <summary>Reads the slots and the prices; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyDictionary<SpinnerEventHandler.SpinnerType, SpinWheelData> Parse(
        IEnumerable<ContentRow> slotRows,
        IEnumerable<ContentRow> priceRows
    )
    {
        var slots = new Dictionary<SpinnerEventHandler.SpinnerType, List<SpinWheelRewardData>>();
        foreach (var (type, _) in Wheels)
            slots[type] = [];
        foreach (var row in slotRows)
        {
            var wheel = slots.GetValueOrDefault(row.Choice<SpinnerEventHandler.SpinnerType>("Wheel"));
            if (wheel is null)
                throw row.Fault($"Wheel must be one of {string.Join(", ", slots.Keys)}");
            // The count so far is the next index expected, so a gap or a repeat is caught at its
            // own row. Rows of different wheels may be mixed, as each wheel counts for itself.
            if (row.Int("Slot") != wheel.Count)
                throw row.Fault($"Slot must be {wheel.Count}, as a wheel's slots come in order from 0");
            var weight = row.Int("Weight");
            if (weight > 99)
                throw row.Fault("Weight runs from 0 to 99: at 99 the slot is always taken");
            // The pattern matches exactly one reward, so an empty cell list and a list of two both
            // fail.
            if (EventRewardCells.Read(row, "Reward") is not [var reward])
                throw row.Fault("a slot holds one reward");
            wheel.Add(new() { reward = reward, probability = weight });
        }
        var prices = new Dictionary<SpinnerEventHandler.SpinnerType, int>();
        // A later row for the same wheel replaces the earlier price.
        foreach (var row in priceRows)
            prices[row.Choice<SpinnerEventHandler.SpinnerType>("Wheel")] = row.Int("Diamonds");
        var wheels = new Dictionary<SpinnerEventHandler.SpinnerType, SpinWheelData>();
        foreach (var (type, key) in Wheels)
        {
            if (slots[type].Count != Slots)
                throw new ContentException(
                    File,
                    0,
                    $"wheel {type.ToString()} must hold {Slots} slots, not {slots[type].Count}"
                );
            if (!prices.TryGetValue(type, out var price))
                throw new ContentException(PriceFile, 0, $"wheel {type.ToString()} has no price");
            var wheel = new SpinWheelData
            {
                rewardData = slots[type],
                SpinnerType = key,
                Price = price,
            };
            // Lucky is exempt, as an ad pays for its spin. For the others an equal price fails
            // too: with a 10% chance of 200 diamonds and no other diamond slot, the payout is 20,
            // so the price must be at least 21.
            if (type != SpinnerEventHandler.SpinnerType.Lucky && price <= wheel.DiamondPayout)
                throw new ContentException(
                    PriceFile,
                    0,
                    $"a spin of wheel {type.ToString()} pays {wheel.DiamondPayout:0.##} diamonds on average: its price must be more"
                );
            wheels[type] = wheel;
        }
        return wheels;
    }
}
