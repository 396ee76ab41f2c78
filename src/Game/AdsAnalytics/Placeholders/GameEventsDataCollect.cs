namespace Brisketvale.Game;

/// <summary>Reports what live events and gifts paid out.</summary>
[Placeholder]
public static class GameEventsDataCollect
{
    public static void AddEventRewardData(string title, List<RewardDataType> rewards) { }

    public static void AddEventRewardData(string title, RewardDataType reward) { }
}
