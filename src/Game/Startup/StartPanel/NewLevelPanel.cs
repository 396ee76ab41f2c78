using Brisketvale.Game.Accounts;
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Startup.MyLevelButtonNew;

namespace Brisketvale.Game.Startup;

/// <summary>The popup between the map and a level: what the level asks for, the boosters, and the play button.</summary>
public sealed partial class NewLevelPanel : Component
{
    /// <summary>The replay of a finished level, which plays its last sub-level again.</summary>
    private const int ExtraShiftSubLevel = LevelConfig.SubLevels + 1;
    private const int LastLevelWithoutUpgrades = 2;
    private const int MoreAppsBelowLevel = 11;
    private const float UpgradeButtonRest = 0.5f;

    /// <summary>As long as a competition's strip takes to slide in beside the panel.</summary>
    private const float GiveWaySeconds = 0.15f;

    /// <summary>How far what the panel holds keeps from the screen's edge.</summary>
    private const float EdgeRoom = 24;

    /// <summary>The least that the panel shrinks to, so that its words stay easy to read.</summary>
    private const float SmallestFit = 0.8f;

    public enum PanelState
    {
        Default,
        BuildupEvent,
        BonusLevel,
    }

    public static NewLevelPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The panel's frame, which moves and shrinks aside for what stands beside it.</summary>
    public Node Frame => PanelImage.Node;

    /// <summary>The competition panels beside this one; there is room for one.</summary>
    public static int numberOfOpenSidePanels { get; set; }

    public PanelState currentPanelState { get; private set; }
    public int LevelID { get; private set; }
    public int SubLevelID { get; private set; }
    public bool ContainsKey { get; private set; }

    /// <summary>Null until the panel has been opened.</summary>
    public LevelConfig? config { get; private set; }

    /// <summary>The real time before which the upgrade button does nothing.</summary>
    public float NextOpenTime { get; private set; }

    private bool IsBuildUp => currentPanelState == PanelState.BuildupEvent;

    private static bool IsStoreShown => PurchasePanelController.instance.OrNull() is { mainPanel.Active: true };

    private Tween? givingWay;

    /// <param name="keyPosIndex">The sub-level that holds the key, from 0, or <see cref="NoKey"/>.</param>
    public void InitAndOpenPanel(PanelState panelState, ButtonState state, int levelID, int subLevelID, int keyPosIndex)
    {
        // Asked again for the level it shows, as other features may, the panel keeps the boosters the player chose.
        var isShowing =
            PopAnimInstance.isPopupOn && (currentPanelState, LevelID, SubLevelID) == (panelState, levelID, subLevelID);
        if (PopAnimInstance.isOpenClose || isShowing)
            return;
        config =
            panelState == PanelState.BuildupEvent
                ? LevelConfig.Load(levelID, 1)
                : TruckLevelConfigs.instance.GetLevelData(levelID, Played(subLevelID));
        if (config is null)
        {
            ToastMessageController.THIS?.ShowToastMessage("This level is not available yet");
            // The map's queue may be waiting for this panel.
            AutoOpenLevelPanel.instance?.PanelCloseCallback();
            return;
        }
        (currentPanelState, LevelID, SubLevelID) = (panelState, levelID, subLevelID);
        ContainsKey = panelState == PanelState.Default && keyPosIndex != NoKey && keyPosIndex + 1 == subLevelID;
        // Before the boosters are set up, which count the free ones that they switch on.
        SpringBoosterCountCollecter.ResetScore();

        StandCentred();
        PopAnimInstance.OpenAction = Opened;
        PopAnimInstance.CloseAction = () =>
        {
            // Coins that landed while the panel was up have stayed in view.
            SideDiamondCoinPanel.instance?.CloseSideStorage();
            AutoOpenLevelPanel.instance?.PanelCloseCallback();
        };
        // The boosters forget their choice whenever they are shown, which may be after another popup has gone.
        PopAnimInstance.RegisterOpenAction(SetBoosterBtns);
        PopAnimInstance.OpenPanel();
        PlaceButtons();
        SetBoosterBtns();
        ShowDetails(config, state, keyPosIndex);
        MakeRoom();

        MyDB.SETDATA(DBKeys.FirstTimeUnlockedLevel, Journey.HighestLevel);
        LoginServerReadWriteController.instance.InitPanelOpenBalance();
        GameDelegates.onSceneLoaderDeActivate -= InvokeEffectAfferLoaderClosed;
        GameDelegates.onSceneLoaderDeActivate += InvokeEffectAfferLoaderClosed;

        var run = AlwaysAliveScript.instance;
        run.CurrentTruckIndex = Journey.Trucks.GetCurrentTruckByTruckLevel(levelID);
        (run.ThiscurrentLevel, run.SubLevel) = (levelID, subLevelID);
    }

