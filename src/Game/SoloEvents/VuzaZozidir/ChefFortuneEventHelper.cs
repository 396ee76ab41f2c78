using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Counts the caps served in a level, and adds them to the Vuza Zozidir record when the level is won.</summary>
public sealed class ChefFortuneEventHelper : Component
{
    public List<int> ChefFortuneIndexesOnCustomer { get; set; } = [];
    public int CapCounter { get; private set; }
    public int TotalCapIHave { get; private set; }
    public Node ChefFortunePanel { get; private set; } = null!;
    public Label ChefFortuneCounterText { get; private set; } = null!;
    public ChefFortuneData ChefFortuneData { get; private set; } = new();

    public static ChefFortuneEventHelper? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var helper = new ChefFortuneEventHelper();
        helper.ChefFortunePanel = LevelEventCounter.Create(EventsIndexGeneratorOnCustomer.CapPicture, out var count);
        helper.ChefFortuneCounterText = count;
        // As wide as its counter, so that the counters side by side keep apart.
        return new Node("Caps", helper, helper.ChefFortunePanel).Sized(
            LevelEventCounter.Size.X,
            LevelEventCounter.Size.Y
        );
    }

    public void ChefFortuneCustomerServed() => LevelEventCounter.Show(ChefFortuneCounterText, ++CapCounter);

    /// <summary>The won level's caps join those held at its start; a second call gives the same record.</summary>
    public void GameCompleted()
    {
        ChefFortuneData.CapCounter = TotalCapIHave + CapCounter;
        SaveData();
    }

    public void SaveData() => ChefFortuneData.Save();

    protected override void OnCreated()
    {
        if (
            instance is not null
            || SPrefs.GetString(DBKeys.IsCurretlyRunningChefFortuneEvent) != nameof(ActiveStatus.Yes)
        )
            return;
        instance = this;
        ChefFortunePanel.Show();
        ChefFortuneCounterText.Text = "0";
        ChefFortuneData = ChefFortuneData.Load() ?? new();
        TotalCapIHave = ChefFortuneData.CapCounter;
    }
}
