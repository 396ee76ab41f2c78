using Brisketvale.Game.Level;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Adds the customers served in a won level to Zuvi Zuda's rush, while the rush runs.</summary>
public sealed class FoodRushEventHelper : Component
{
    public FoodRushDatas FoodRushData { get; private set; } = new();

    public static FoodRushEventHelper? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() => new(nameof(FoodRushEventHelper), new FoodRushEventHelper());

    /// <summary>The level is won: its customers count, if the rush still runs.</summary>
    public void GameCompleted()
    {
        if (!FoodRushEventStaticData.IsEventIsRunning(FoodRushData.StartTime))
            return;
        FoodRushData.TotalCustomerServed += CharacterSpawner.instance?.TotaleCustomerServedInGame ?? 0;
        SaveData();
    }

    public void SaveData() => FoodRushEventStaticData.Save(FoodRushData);

    protected override void OnCreated()
    {
        if (instance is not null)
            return;
        instance = this;
        FoodRushData = FoodRushEventStaticData.GetFoodRushDatas();
    }
}
