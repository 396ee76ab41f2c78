using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Counts the flowers served in a level, and adds them to the run's total when the level is won.</summary>
public sealed class FlowerEventHelper : Component
{
    public const string Picture = "rewards/flower";

    public List<int> FlowerIndexesOnCustomer { get; set; } = [];
    public int FlowerCounter { get; private set; }
    public int TotalFlowersIHave { get; private set; }
    public Node FlowerPanel { get; private set; } = null!;
    public Label FlowerCounterText { get; private set; } = null!;

    public static FlowerEventHelper? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var helper = new FlowerEventHelper();
        helper.FlowerPanel = LevelEventCounter.Create(Picture, out var count);
        helper.FlowerCounterText = count;
        // As wide as its counter, so that the counters side by side keep apart.
        return new Node("Flowers", helper, helper.FlowerPanel).Sized(
            LevelEventCounter.Size.X,
            LevelEventCounter.Size.Y
        );
    }

    public void FlowerCustomerServed() => LevelEventCounter.Show(FlowerCounterText, ++FlowerCounter);

    /// <summary>The won level's flowers join the total it started with; a second call gives the same total.</summary>
    public void GameCompleted() => SPrefs.SetInt(FlowerEvent.TotalFlowersInDB, FlowerCounter + TotalFlowersIHave);

    protected override void OnCreated()
    {
        if (instance is not null || SPrefs.GetString(DBKeys.IsCurretlyRunningEventFlower) != nameof(ActiveStatus.Yes))
            return;
        instance = this;
        FlowerPanel.Show();
        FlowerCounterText.Text = "0";
        TotalFlowersIHave = SPrefs.GetInt(FlowerEvent.TotalFlowersInDB);
    }
}