    /// <summary>Safe to call at any time: other screens do so before they open.</summary>
    public void ClosePanel() => Log.Guard(Close);

    public void UpgradeNowClick()
    {
        if (IsStoreShown || Sceneloader.instance.OrNull() is { LoadingCanvas.Active: true } || Time.Real < NextOpenTime)
            return;
        // The upgrades first, so that the map's queue waits for the way back before its next panel.
        UpgradeController.instance.OrNull()?.OnUpgradeButtonClicked(config);
        ClosePanel();
    }

    public Node GetPlayBtnTransform() => PlayButton.Node;

    protected override void OnCreated()
    {
        instance ??= this;
        OpenPopupContainer.CompanionsPanel = static () =>
            instance?.PopAnimInstance.MyPanel is { IsShown: true } panel ? panel : null;
    }

    protected override void OnDestroyed() => GameDelegates.onSceneLoaderDeActivate -= InvokeEffectAfferLoaderClosed;

    private static int Played(int subLevel) => subLevel == ExtraShiftSubLevel ? LevelConfig.SubLevels : subLevel;

    private void PlaceButtons()
    {
        var isTruckUntried =
            MyDB.GetIntData(DBKeys.LastHighestLevelCompleted) == Journey.Trucks.CurrentTruckStart(Journey.CurrentTruck);
        UpgradeButton.Node.Active =
            UpgradeController.instance.Exists()
            && Journey.HighestLevel > LastLevelWithoutUpgrades
            && !isTruckUntried
            && !IsBuildUp;
    }

    private void MakeRoom()
    {
        if (SideDiamondCoinPanel.instance.OrNull() is { IsSidePanelOpen: true } side)
        {
            side.CloseSideStorage();
            side.CloseSideBoosterStoragePanel();
        }

        numberOfOpenSidePanels = 0;
        UpgradeLevelPanelShortcut.instance.OrNull()?.ShowPanel(!IsBuildUp);
        AllTruckDownloaderPop.instance.OrNull()?.HidePop();
        panelRopePackButtonController.SetButton(ClosePanel);
    }

    private void Opened()
    {
        CongratsWatchAdPlayPanel.instance?.OpenCongratesRopePanel();
        NextOpenTime = Time.Real + UpgradeButtonRest;
        GameDelegates.RaiseOnLevelPanelOpen();
        MakeRoomBeside();
        if (!SignInState.IsLoggedIn && Journey.HighestLevel < MoreAppsBelowLevel)
            MoreAppsSidePanel.instance.OrNull()?.OpenMoreAppsPanel();
    }

    /// <summary>
    /// Makes room for what stands beside the panel: where a competition's strip has come in at the right edge, over the
    /// place of the recommended upgrade, the panel moves left until the card keeps from the strip the gap that it keeps
    /// from the panel; where the comeback board hangs at its left, over its offer on a rope, it moves right; and it grows
    /// smaller too if the two, or the screen's edges, leave too little room between them. Called again whenever one of
    /// them comes.
    /// </summary>
    public void MakeRoomBeside()
    {
        if (!PopAnimInstance.isPopupOn)
            return;
        var frame = PanelImage.Node;
        var (x, scale) = (frame.AnchoredPosition.X, frame.Scale.X);
        StandCentred();
        var (toX, toScale) = RoomBeside(frame);
        (frame.AnchoredPosition, frame.Scale) = (frame.AnchoredPosition with { X = x }, new(scale));
        if ((toX, toScale) == (x, scale))
            return;
        givingWay = Tween
            .Sequence(frame)
            .Append(frame.MoveAnchoredXTo(toX, GiveWaySeconds).Eased(Ease.OutSine))
            .Join(frame.ScaleTo(toScale, GiveWaySeconds).Eased(Ease.OutSine))
            .Unscaled();
    }

