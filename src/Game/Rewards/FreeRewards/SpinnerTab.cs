using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Rewards;

/// <summary>The spinner's tab of the free-rewards panel: its dot tells of a free spin.</summary>
public sealed class SpinnerTab : LinkTab
{
    public const int unlockLevel = 10;

    /// <summary>The spinner's unlock level, once a tab has started; 0 before.</summary>
    public static int UNLOCK_LEVEL { get; private set; }

    public override bool IsTabActive => Journey.HighestLevel >= unlockLevel;

    protected override int UnlockLevel => unlockLevel;

    protected override bool HasFeature => SpinnerEventHandler.instance is not null;

    public static bool IsSpinnerAvailable() => Journey.HighestLevel >= UNLOCK_LEVEL;

    public bool IsFreeSpinAvailable() => IsRewardAvailable();

    public void On_FreeSpinAvailable(bool isAvailable) => SetDot(isAvailable);

    public void OnSpinButton_Clicked()
    {
        if (SpinnerEventHandler.instance is not { } spinner)
            return;
        FreeRewardPanelHandler.instance?.CloseForLink(spinner.OpenSpinnerPanel, spinner.InitialPanelOpenCall);
    }

    protected override void OnStart()
    {
        UNLOCK_LEVEL = unlockLevel;
        base.OnStart();
    }
}
