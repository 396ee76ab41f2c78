/*
 * Takes the player from the map to the upgrades, and from there back to the map or on to a level.
 * Both ways between map and upgrades go through Switch, which gives the loading screen a swap and
 * a follow-up: entering prepares and shows the screen, then plays unlock effects and perhaps a
 * tutorial, while leaving shows the map and then its automatic panels. startedFrom holds the level
 * whose start panel led here and wins over the map's selection. The level button does not use
 * Switch but hands its choice to the start panel.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class UpgradeController
{
    private const int CoinsForTutorial = 800;

    public Tutorial[] tutorials { get; set; } = [];
    public bool IsInUpgradeScene => upgradeCanvas.IsShown;
    public bool CheckAnyUpgradePopupIsOpen => IsInUpgradeScene && UpgradePopups.Any(popup => popup.isPopupOn);

    public static bool CheckHintIsPossible() => MyDB.GetIntData(DBKeys.GameTotalCoins) >= CoinsForTutorial;

    /// <summary>The level whose start panel led here, which the level button then plays.</summary>
    private (int Level, int SubLevel)? startedFrom;

    /// <param name="from">The start panel's level, when its play or upgrade button led here.</param>
    /// <summary>The player has gone from the map to the upgrades, and not yet back or on to a level.</summary>
    public bool IsVisiting { get; private set; }

    public void OnUpgradeButtonClicked(LevelConfig? from = null)
    {
        // True as soon as the visit is asked for, whereas IsInUpgradeScene follows the canvas,
        // which only the swap shows.
        IsVisiting = true;
        // Overwritten even when from is null, so a level remembered from an earlier visit cannot
        // reach the level button.
        startedFrom = from is null ? null : (from.GlobleLevel, from.SubLevel);
        Switch(entering: true, ChangeToUpgradeScene, OnUpgradeSceneLoadComplete);
    }

    public void OnBackButtonClicked()
    {
        IsVisiting = false;
        Switch(entering: false, ChangeToLevelScene, ContinueAutoOpenPanels);
    }

    public void ChangeToUpgradeScene()
    {
        // Cards and backdrop are set for the current truck before the screen is shown, so it does
        // not appear with those of another truck.
        InitializeUpgrades(Journey.CurrentTruck);
        backdrop.Picture = TruckArt.MapBackdrop(Journey.CurrentTruck);
        ShowInsteadOfMap(true);
        // Paired with RemoveThisPopup in ChangeToLevelScene; keep the two in step.
        otherPopup.AddThisPopup();
    }

    public void ChangeToLevelScene()
    {
        // From here on SelectedLevel follows the map again.
        startedFrom = null;
        ShowInsteadOfMap(false);
        otherPopup.RemoveThisPopup();
    }

    public void OnUpgradeSceneLoadComplete()
    {
        foreach (var card in upgradeItemHandlerList.Where(card => card.isValidForUnlockAnimation))
            card.ShowItemUnlockAnimationEffect();
        MoreAppsSidePanel.instance?.CloseMoreAppsPanel();
        // The tutorial needs at least 800 coins, no running autoplay and a tutorial manager; if
        // one is lacking, the rest of the entry goes on without it.
        if (
            CheckHintIsPossible()
            && !AutoPlayModule.IsAutoPlayRunning
            && TutorialManager.instance.OrNull() is { } guide
        )
        {
            // The guide gets this screen's tutorials before it starts. Nothing here waits for its
            // end, so the callback is empty.
            guide.Init(tutorials);
            guide.StartTutorial(() => { });
        }
        SaveNewUnlockedItem();
        TopPanelObjects.instance?.PlayInAnimation();
        LevelText.Text = Tr("Level {0}", SelectedLevel.Level);
    }

    public void ContinueButtonClicked()
    {
        // A running upgrade keeps the player here. The refusal comes before any state changes, so
        // the visit simply goes on.
        if (!_CanExitUpgradePanel())
        {
            ToastMessageController.THIS?.ShowToastMessage("Item is Upgrading Please wait!");
            return;
        }
        OnBackButtonClicked();
        OpenPopupContainer.instance?.OnCanvasPanel(isForcedFully: true);
        LoginServerReadWriteController.instance.InitPanelCloseBalance("UpgradeContinueButtonPress", false);
    }

    public void ContinueAutoOpenPanels()
    {
        StaticGameVariables.ForceOpenUpgrade = false;
        // Comparing with true lets a missing tutorial manager count as no running tutorial.
        if (!StaticGameVariables.BonusLevelOn && TutorialManager.instance.OrNull()?.tutorialRunning != true)
            UiPanelOpener.Instance?.ShowAutoOpenPanels();
    }

    /// <summary>Plays the map's selected level, with the start panel's boosters if they were chosen for it.</summary>
    public void LevelButtonClick()
    {
        IsVisiting = false;
        UiPanelOpener.Instance?.ClearAllAutoSequence();
        StaticGameVariables.ForceOpenUpgrade = false;
        var (level, subLevel) = SelectedLevel;
        // The start panel has to exist by now, since it is what starts the level.
        var panel = NewLevelPanel.instance!;
        // The panel's choice counts only if it was made for this very level: with the panel on
        // level 7, sub-level 2 and 7, 3 selected, a new choice is made. A panel without a config
        // gives (null, null), which matches no level.
        var isChosen = (panel.config?.GlobleLevel, panel.config?.SubLevel) == (level, subLevel);
        var choice = isChosen ? panel.Choice() with { SubLevelID = subLevel } : new(level, subLevel, false);
        // These values replace those of either choice, so the key is looked up for the level about
        // to be played.
        panel.UpgradePlayClick(
            choice with
            {
                ContainsKey = GameKeys.HasKeyLevel(level, subLevel),
                IsExtraShiftLevel = false,
                IsBuildUpEvent = false,
            }
        );
    }

    /// <summary>
    /// Takes the start panel's level first, then the map's selection, and level 1, sub-level 1 when
    /// there is no map panel.
    /// </summary>
    private (int Level, int SubLevel) SelectedLevel =>
        startedFrom
        ?? (
            AutoOpenLevelPanel.instance is { } map
                ? (map.GetCurrentSelectedLevel, map.GetCurrentSelectedSubLevel)
                : (1, 1)
        );

    private static void Switch(bool entering, Action swap, Action done)
    {
        OpenPopupContainer.instance?.Refresh();
        Sceneloader.instance.FakeLoadingScreen(swap, done);
        // Raised once FakeLoadingScreen returns and from neither callback, so listeners must not
        // take it as a sign that the swap or the follow-up has run.
        AdBubble.Raise_OnUpgradeUpdateCanvasPanel(entering);
    }

    /// <summary>
    /// The canvas and the three map pieces get opposite values in this one place, so that map and
    /// upgrades are not shown together.
    /// </summary>
    private void ShowInsteadOfMap(bool show)
    {
        upgradeCanvas.Active = show;
        MainUIHolder.instance?.UpdatePanelStatus(!show);
        LevelsAndTruckViewController.instance?.ShowLevelScene(!show);
        LS_BackgroundScript.instance?.EnableBG(!show);
    }
}
