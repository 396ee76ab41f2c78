using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A popup or panel that wants the bottom banner while it is open.</summary>
public sealed class BannerAdDisplay : Component
{
    public PopOpenCloseAnim? myBasePopup;

    /// <summary>The panel whose name the popup container announces.</summary>
    public Node? myBase;

    public BannerAdPoss bannerAdType = BannerAdPoss.Bottom;
    public BannedAdPopupTypes BannedAdPopupTypes = BannedAdPopupTypes.Initial;

    /// <summary>The scale that a margin above it gives its panel while banners may show.</summary>
    public Vector3 scaleAfterBannerShow = new(0.9f);

    private static bool IsGameplay => Scenes.ActiveName == "Gameplay";

    /// <summary>Asks for the banner while <paramref name="popup"/> is open, in the name of <paramref name="owner"/>.</summary>
    /// <param name="panel">The node inside the popup that carries the view, below any margin; else the popup's panel.</param>
    public static PopOpenCloseAnim Join(PopOpenCloseAnim popup, BannedAdPopupTypes owner, Node? panel = null)
    {
        (panel ?? popup.MyPanel).Add(new BannerAdDisplay { myBasePopup = popup, BannedAdPopupTypes = owner });
        return popup;
    }

    public void ShowBannerAd()
    {
        if (IsGameplay || !AdsMaster.IsLastStartBannerShowing)
            AdsMaster.ShowBannerAD(bannerAdType, BannedAdPopupTypes);
    }

    /// <summary>In a level the banner goes with the popup that asked for it; elsewhere it stays.</summary>
    public void HideBannerAd()
    {
        if (IsGameplay && AdsProvider.BannerPlacement == BannedAdPopupTypes.ToString())
            AdsMaster.HideStartBannerAD();
    }

    protected override void OnEnabled()
    {
        myBase ??= myBasePopup?.Node;
        ShowBannerAd();
        GameDelegates.onUICurrentPanelChange += CheckCurrentPanel;
    }

    protected override void OnDisabled()
    {
        GameDelegates.onUICurrentPanelChange -= CheckCurrentPanel;
        HideBannerAd();
    }

    protected override void OnDestroyed() => GameDelegates.onUICurrentPanelChange -= CheckCurrentPanel;

    private void CheckCurrentPanel(Node panel)
    {
        if (myBase is null || myBase.Name != panel.Name)
            return;
        ShowBannerAd();
        GameDelegates.Raise_OnBannerAdViewRefresh();
    }
}
