namespace Brisketvale.Game.Rewards;

/// <summary>The map's way into the free-rewards panel, with a red dot while a tab has something to collect.</summary>
public sealed class FreeRewardsButton : Component
{
    public Node Notification = null!;

    public static FreeRewardsButton? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var entry = new FreeRewardsButton();
        return MapButton("icons/gift", "Free", Open, "green")
            .With(entry, Icon("ui/badge-red", 40).At(46, 58).Node.Hidden().Into(out entry.Notification))
            .Named("FreeRewardsButton")
            .Node;
    }

    /// <summary>Locked up to level 4: the map then shows no button at all.</summary>
    public void CheckUnlock() => Node.Active = FreeRewardPanelHandler.IsUnlocked();

    protected override void OnCreated()
    {
        instance ??= this;
        CheckUnlock();
    }

    private static void Open() => FreeRewardPanelHandler.instance?.OpenPanel();
}
