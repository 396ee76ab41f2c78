namespace Brisketvale.Game;

/// <summary>The saved run of the food rush.</summary>
[Placeholder]
public static class FoodRushEventStaticData
{
    public static int[] targetValues => [0];

    public static (string StartTime, int TotalCustomerServed) GetFoodRushDatas() => ("", 0);

    public static bool IsEventIsRunning(string startTime) => false;
}
