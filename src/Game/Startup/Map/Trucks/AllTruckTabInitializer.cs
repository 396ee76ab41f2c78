/*
 * Keeps the data behind the truck list and answers its close and bonus buttons. Whenever the list
 * is enabled, InitAllTruckTabs rebuilds the infos and states from the player's progress, and
 * ReloadData then writes them to the tabs; the order matters, because SetCell reads both lists by
 * index. The static isNewTruckUnlocked is shared with the celebration code, which sets and clears
 * it, and with the tabs, which read it while they are filled.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Economy;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The truck list: a tab for each truck, and the bonus level behind the last.</summary>
public sealed partial class AllTruckTabInitializer : Component
{
    /// <summary>
    /// Stays -1 until InitAllTruckTabs first runs; CurrentTruckSelectedIndex answers 1 until then.
    /// </summary>
    private int currentTruckSelected = -1;

    public enum TruckTabButtonState
    {
        UnLocked,
        Locked,
        Download,
        Active,
    }

    public static AllTruckTabInitializer? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>A truck that is shown locked until its unlocking has been celebrated.</summary>
    public static (bool isSet, int truck) isNewTruckUnlocked { get; set; }

    public List<TruckTabButtonInfos> TruckTabButtonInfos { get; private set; } = [];
    /// <summary>
    /// Runs parallel to TruckTabButtonInfos: entry 0 of both belongs to truck 1.
    /// </summary>
    public List<TruckTabButtonState> tabstate { get; private set; } = [];
    public int DataLength => Journey.TruckCount;

    public void InitAllTruckTabs()
    {
        TruckTabButtonInfos = [.. Enumerable.Range(1, DataLength).Select(Game.Startup.TruckTabButtonInfos.Of)];
        tabstate = TruckTabButtonInfos.ConvertAll(infos => infos.State);
        // After the first filling, the selection moves to the newest truck only while some tab is
        // Active. If the newest truck still has to be downloaded, no tab is Active and the earlier
        // selection stays.
        if (currentTruckSelected == -1 || tabstate.Contains(TruckTabButtonState.Active))
            currentTruckSelected = Journey.NewestTruck;
    }

    public void ReloadData()
    {
        for (var index = 0; index < GetCellCount(); index++)
            SetCell(Tabs[index], index);
    }

    public int GetCellCount() => TruckTabButtonInfos.Count;

    public void SetCell(MyTruckButton cell, int index) =>
        cell.InitTruckTabButton(TruckTabButtonInfos[index], tabstate[index]);

    public int CurrentTruckSelectedIndex() => currentTruckSelected == -1 ? 1 : currentTruckSelected;

    public ScrollView GetScrollRect() => ScrollRect;

    /// <summary>Leaves for the newest truck that is on the device.</summary>
    public void LoadLevelScreenByCloseButton()
    {
        otherPopup.RemoveThisPopup();
        FindLatestLevel.instance?.Init();
        // The cap keeps the request within the list: with 10 trucks, a newest truck of 11 would
        // become 10.
        Journey.Visit(Journey.OnDeviceFrom(Math.Min(Journey.NewestTruck, DataLength)));
        OpenPopupContainer.instance?.OnCanvasPanel(isForcedFully: false);
    }

    public void OnBonusLevelPlayButtonClick()
    {
        if (TruckLevelConfigs.instance.IsAllLevelCompleted)
        {
            LevelsAndTruckViewController.instance?.StartLoadingBonusLevel();
            return;
        }

        // The popup pairs this truck's levels with the next truck's picture, so the cap leaves
        // room for truck + 1: with 10 trucks, a current truck of 10 counts as 9 and the picture is
        // that of truck 10.
        var truck = Math.Min(Journey.CurrentTruck, DataLength - 1);
        NotEnoughKeysPopupController.instance?.OpenPopup(
            $"{Journey.Trucks.CurrentTruckStart(truck)}-{Journey.Trucks.CurrentTruckLevelsEnd(truck)}",
            TruckArt.Truck(truck + 1)
        );
    }

    protected override void OnCreated()
    {
        instance ??= this;
        SoundManager.Play(AudioClipType.POPUP_IN_OUT_COMMON_2);
    }

    protected override void OnEnabled()
    {
        otherPopup.AddThisPopup();
        // Keys, trucks or the language may have changed while the list was hidden.
        InitAllTruckTabs();
        ReloadData();
    }

    protected override void OnDisabled()
    {
        // Runs however the list was hidden, including ways that bypass
        // LoadLevelScreenByCloseButton and the removal done there.
        OpenPopupContainer.instance?.RemovePopup(otherPopup);
        OpenPopupContainer.instance?.Refresh();
    }
}
