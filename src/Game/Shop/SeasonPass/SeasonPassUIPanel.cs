/*
 * Draws the season pass screen from a controller and a data snapshot, and keeps it current while
 * it is open. AssignController comes first, since the drawing methods return without a controller.
 * SetSeasonPassUi then applies the look, and SetUI draws the whole panel and hooks the scroll
 * view. Open subscribes to the controller's events and the timer, which lead back to RefreshUI and
 * the time text; Close undoes this. The stored snapshot is what a refresh without data draws, and
 * the animation component swaps it to hold the panel at an earlier state.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The Vodu Dedi's main screen: the keys toward the next row or chest step, the time left, the activate group until
/// the pass is bought, the starting row and the strip of rows, with the coins chest after the last.
/// </summary>
public sealed partial class SeasonPassUIPanel : Component
{
    /// <summary>
    /// Shared with the animation's own formatting, so both write the same shape: progress 3 of
    /// target 5 reads "3/5".
    /// </summary>
    public const string PassProgressTextFormat = "{0}/{1}";

    /// <summary>
    /// Being static, the event belongs to no one panel, and it keeps a reference to each subscriber
    /// until that subscriber removes itself.
    /// </summary>
    public static event Action<SeasonPassPanelUIData>? onRefreshCellUIWithData;

    /// <summary>
    /// Takes precedence over the controller's state whenever RefreshUI or RefreshPassTargetUI is
    /// called with null.
    /// </summary>
    public SeasonPassPanelUIData? seasonPassPanelUIData { get; private set; }
    public SeasonPassController? seasonPassController { get; private set; }
    public PopOpenCloseAnim popup { get; private set; } = null!;

    /// <summary>
    /// Holds the look's id, which Open compares with positions in _headerTabUis; an id that matches
    /// no position leaves no tab selected.
    /// </summary>
    private int _passIndex;

    public SeasonPassController? GetSeasonPassController() => seasonPassController;

    public bool IsShown => popup.isPopupOn;

    public static void RaiseOnRefreshCellUIWithData(SeasonPassPanelUIData data) =>
        onRefreshCellUIWithData?.Invoke(data);

    /// <summary>
    /// Passes the same controller to the child views, so a change of pass has to go through here or
    /// they would work from different controllers.
    /// </summary>
    public void AssignController(SeasonPassController controller)
    {
        seasonPassController = controller;
        rewardsScrollView.SetController(controller);
        seasonPassInitialRewardCellUI.SetController(controller);
        seasonPassCoinChestUI.SetController(controller);
        seasonPassCollectionSummaryView.SetController(controller);
        seasonPassUIPanelAnimation.SetController(controller);
        cheatPanel.m_seasonPassController = controller;
    }

    public void SetSeasonPassUi(SeasonPassSpriteDataSO look)
    {
        if (seasonPassController is not { } controller)
            return;
        seasonPassBG.Color = seasonPassSideBG.Color = look.passBGColor;
        seasonPassSideRewardBG.Picture = Art.Get(look.passRewardBG);
        seasonPassTokan.Picture = RewardSpriteController.GetRewardSprite(look.passRewardType);
        currentPassPremiumName.Text = Tr(controller.GetPassName());
        currentPassDescription?.Text = Tr(surrentPassDesFormat, Tr(controller.GetPassName()));
        // The list pattern is false for null as well as for an empty string, so Art.Get is reached
        // only with a path.
        seasonPassFirstTokan.Node.Active = look.passTokanSprite is [_, ..];
        if (look.passTokanSprite is [_, ..])
            seasonPassFirstTokan.Picture = Art.Get(look.passTokanSprite);
        if (rewardValue is { } value)
        {
            // The figure is the amount of the first gift in the starting row's PURCHASED reward;
            // with no such reward, or no gifts in it, the text is blank.
            var start = controller.seasonPassData.initialSeasonPassRewardTargetData;
            value.Text = start.GetRewardData(SeasonPassState.PURCHASED)?.reward.giveRewards.FirstOrDefault() is { } gift
                ? Numbers.Count(gift.Amount)
                : "";
            value.Node.Hide();
        }
        seasonPassLeaderButton.Active = look.isLeaderBoardAvalible;
        _passIndex = look.id;
        foreach (var tab in _headerTabUis)
            tab.Init(controller.seasonPassData);
    }

    /// <summary>
    /// Null does not clear the snapshot while there is a controller: it replaces it with a new one
    /// built from that controller.
    /// </summary>
    public void SetSeasonPassPanelData(SeasonPassPanelUIData? data) =>
        seasonPassPanelUIData = data ?? (seasonPassController is { } controller ? new(controller) : null);

    /// <summary>
    /// Full redraw, against RefreshUI, which touches just the target, the bar and the activate
    /// group. The starting row is drawn apart from the scroll view's rows, under index -1.
    /// </summary>
    public void SetUI(SeasonPassPanelUIData? data)
    {
        if (seasonPassController is not { } controller)
            return;
        seasonPassUIPanelAnimation.ResetUI();
        seasonPassInitialRewardCellUI.SetRewardCellUI(controller);
        seasonPassInitialRewardCellUI.OnInitializeRewardCellUI(
            controller.seasonPassData.initialSeasonPassRewardTargetData,
            -1
        );
        // Called by hand because the action is registered further down; without it the chest and
        // start flag would wait for the next cell transfer to be placed.
        OnCellTransfer(seasonPassInitialRewardCellUI.Node, -1);
        RefreshUI(data);
        SetSeasonPassActiveTimerString();
        rewardsScrollView.RegisterCellTransferAction(OnCellTransfer);
        Layout.Refresh(detector);
    }

    /// <summary>
    /// Also the handler behind the controller's claim and state events, by way of Refresh.
    /// </summary>
    public void RefreshUI(SeasonPassPanelUIData? data)
    {
        if (seasonPassController is not { } controller)
            return;
        // The data is chosen in order: the argument, the stored snapshot, then a new one from the
        // controller.
        data ??= seasonPassPanelUIData ?? new SeasonPassPanelUIData(controller);
        ResetSeasonPassTargetUI();
        if (data.isSeasonPassCoinsChestActive)
        {
            ShowProgress(data);
            seasonPassCoinsChestParent.Show();
            seasonPassCoinsChestText.Text = Numbers.Count(data.nextCoinChestRewardTarget);
        }
        else
        {
            // If the clamp changes the index, there is no next row to count keys toward: the
            // marker stays on the clamped row, the bar is full, and the key text stays hidden from
            // the reset above.
            var row = controller.ClampRewardIndex(data.currentSeasonPassRewardIndex);
            seasonPassIndexParent.Show();
            seasonPassIndexText.Text = Numbers.Count(row);
            if (row == data.currentSeasonPassRewardIndex)
                ShowProgress(data);
            else
                seasonPassProgressFill.FillAmount = 1;
        }
        // Writes into the object that was passed in, so the caller's snapshot leaves here with the
        // controller's purchase state.
        data.isSeasonPassPurchased = controller.IsSeasonPassPurchased();
        activatePassParentObject.Active = !data.isSeasonPassPurchased;
    }

    /// <summary>
    /// Changes the marker alone and leaves the bar and key text as they are, so the key animation
    /// can call it while it is still moving them.
    /// </summary>
    public void RefreshPassTargetUI(SeasonPassPanelUIData? data)
    {
        if (seasonPassController is not { } controller)
            return;
        data ??= seasonPassPanelUIData ?? new SeasonPassPanelUIData(controller);
        seasonPassIndexParent.Hide();
        seasonPassCoinsChestParent.Hide();
        if (data.isSeasonPassCoinsChestActive)
        {
            seasonPassCoinsChestParent.Show();
            // Reads the target from the controller's chest, not from the data, and shows blank
            // text if there is no chest.
            seasonPassCoinsChestText.Text = controller.seasonPassCoinsChest is { } chest
                ? Numbers.Count(chest.nextCoinsRewardTarget)
                : "";
        }
        else
        {
            seasonPassIndexParent.Show();
            seasonPassIndexText.Text = Numbers.Count(controller.ClampRewardIndex(data.currentSeasonPassRewardIndex));
        }
    }

    /// <summary>
    /// Clears both markers and the key text so that RefreshUI has to show just the ones that apply.
    /// </summary>
    public void ResetSeasonPassTargetUI()
    {
        seasonPassIndexParent.Hide();
        seasonPassCoinsChestParent.Hide();
        currentPassProgressText.Node.Hide();
    }

    public void SetSeasonPassActiveTimerString() =>
        seasonPassTimerText.Text = seasonPassController?.seasonPassActiveTimer?.GetRemainingTimeString() ?? "";

    public List<SeasonPassRewardCellUI> GetCells() => rewardsScrollView.cellRewardViews;

    public void DeactivateAllPassPurchaseButtons() => activatePassParentObject.Hide();

    /// <summary>
    /// Pair each call with one Close: a second Open would add the handlers again, and Refresh would
    /// then run twice per event.
    /// </summary>
    public void Open()
    {
        popup.OpenPanel();
        if (seasonPassController is not { } controller)
            return;
        controller.seasonPassActiveTimer?.RegisterTimerCall(SetSeasonPassActiveTimerString);
        controller.onSeasonPassRewardClaimed += Refresh;
        controller.onSeasonPassStateChanged += Refresh;
        SetHeaderTabUI(_passIndex);
    }

    public void Close()
    {
        popup.ClosePanel();
        if (seasonPassController is not { } controller)
            return;
        controller.onSeasonPassRewardClaimed -= Refresh;
        controller.onSeasonPassStateChanged -= Refresh;
        // Undoes the registration made in SetUI, not in Open, so a reopened panel needs SetUI
        // again before the chest and flag follow the cells.
        rewardsScrollView.UnregisterCellTransferAction(OnCellTransfer);
        controller.seasonPassActiveTimer?.UnRegisterTimerCall(SetSeasonPassActiveTimerString);
    }

    public void SetHeaderTabUI(int selected)
    {
        foreach (var (index, tab) in _headerTabUis.Index())
            tab.SetButtonUI(
                index == selected,
                index == selected ? _selectedHeaderTextColor : _unselectedHeaderTextColor
            );
    }

    public void OnTabButtonClick(int index)
    {
        // The pattern also fails on a null Instance, so a click is dropped both when there is no
        // handler and when it is not clickable.
        if (SeasonPassControllerHandler.Instance is not { IsClickable: true } handler)
            return;
        handler.TabSwitching();
        SetHeaderTabUI(index);
        _headerTabUis[index].OnTabClick();
        StartRoutine(CloseNextFrame());
    }

    /// <summary>
    /// Waits one frame between the tab's click and the close, with input disabled meanwhile so that
    /// no further click lands in between.
    /// </summary>
    private IEnumerator<Wait> CloseNextFrame()
    {
        MyInputController.DisableInputs();
        yield return Wait.NextFrame;
        detector.Hide();
        MyInputController.EnableInputs();
        seasonPassController?.OnSeasonPassCloseButtonClick();
    }

    /// <summary>
    /// A named method rather than a lambda, so that Close can remove the same delegate that Open
    /// added.
    /// </summary>
    private void Refresh() => RefreshUI(null);

    private void ShowProgress(SeasonPassPanelUIData data)
    {
        currentPassProgressText.Node.Show();
        currentPassProgressText.Text = string.Format(
            PassProgressTextFormat,
            data.seasonPassProgress,
            data.nextSeasonPassProgressTarget
        );
        // The cast keeps the division from being a whole-number one: 3 of 4 gives 0.75, where
        // integers would give 0. Progress of 7 toward 5 is held at 1, and a zero target gives an
        // empty bar instead of a division by zero.
        seasonPassProgressFill.FillAmount =
            data.nextSeasonPassProgressTarget == 0
                ? 0
                : Math.Clamp((float)data.seasonPassProgress / data.nextSeasonPassProgressTarget, 0, 1);
    }

    /// <summary>The chest rides after the last row, and the start flag before the first, while they are in the pool.</summary>
    private void OnCellTransfer(Node cell, int index)
    {
        // Both ends of the range are inclusive, and the method works from it rather than from its
        // arguments.
        var range = rewardsScrollView.CellViewRange;
        var rows = seasonPassController?.seasonPassData.seasonPassRewardTargetDatas.Count ?? 0;
        // The pool lists its cells in the order of their rows; a pool longer than the list has idle cells after them.
        var shown = range.y - range.x;
        // With 30 rows and a pool of 8, the last range is 22 to 29, so shown is 7 and Cells[7]
        // carries the chest. With 5 rows it is 0 to 4, and Cells[4] carries it. An empty list
        // gives 0 to -1, which matches the row count but fails on shown being -1.
        var isEnd = range.y + 1 == rows && shown >= 0 && shown < rewardsScrollView.Cells.Count;
        goldenChestParentObject.Active = isEnd;
        if (isEnd)
            Ride(goldenChestParentObject, rewardsScrollView.Cells[shown], SeasonPassRewardCellUI.Width / 2 + 150);
        var isStart = range.x == 0 && rewardsScrollView.Cells is [_, ..];
        topParentObject.Active = isStart;
        if (isStart)
            Ride(topParentObject, rewardsScrollView.Cells[0], -SeasonPassRewardCellUI.Width / 2 - 40);
    }

    /// <summary>
    /// As a child of the cell, the rider scrolls along with it and needs no position update per
    /// frame; x is measured in the cell's space.
    /// </summary>
    private static void Ride(Node rider, Node cell, float x)
    {
        rider.SetParent(cell, keepWorld: false);
        rider.AnchoredPosition = new(x, 0);
    }
}
