using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Guidance;

/// <summary>The bot's step on the map that buys the essential item's next level on the upgrade screen.</summary>
public sealed class AutoUpgradeHandler : AutoPlayStep
{
    private const float PanelSeconds = 2;

    private static UpgradeController Screen => UpgradeController.instance!;

    /// <summary>The purchase is done: leaves the screen as soon as no card's unlocking holds it, and ends the step.</summary>
    public void ClosePanels()
    {
        if (AutoPlayModule.IsAutoPlayRunning && IsLive)
            StartRoutine(Leave());
    }

    protected override void OnEnabled() => GameDelegates.onUpgradeItemComplete += ClosePanels;

    protected override void OnDisabled() => GameDelegates.onUpgradeItemComplete -= ClosePanels;

    // The step stays under way after this routine, until the purchase reports that it is done.
    protected override IEnumerator<Wait> Steps()
    {
        if (!Screen.HasEssentialAvailable)
        {
            Finish();
            yield break;
        }
        if (!Screen.IsInUpgradeScene)
            Screen.OnUpgradeButtonClicked();
        yield return Wait.Until(() => Screen.IsInUpgradeScene && !Screen.isInitializationRunning);
        if (Screen.CurrentessintialItemId is { } item)
            Screen.GetUpgradeItemData(item)?.UpgradeButtonClicked();
        yield return Wait.Seconds(PanelSeconds);
        // The panel stays shut while coins are in flight; the next pass tries again.
        if (Scenes.Find<UpgradePanelHandler>(includeHidden: true) is not { IsOpen: true } panel)
        {
            Finish();
            yield break;
        }
        panel.BuyButton.Clicked.Raise();
        yield return Wait.Seconds(PanelSeconds);
    }

    private IEnumerator<Wait> Leave()
    {
        Scenes.Find<UpgradePanelHandler>(includeHidden: true)?.ClosePanel();
        yield return Wait.Until(Screen._CanExitUpgradePanel);
        Screen.ContinueButtonClicked();
        StopAutoPlay();
    }
}
