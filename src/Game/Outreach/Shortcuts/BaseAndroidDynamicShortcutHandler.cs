using Brisketvale.Game.Daily;

namespace Brisketvale.Game.Outreach;

/// <summary>Decides when a shortcut that depends on the game's state is offered.</summary>
public abstract class BaseAndroidDynamicShortcutHandler : Component
{
    public abstract ShortcutOpenCommand myShortcutOpenCommand { get; }

    public abstract void RegisterShortcutChangeAction();

    public abstract void UnRegisterShortcutChangeAction();

    public abstract void CheckForShortcutAdditionOrRemove();

    public void AddDynamicShortcut() => AndroidShortcutsManager.instance?.AddDynamicShortcut(myShortcutOpenCommand);

    public void RemoveDynamicShortcut() =>
        AndroidShortcutsManager.instance?.RemoveDynamicShortcut(myShortcutOpenCommand);

    protected override void OnEnabled() => RegisterShortcutChangeAction();

    protected override void OnDisabled() => UnRegisterShortcutChangeAction();
}

/// <summary>Offers the shortcut to the daily free hour of lives while it is due.</summary>
public sealed class CollectRewardsDynamicShortcutHandler : BaseAndroidDynamicShortcutHandler
{
    public override ShortcutOpenCommand myShortcutOpenCommand => ShortcutOpenCommand.COLLECT_REWARDS;

    // Only asks: the day is marked when the map's queue offers the hour.
    public static bool CanCollectThisReward() => Free1HrUnlimitedTime.IsDailyInfiniteHeartDue();

    public override void CheckForShortcutAdditionOrRemove()
    {
        if (CanCollectThisReward())
            AddDynamicShortcut();
        else
            RemoveDynamicShortcut();
    }

    public override void RegisterShortcutChangeAction() { }

    public override void UnRegisterShortcutChangeAction() { }
}

/// <summary>The minigames offer no shortcut of their own.</summary>
public sealed class MinigameDynamicShortcutHandler : BaseAndroidDynamicShortcutHandler
{
    public override ShortcutOpenCommand myShortcutOpenCommand => ShortcutOpenCommand.NONE;

    public override void CheckForShortcutAdditionOrRemove() { }

    public override void RegisterShortcutChangeAction() { }

    public override void UnRegisterShortcutChangeAction() { }
}
