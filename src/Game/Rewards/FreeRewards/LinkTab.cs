using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>A tab of the free-rewards panel that leads to a feature of its own, with a red dot while it has a reward.</summary>
public abstract class LinkTab : Component
{
    public Node NotificationObj { get; init; } = null!;
    public Node LockedObject { get; init; } = null!;
    public Node UnLockedObject { get; init; } = null!;
    public Label lockButtonText { get; init; } = null!;

    public abstract bool IsTabActive { get; }

    /// <summary>The level from which the tab leads on.</summary>
    protected abstract int UnlockLevel { get; }

    /// <summary>Its feature is there to be led to; without it the panel shows no tab.</summary>
    protected abstract bool HasFeature { get; }

    public bool IsRewardAvailable() => NotificationObj.Active && IsTabActive && HasFeature;

    protected void SetDot(bool isOn)
    {
        NotificationObj.Active = isOn;
        FreeRewardPanelHandler.instance?.UpdateNotification();
    }

    protected override void OnCreated() => Node.Active = HasFeature;

    protected override void OnStart()
    {
        (LockedObject.Active, UnLockedObject.Active) = (!IsTabActive, IsTabActive);
        lockButtonText.Text = Tr("Level {0}", UnlockLevel);
    }
}