    /// <summary>Where the panel, standing in the middle, goes to make room, and its scale there.</summary>
    private static (float X, float Scale) RoomBeside(Node frame)
    {
        var (strip, board) = (CompetitionSidePanel.ShownLeft, CongratsWatchAdPlayPanel.instance?.RightEdge);
        if (
            (strip, board) is (null, null)
            || frame.Parent is not { } room
            || frame.Above<Canvas>()?.Node.WorldRect is not { } screen
        )
            return (0, 1);
        var (area, unit) = (frame.WorldRect, room.WorldScale.X);
        var card = UpgradeLevelPanelShortcut.instance.OrNull() is { IsOffered: true } shortcut ? shortcut.Node : null;
        var rightmost = card is null ? area.Max.X : area.Centre.X + UpgradeLevelPanelShortcut.Reach * unit;
        var gap =
            area.Centre.X + (UpgradeLevelPanelShortcut.Reach - UpgradeLevelPanelShortcut.Width) * unit - area.Max.X;
        // The panel's own pieces that stand out at its left, such as its offer on a rope, go with it.
        var leftmost = frame
            .Subtree()
            .Where(node => (card is null || !node.IsWithin(card)) && node.Size != Vector2.Zero)
            .Min(node => node.WorldRect.Min.X);
        var (left, right) = (
            board + gap ?? screen.Min.X + EdgeRoom * unit,
            strip - gap ?? screen.Max.X - EdgeRoom * unit
        );
        var (from, to) = (leftmost - area.Centre.X, rightmost - area.Centre.X);
        var fit = Math.Clamp((right - left) / (to - from), SmallestFit, 1);
        // Nearest the middle between the two; against the strip where even the smallest panel leaves too little room.
        var centre = Math.Min(Math.Max(area.Centre.X, left - from * fit), right - to * fit);
        return ((centre - area.Centre.X) / unit, fit);
    }

    /// <summary>Each opening starts in the middle: what stands beside the panel this time is yet to come.</summary>
    private void StandCentred()
    {
        givingWay?.Kill();
        givingWay = null;
        var frame = PanelImage.Node;
        (frame.AnchoredPosition, frame.Scale) = (frame.AnchoredPosition with { X = 0 }, Vector2.One);
    }

    private void Close()
    {
        GameUtilities.HideBannerAD(Node);
        GameDelegates.RaiseOnLevelPanelClose();
        if (PopAnimInstance.isOpenClose)
            return;
        HardAnimationObject.Hide();
        numberOfOpenSidePanels = 0;
        RecommendedBooster.Enabled = false;
        // What hangs beside the panel, as the help board, stays on the map as the panel shrinks away.
        OpenPopupContainer.instance?.KeepBeside(PopAnimInstance.MyPanel, PanelImage.Node.Parent!);
        PopAnimInstance.ClosePanel();
        CloseBoosterInfoPanel();
        GameDelegates.RaiseOnNewCardCollectAnimation();
        AllTruckDownloaderPop.instance.OrNull()?.OpenPop();
        BoosterPanelHandler.instance.OrNull()?.CheckBoosterUnlock();
        BoosterPanelHandler.instance.OrNull()?.UpdateBoostersCount();
        LoginServerReadWriteController.instance.InitPanelCloseBalance("StartPanel", false);
        GameDelegates.onSceneLoaderDeActivate -= InvokeEffectAfferLoaderClosed;
        MoreAppsSidePanel.instance.OrNull()?.CloseMoreAppsPanel();
    }
}
