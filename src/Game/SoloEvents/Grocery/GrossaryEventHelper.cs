using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Counts the grocery foods served in a level, and adds them to the stock when the level is won.</summary>
public sealed class GrossaryEventHelper : Component
{
    public static readonly string[] FoodItemStorageKeys =
    [
        "GrossaryFood1",
        "GrossaryFood2",
        "GrossaryFood3",
        "GrossaryFood4",
        "GrossaryFood5",
    ];

    /// <summary>The foods collected in this level, one count per food.</summary>
    public int[] FoodItemsStorage { get; } = new int[FoodItemStorageKeys.Length];

    public int TotalCollectedFooods { get; private set; }
    public Node GrossaryPanel { get; private set; } = null!;
    public Label CounterText { get; private set; } = null!;

    public static GrossaryEventHelper? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var helper = new GrossaryEventHelper();
        helper.GrossaryPanel = LevelEventCounter.Create(GrossaryTrollyScript.Picture, out var count);
        helper.CounterText = count;
        // As wide as its counter, so that the counters side by side keep apart.
        return new Node("Groceries", helper, helper.GrossaryPanel).Sized(
            LevelEventCounter.Size.X,
            LevelEventCounter.Size.Y
        );
    }

    /// <summary>The reward kind, and the picture, of a food.</summary>
    public static RewardType FoodReward(int food) => RewardType.GrossaryFood1 + food;

    public void IncreaseFoodItemCounter(int food)
    {
        if (food < 0 || food >= FoodItemsStorage.Length)
            return;
        FoodItemsStorage[food]++;
        LevelEventCounter.Show(CounterText, ++TotalCollectedFooods);
        GrossaryPlayAreaCollect.CollectFoodInPlayArea(food);
    }

    /// <summary>A won level's foods join the stock.</summary>
    public void GameComplated()
    {
        for (var food = 0; food < FoodItemsStorage.Length; food++)
        {
            var stock = MyDB.GetIntData(FoodItemStorageKeys[food]) + FoodItemsStorage[food];
            MyDB.SETDATA(FoodItemStorageKeys[food], stock);
            FoodItemsStorage[food] = stock;
        }
    }

    protected override void OnCreated()
    {
        if (instance is not null || SPrefs.GetString(DBKeys.IsCurretlyRunningGrossaryEvent) != nameof(ActiveStatus.Yes))
            return;
        instance = this;
        GrossaryPanel.Show();
        CounterText.Text = "0";
    }
}
