/*
 * Moves the coin and diamond panel and the booster strip in and out, and decides when the canvas
 * they share with the lives tab turns transparent. A Drawer for each piece holds whether it is
 * open, and it is checked before a slide starts. The plain open and close methods heed the flights
 * in the air and the screens on top, while the forced ones pass over them. After a slide out,
 * HideWhenIdle hides the canvas if no other piece needs it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Rewards;

public sealed partial class SideDiamondCoinPanel
{
    /// <summary>
    /// The currency plate reaches x 322 inside LeftStorageParent, so its right edge stands at -678
    /// here, and at -258 after a forced close.
    /// </summary>
    private const float PanelClosedX = -1000;
    private const float PanelForcedClosedX = -580;
    private const float StripClosedX = -450;
    private const float QuickSlide = 0.12f;
    private const float Slide = 0.15f;
    private const float CloseWindow = 10;

    private readonly Drawer currencies = new();
    private readonly Drawer strip = new();
    /// <summary>
    /// The real time until which CloseSideStorage still acts on a panel that is already closed.
    /// </summary>
    private float nextCheckTime;
    private bool isSetSidePanel;
    private bool isSetBoosterPanel;

    public bool IsSidePanelOpen => currencies.IsOpen;
    public bool IsSideBoosterPanelOpen => strip.IsOpen;

    private static bool IsSceneLoaderActive => Sceneloader.instance.OrNull() is { LoadingCanvas.Active: true };
    private static bool IsPurchasePanelOpen => PurchasePanelController.instance.OrNull() is { mainPanel.Active: true };
    private static bool IsUpgardeSceneOpen => UpgradeController.instance.OrNull() is { upgradeCanvas.Active: true };
    private static bool IsNewLevelActive => NewLevelPanel.instance is { PopAnimInstance.isPopupOn: true };

    /// <summary>Acts only while a coin or a diamond is in the air.</summary>
    public void OpenSideStorage(bool wantToOnPlusBtn = false)
    {
        if (CoinAndDiamondMovectr > 0)
            SlideCurrenciesIn(isVisible: !IsSceneLoaderActive);
    }

    public void ForcedOpenSidePanel(bool wantToOnPlusBtn = false) => SlideCurrenciesIn(isVisible: true);

    /// <summary>Leaves the panel out for flights still to land, and for the screens where money is spent.</summary>
    public void CloseSideStorage()
    {
        // A call that passes at 100 s sets the limit to 110. One at 105 then passes even with the
        // panel closed and moves the limit to 115; one at 120 returns here.
        if (!IsSidePanelOpen && Time.Real > nextCheckTime)
            return;
        nextCheckTime = Time.Real + CloseWindow;
        // A loader hides the canvas at once and skips the check on flights, so the panel can go in
        // with pieces still in the air.
        if (IsSceneLoaderActive)
            CanvasEnable(false);
        else if (CoinAndDiamondMovectr > 0)
            return;
        if (IsPurchasePanelOpen || IsUpgardeSceneOpen || IsNewLevelActive)
            return;
        CoinsParticle.Node.Hide();
        DiamodsParticle.Node.Hide();
        SlideCurrenciesOut(PanelClosedX, Slide).OnComplete(HideUnlessInStore);
    }

    /// <summary>
    /// Unlike CloseSideStorage, does not wait for flights or for the store, and can hide the canvas
    /// over the store too.
    /// </summary>
    public void ForcedCloseSideStorage()
    {
        if (IsSidePanelOpen)
            SlideCurrenciesOut(PanelForcedClosedX, QuickSlide).OnComplete(HideWhenIdle);
    }

    public void OpenSideBoosterStoragePanel()
    {
        // Comes before the check, so that a strip already out is made visible again.
        CanvasEnable(true);
        if (strip.WillBeOpen)
            return;
        CheckImages();
        SetSideBoosterPanelParentAnchor();
        strip.Open(
            Tween.Sequence(this).Append(BoosterStorage.MoveLocalXTo(0, Slide)).Join(BoosterStorage.ScaleXTo(1, Slide))
        );
    }

    public void CloseSideBoosterStoragePanel()
    {
        if (!IsSideBoosterPanelOpen || BoosterMoveCtr > 0)
            return;
        strip.Close(BoosterStorage.MoveLocalXTo(StripClosedX, Slide)).OnComplete(OnStripClosed);
        UpdateBoosterValues();
    }

    /// <summary>
    /// The visibility given holds for the slide only. As it ends the loader decides, so a forced
    /// opening over a loader shows first and is then hidden.
    /// </summary>
    private void SlideCurrenciesIn(bool isVisible)
    {
        if (currencies.WillBeOpen)
            return;
        CanvasEnable(isVisible);
        // A bounce cut short could have left a plate squashed or swollen.
        CoinBack.Scale = DiamondBack.Scale = Vector2.One;
        SetSideCoinDiamondPanelParentAnchor();
        currencies
            .Open(LeftStorageParent.MoveLocalXTo(0, QuickSlide))
            .OnComplete(() => CanvasEnable(!IsSceneLoaderActive));
    }

    private Tween SlideCurrenciesOut(float x, float seconds) =>
        currencies.Close(LeftStorageParent.MoveLocalXTo(x, seconds)).OnComplete(UpdateBothCoinsAndDiamondsPanel);

    private void OnStripClosed()
    {
        // Narrowed to nothing again, so that the next opening can widen it from 0 to 1.
        BoosterStorage.Scaled(0, 1);
        UpdateCoinDiamondBalance?.Invoke();
        UpdateBothCoinsAndDiamondsPanel();
        BoosterPanelHandler.instance.OrNull()?.UpdateBoostersCount();
        GameController.instance.OrNull()?.SetGameplayBoosters();
        HideUnlessInStore();
    }

    private void HideUnlessInStore()
    {
        if (!IsPurchasePanelOpen)
            HideWhenIdle();
    }

    // The three pieces share one opacity, so the first to leave must not take the others with it.
    private void HideWhenIdle()
    {
        var isBusy = BoosterMoveCtr > 0 || currencies.WillBeOpen || strip.WillBeOpen || livesTab.WillBeOpen;
        // A loader hides the canvas whatever is still out.
        if (IsSceneLoaderActive || !isBusy)
            CanvasEnable(false);
    }

    private void CheckImages()
    {
        foreach (var slot in boostersAr)
            slot.RewardImg.Picture ??= RewardSpriteController.GetRewardSprite(slot.rewardType);
    }

    private void SetSideCoinDiamondPanelParentAnchor()
    {
        // Done once, and not before StaticMethods has its anchors; until then each opening tries
        // again. The flag is set even where there is no left inset and nothing moves.
        if (isSetSidePanel || !StaticMethods.IsCalculated)
            return;
        isSetSidePanel = true;
        if (StaticMethods.MinAnchor.X <= 0)
            return;
        // With anchors at 0.05 and 0.95 both ends come to 0.05, which puts the holder on a single
        // point of the top edge.
        Inset(LeftStorageParent.Parent!, 1 - StaticMethods.MaxAnchor.X, height: 1).Pivoted(new(-0.5f, 1));
        Inset(HeartTab.Parent!, 1 - StaticMethods.MaxAnchor.X, height: 1).Pivoted(Anchor.Centre);
    }

    private void SetSideBoosterPanelParentAnchor()
    {
        if (isSetBoosterPanel || !StaticMethods.IsCalculated)
            return;
        isSetBoosterPanel = true;
        // The strip's holder spans the width between the insets, such as 0.05 to 0.95, at half
        // height.
        if (StaticMethods.MinAnchor.X > 0)
            Inset(BoosterStorage.Parent!, StaticMethods.MaxAnchor.X, height: 0.5f);
    }

    private static Node Inset(Node holder, float right, float height)
    {
        (holder.AnchorMin, holder.AnchorMax) = (new(StaticMethods.MinAnchor.X, height), new(right, height));
        return holder;
    }
}
