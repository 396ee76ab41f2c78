using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Which grocery foods the last level collected, won or lost, so that the map can fly them to the event's button.
/// </summary>
public static class GrossaryPlayAreaCollect
{
    private static readonly bool[] Collected = new bool[GrossaryEventHelper.FoodItemStorageKeys.Length];

    public static bool IsCollectedFood1 => Collected[0];
    public static bool IsCollectedFood2 => Collected[1];
    public static bool IsCollectedFood3 => Collected[2];
    public static bool IsCollectedFood4 => Collected[3];
    public static bool IsCollectedFood5 => Collected[4];

    public static void CollectFoodInPlayArea(int food)
    {
        if (food >= 0 && food < Collected.Length)
            Collected[food] = true;
    }

    /// <summary>Hands the collected foods to the map's ticket flights, once.</summary>
    public static void GetCollectedFoods()
    {
        RewardType[] foods =
        [
            .. Enumerable
                .Range(0, Collected.Length)
                .Where(food => Collected[food])
                .Select(GrossaryEventHelper.FoodReward),
        ];
        if (foods.Length == 0)
            return;
        Array.Clear(Collected);
        foreach (var food in foods)
            RewardSpriteController.instance?.AddTicket(food);
    }
}
