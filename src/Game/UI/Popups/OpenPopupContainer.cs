using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.UI;

/// <summary>A scene's stack of open popups. While any is open, the map's own controls make way.</summary>
public sealed partial class OpenPopupContainer : Component
{
    public Canvas PopTargetCanvas = null!;
    public Node popupParent = null!;
    public Node UnusedParent = null!;
    public List<Image> BlackBgList = [];
    public Canvas? SideButtonCanvas;
    public BannerAdMarginSpace? BannerAdMarginSpace;

    private readonly List<Node> QueList = [];

    /// <summary>The current scene's stack, if it has one.</summary>
    public static OpenPopupContainer? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Set by what shows outside the stack and waits for the player or the game alone: the busy spinner and the
    /// tutorials' hints. The back key then does nothing. A popup joins the stack instead, so that the back key reaches it.
    /// </summary>
    public bool IsOpenAnyOtherPopup { get; set; }

    /// <summary>The popups that the map's own controls make way for: an overlay leaves them where its rewards fly.</summary>
    private int Covering => QueList.Count(popup => popup.Get<OtherPopup>() is not { WhileShown: true });

    public bool IsActiveAnyPopup
    {
        get => IsOpenAnyOtherPopup || QueList.Count > 0;
        set => IsOpenAnyOtherPopup = value;
    }

    public int GetOpenPopupCount => QueList.Count;

    /// <summary>
    /// The panel whose companions stand beside it while it shows, such as the start panel's, which sets it; null while
    /// none shows.
    /// </summary>
    public static Func<Node?> CompanionsPanel { get; set; } = static () => null;

    /// <summary>
    /// Hangs <paramref name="companion"/> beside the panel of <see cref="CompanionsPanel"/>: in its place among the
    /// popups, beneath its own parts, so that whatever dims the panel, an info of its own or a popup over it, dims the
    /// companion too and takes the taps meant for it. Without the panel it stands on top of the open popups.
    /// </summary>
    public void HangBeside(Node companion)
    {
        var panel = CompanionsPanel();
        companion.SetParent(panel ?? popupParent, keepWorld: false);
        if (panel is null)
            companion.MoveToFront();
        else
            companion.MoveToBack();
    }

    /// <summary>Moves what hangs beside <paramref name="panel"/> out among the popups, where it stands, as the panel goes.</summary>
    public void KeepBeside(Node panel, Node own)
    {
        foreach (var companion in panel.Children.Where(child => child != own).ToList())
        {
            companion.SetParent(popupParent, keepWorld: false);
            companion.SiblingIndex = panel.SiblingIndex + 1;
        }
    }

    /// <summary>The bottom entry, whatever the name says: crash reports carry it.</summary>
    public Node? GetCurrentToppopUp => QueList.FirstOrDefault();

    public bool IsMainScene { get; private set; }
    public bool IsLevelScene { get; private set; }
    public bool IsGamePlayScene { get; private set; }

    public void AddPopup(PopOpenCloseAnim popOpenCloseAnim, bool isExitPopup) =>
        Push(popOpenCloseAnim.Node, isExitPopup);

    public void AddPopup(OtherPopup otherPopup) => Push(otherPopup.Node, atBottom: false);

    public void RemovePopup(PopOpenCloseAnim popOpenCloseAnim)
    {
        DropDestroyed();
        if (QueList.Contains(popOpenCloseAnim.Node))
            Pop(popOpenCloseAnim.Node);
        AnnounceTop();
    }

    public void RemovePopup(OtherPopup otherPopup)
    {
        DropDestroyed();
        Pop(otherPopup.Node);
        if (Covering == 0 && SideDiamondCoinPanel.instance.OrNull() is { } side)
        {
            if (side.IsSidePanelOpen)
                side.isMoving = false;
            side.CloseSideBoosterStoragePanel();
        }
        AnnounceTop();
    }

    public void OffCanvasPanel()
    {
        ShowMapControls(false);
        AdBubble.Raise_OnSideButtonDisplay(false);
    }

    public void OnCanvasPanel(bool isForcedFully)
    {
        ShowMapControls(isForcedFully || Covering == 0);
        if (SideButtonCanvas.Exists())
            AdBubble.Raise_OnSideButtonDisplay(SideButtonCanvas.Enabled);
    }

    public void ResetBlackBG()
    {
        foreach (var backdrop in BlackBgList)
            backdrop.ClearBackdrop();
        if (SideDiamondCoinPanel.instance.OrNull() is not { } side)
            return;
        side.CloseSideBoosterStoragePanel();
        side.CloseSideStorage();
        side.CloseHeartTab();
    }

    public void Refresh() => BannerAdMarginSpace.OrNull()?.Refresh();

    // The scene is known here already, and a popup may open before this component starts.
    protected override void OnCreated()
    {
        instance = this;
        IsMainScene = Scenes.ActiveName == "MainScene";
        IsLevelScene = Scenes.ActiveName == "LevelScene";
        IsGamePlayScene = Scenes.ActiveName == "Gameplay";
    }

    private void Push(Node popup, bool atBottom)
    {
        DropDestroyed();
        if (QueList.Contains(popup))
            return;
        QueList.Insert(atBottom ? 0 : QueList.Count, popup);
        GameDelegates.RaiseOnUICurrentPanelChange(popup);
        if (popup.Get<OtherPopup>() is { WhileShown: true })
            return;
        if (Covering == 1)
            TopPanelObjects.instance.OrNull()?.PlayOutAnimation();
        OffCanvasPanel();
    }

    private void Pop(Node popup)
    {
        if (IsLevelScene)
            LevelCompleteAds.instance.OrNull()?.intertitialAdType = popup.Name;
        var covered = popup.Get<OtherPopup>() is not { WhileShown: true };
        QueList.Remove(popup);
        if (covered && Covering == 0)
            TopPanelObjects.instance.OrNull()?.PlayInAnimation();
        if (mainScene.instance.Exists())
            AdsMaster.ShowBannerAD(BannerAdPoss.Bottom, BannedAdPopupTypes.StaringFlow);
        OnCanvasPanel(isForcedFully: false);
        if (QueList.Count == 0 && IsMainScene)
            AdsProvider.Instance?.ShowAdaptiveBannerAd(false, BannerAdPoss.Bottom);
    }

    private void ShowMapControls(bool show)
    {
        SideButtonCanvas.OrNull()?.Enabled = show;
        LevelsInitializer.instance.OrNull()?.TurnOnOffCanvas(show);
    }

    private void AnnounceTop()
    {
        if (QueList is [.., var top])
            GameDelegates.RaiseOnUICurrentPanelChange(top);
    }

    private void DropDestroyed() => QueList.RemoveAll(popup => !popup.Exists());
}
