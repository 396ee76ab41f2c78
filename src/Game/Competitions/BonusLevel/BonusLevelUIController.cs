using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The map's bonus view, for a player who has finished every level: each turn-on picks a random truck, each press of
/// play a random level of it, which the level panel opens as the next round. It also brings the week's start panel.
/// </summary>
public sealed partial class BonusLevelUIController : Component
{
    public const string StartPanelResourcePath = "BonusLevel/BonusLevelStartPanel";

    /// <summary>The level panel's sub-level with no key.</summary>
    private const int NoKeyPosition = 3;

    public static BonusLevelUIController? instance
    {
        get => field.OrNull();
        private set;
    }

    public BonusLevelButtonControls buttonControls { get; private set; } = null!;

    /// <summary>The map's background in the bonus look.</summary>
    public Picture backGroundSprite { get; } = Art.Get("scenes/backdrop-bonus");

    /// <summary>The level panel's frame and close button in the bonus look.</summary>
    public Picture LevelPanelSprite { get; } = Frames.Berry;

    public Picture CloseButtonSprite { get; } = Art.Get("ui/button-close-bonus");

    /// <summary>The truck of the next round, from 1.</summary>
    public int truckIndex { get; private set; } = 1;

    public int levelIndex { get; private set; }

    public int sublevelIndex { get; private set; }

    public BonusLevelStartPanel? startPanel { get; private set; }

    private bool isShownBefore;

    private static WeekMonthlyEventTimer? Calendar => BonusLevelEventStartCheck.instance?.timeScript;

    /// <summary>Called by the map as the bonus view turns on or off.</summary>
    public void BonusLevelHideShow(bool val)
    {
        if (val)
        {
            GenerateRandomLevel();
            if (!isShownBefore)
            {
                isShownBefore = true;
                InitializeFirstTime();
            }
            buttonControls.SetPlayText();
        }
        AutoOpenLevelPanel.instance?.EnableAutoLevelButton(!val);
    }

    /// <summary>Picks the truck of the next rounds among those on the device, and makes it the current truck.</summary>
    public void GenerateRandomLevel()
    {
        var trucks = TrucksLevelMaintain.instance;
        int truck;
        do truck = 1 + Dice.Range(0, trucks.TruckNames.Length);
        while (truck > TrucksLevelMaintain.TrucksAvailableInLocal && !AssetBundleDownloader.IsAvailableInLocal(truck));
        truckIndex = truck;
        if (UpgradeController.instance is { isInitializationRunning: false } upgrades)
            upgrades.InitializeUpgrades(truckIndex, false);
        TruckLevelConfigs.instance.LoadTruckLevelData(truckIndex);
        AlwaysAliveScript.instance.ChanceCurrentTruckIndex(truckIndex);
    }

    /// <summary>Opens the level panel on a random level of the truck, short of its last, as the next round.</summary>
    public void OpenLevelPanel()
    {
        var trucks = TrucksLevelMaintain.instance;
        levelIndex = Dice.Range(trucks.TruckLevelStart[truckIndex - 1] + 1, trucks.TruckLevelLimit[truckIndex - 1]);
        sublevelIndex = Dice.Range(1, LevelConfig.SubLevels + 1);
        NewLevelPanel.instance?.InitAndOpenPanel(
            NewLevelPanel.PanelState.BonusLevel,
            MyLevelButtonNew.ButtonState.Unlocked,
            levelIndex,
            sublevelIndex,
            NoKeyPosition
        );
    }

    /// <summary>The week's start panel, once a week: queued while the map's queue runs, else opened at once.</summary>
    public void InitializeFirstTime()
    {
        if (CheckEventActivateDeActivate.CheckIsOpenOnce(BonusLevelEventStartCheck.Key))
        {
            Calendar?.IsOpenOnce = true;
            return;
        }
        if (startPanel is null)
        {
            startPanel = PackageResources.Spawn(StartPanelResourcePath, Node)?.Get<BonusLevelStartPanel>();
            startPanel?.ActionOnOpen = () =>
            {
                if (Calendar is not { } calendar)
                    return;
                calendar.IsOpenOnceCalled();
                calendar.IsOpenOnce = true;
            };
        }
        if (startPanel is null)
            return;
        if (UiPanelOpener.Instance.OrNull() is { } queue && queue.IsAutoOpenRunning())
            queue.InsertInQueue(startPanel);
        else
            startPanel.OpenPanel();
    }

    protected override void OnCreated()
    {
        instance = this;
        BonusLevelController.Ensure();
        if (BonusLevel_LeaderBoardController.instance is null)
            PackageResources.Spawn(BonusLevel_LeaderBoardController.PanelPath);
    }

    protected override void OnStart() => buttonControls.Initialize();
}
