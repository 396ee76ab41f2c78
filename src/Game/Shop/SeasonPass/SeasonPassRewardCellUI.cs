/*
 * Fills one pass row with its rewards and keeps its bar, badges, locks and claim buttons in step
 * with the pass. A fill stores the row and its index, runs SetUI to pick the reward views, then
 * RefreshUI for what changes with progress. After that, two controller events and the panel's
 * static event run RefreshUI again for as long as isRegister is true. A claim press goes through
 * Gate to Claim, which checks the slot again before the controller is told. The controller has to
 * be set before the first fill, because RefreshUI returns at once without it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// One row of the pass: its number, its piece of the progress bar, a free slot and a premium slot. It decides each
/// slot's state from the pass, and turns presses into claims, the purchase panel or a bubble that explains.
/// </summary>
public sealed partial class SeasonPassRewardCellUI : Component
{
    /// <summary>
    /// SlotOf searches this list by track and takes the first match, so a second slot for the same
    /// track would not be found through it.
    /// </summary>
    public List<SeasonPassUICellRewardInfo> seasonPassUICellRewardInfos { get; } = [];
    public Image ProgressBarBG { get; private set; } = null!;
    public Image progressBarFillImage { get; private set; } = null!;
    public Node lockedProgressCountBG { get; private set; } = null!;
    public Node unlockedProgressCountBG { get; private set; } = null!;
    public Label rewardCellIndexText { get; private set; } = null!;
    public Node progressParent { get; private set; } = null!;
    /// <summary>
    /// Two shapes of the bar: RefreshUI uses the centre one for indexes 0 to 28, and SetUI uses the
    /// right corner one for index 29.
    /// </summary>
    public (Picture? Background, Picture? Fill) CenterProgressBar { get; private set; }
    public (Picture? Background, Picture? Fill) RightCornerProgressBar { get; private set; }
    public Node? LockImagesParent { get; private set; }
    public TextStyle lockedTextPreset { get; private set; } = Style.Count;
    public TextStyle unlockedTextPreset { get; private set; } = Style.Count;
    public bool isRegister { get; private set; }
    public MainRewardCellUIAnimation rewardCellUIAnimation { get; private set; } = null!;
    public SeasonPassRewardTargetData? seasonPassRewardTargetData { get; private set; }
    /// <summary>
    /// Zero-based place in the pass's list. The pass counts its rows from one, so comparisons with
    /// its row numbers use index + 1.
    /// </summary>
    public int index { get; private set; }
    public InfoMessageTheme infoMessageTheme { get; } = new() { textColor = Palette.Ink };
    public SeasonPassController? SeasonPassController { get; private set; }

    /// <summary>
    /// Null until a controller is set, which SetUI takes as a reason to leave the slots empty.
    /// </summary>
    private SeasonPassData? Pass => SeasonPassController?.seasonPassData;

    public void SetRewardCellUI(SeasonPassController? controller)
    {
        // The strip calls this on each fill of a pooled cell, so a cell that is already registered
        // leaves here. Subscribing twice would run RefreshUI twice for one event.
        if (isRegister || controller is null)
            return;
        SeasonPassController = controller;
        Subscribe();
    }

    /// <summary>
    /// Stores the controller without subscribing. A cell that is not registered yet subscribes at
    /// its next OnEnabled or SetRewardCellUI.
    /// </summary>
    public void SetController(SeasonPassController controller) => SeasonPassController = controller;

    public void OnInitializeRewardCellUI(SeasonPassRewardTargetData row, int rowIndex)
    {
        (seasonPassRewardTargetData, index) = (row, rowIndex);
        SetUI();
        RefreshUI(null);
    }

    public void SetUI()
    {
        rewardCellIndexText.Text = Numbers.Count(index + 1);
        foreach (var slot in seasonPassUICellRewardInfos)
        {
            // A pooled cell still carries the row it held before, so effects are reset and views
            // hidden before the new rewards are matched. Otherwise a view of the old row could
            // stay visible beside the new one.
            slot.individualRewardCellUIAnimation.OnResetBurstParticleAnimations();
            foreach (var view in slot.seasonPassCellRewardViews)
                view.Node.Hide();
        }
        LockImagesParent?.Hide();
        if (index + 1 == 30)
            SetBar(RightCornerProgressBar);
        if (Pass is not { } pass || seasonPassRewardTargetData is not { } row)
            return;
        foreach (var reward in row.seasonPassRewardDatas)
        {
            if (SlotOf(reward.seasonPassState) is not { } slot)
                continue;
            // The name is the first reward's type, such as "Coin", or "SeasonPassGiftbox" for
            // three or more rewards. A view must both list that name and have the reward's layout
            // type; when none does, the slot stays blank.
            var name = reward.GetRewardName(pass.panel, row.passRewardId);
            slot.seasonPassCellRewardViews.Find(view =>
                    view.GetAllowedRewardTypesForTheView().Contains(name)
                    && view.allowdSeasonPassRewardType == reward.seasonPassRewardType
                )
                ?.SetSeasonPassCellReward(reward.GetRewardCollection(row.passRewardId, pass));
        }
    }

    public void RefreshUI(SeasonPassPanelUIData? data)
    {
        if (SeasonPassController is not { } controller || seasonPassRewardTargetData is not { } row)
            return;
        // The panel's event brings its data along. The controller's events arrive through Refresh
        // with null, and then the data is fetched, or built when the controller has none to give.
        data ??= controller.GetSeasonPassPanelData() ?? new SeasonPassPanelUIData(controller);
        if (index is >= 0 and <= 28)
            SetBar(CenterProgressBar);
        // With current at 4, the lock images and the progress parent show on the row at index 3
        // and are hidden on other rows.
        var number = index + 1;
        var (current, next) = (data.currentSeasonPassRewardIndex, data.nextSeasonPassRewardIndex);
        LockImagesParent?.Active = number == current;
        progressParent.Active = number == current;
        // With next at 5, progress 3 and a target of 12, row 4 is full, row 5 shows 0.25 and row 6
        // is empty. The zero test keeps the division from running on a target of 0, and the cast
        // to float keeps 3 / 12 from becoming 0.
        progressBarFillImage.FillAmount =
            number < next ? 1
            : number > next || data.nextSeasonPassProgressTarget == 0 ? 0
            : Math.Clamp((float)data.seasonPassProgress / data.nextSeasonPassProgressTarget, 0, 1);
        rewardCellUIAnimation.ResetUIAnimations(controller.seasonPassSpriteDataSO);
        RefreshTargetCountBG(data);
        foreach (var reward in row.seasonPassRewardDatas)
        {
            if (SlotOf(reward.seasonPassState) is not { } slot)
                continue;
            var isClaimed = IsClaimed(slot);
            // Uses next from the same data as the bar, so the button and the bar agree, and the
            // controller is not asked for the row again for each slot.
            var isClaimable = CanClaimReward(slot, next);
            slot.individualRewardCellUIAnimation.OnResetLockObjectAnimation(
                !data.isSeasonPassPurchased && controller.GetOnlyPassID() != DBKeys.CookPass
            );
            slot.lockObject?.Active = !data.isSeasonPassPurchased;
            slot.rewardClaimButton?.Interactable = isClaimable;
            slot.rewardClaimButtonObject?.Active = isClaimable;
            slot.tickObject?.Active = isClaimed;
        }
    }

    public void RefreshTargetCountBG(SeasonPassPanelUIData data)
    {
        // The comparison is strict: with next at 5, row 4 counts as reached, while row 5 is still
        // being filled and keeps the locked badge and text.
        var isReached = index + 1 < data.nextSeasonPassRewardIndex;
        unlockedProgressCountBG.Active = isReached;
        lockedProgressCountBG.Active = !isReached;
        rewardCellIndexText.Style = isReached ? unlockedTextPreset : lockedTextPreset;
    }

    /// <summary>
    /// A slot whose override key is claimed is claimed, whatever its own reward id says: the starting row's premium
    /// slot, paid with the premium track, would otherwise pay again.
    /// </summary>
    /// <param name="next">The row being worked on; -5 for the pass's own.</param>
    public bool CanClaimReward(SeasonPassUICellRewardInfo slot, int next) =>
        SeasonPassController is { } controller
        && seasonPassRewardTargetData is { } row
        && row.GetRewardData(slot.seasonPassRewardStateType) is not null
        && !IsClaimed(slot)
        && controller.CanClaimReward(
            row,
            slot.seasonPassRewardStateType,
            next == -5 ? controller.GetNextSeasonPassRewardIndex() : next
        );

    public int GetRewardDataTargetIndex() => index;

    public void OnNormalRewardClaimButtonClick()
    {
        if (SeasonPassController is not { } controller)
            return;
        // On a pass other than CookPass, the free reward also needs the purchase, so the press
        // opens the purchase panel instead of claiming.
        if (controller.GetOnlyPassID() != DBKeys.CookPass && !controller.IsSeasonPassPurchased())
        {
            controller.OnSeasonPassPurchaseButtonClick();
            return;
        }
        Gate(() => Claim(SeasonPassState.NORMAL));
    }

    public void OnPurchasedRewardClaimButtonClick()
    {
        // The press is dropped, not queued, while the side panel is moving or its booster panel is
        // open. With no side panel instance the pattern does not match and the claim goes ahead.
        if (
            SideDiamondCoinPanel.instance
            is { isMoving: true }
                or { isHeartMoving: true }
                or { IsSideBoosterPanelOpen: true }
        )
            return;
        Gate(() => Claim(SeasonPassState.PURCHASED));
    }

    public void OnNormalRewardInfoButtonClick() => ShowInfo(SeasonPassState.NORMAL);

    public void OnPurchasedRewardInfoButtonClick() => ShowInfo(SeasonPassState.PURCHASED);

    public void OnSeasonPassPurchaseButtonClick() => SeasonPassController?.OnSeasonPassPurchaseButtonClick();

    public void RemoveClaimClickEffect(Node effect)
    {
        // Hides the effect where a press on the free reward can lead to a claim. On other passes
        // it stays visible, since that press opens the purchase panel.
        if (
            SeasonPassController is { } controller
            && (controller.GetPassName() == DBKeys.CookPass || controller.IsSeasonPassPurchased())
        )
            effect.Hide();
    }

    protected override void OnEnabled()
    {
        // A cell enabled before it has a controller does nothing here; SetRewardCellUI subscribes
        // it later.
        if (SeasonPassController is not null && !isRegister)
            Subscribe();
    }

    protected override void OnDisabled()
    {
        // Must undo exactly what Subscribe adds. The panel's event is static, so a handler left on
        // it would keep this cell referenced and refreshing after it is disabled. Clearing
        // isRegister lets OnEnabled subscribe again.
        if (!isRegister || SeasonPassController is not { } controller)
            return;
        controller.onSeasonPassRewardClaimed -= Refresh;
        controller.onSeasonPassStateChanged -= Refresh;
        SeasonPassUIPanel.onRefreshCellUIWithData -= RefreshUI;
        isRegister = false;
    }

    /// <summary>
    /// Callers make sure that the controller is set and isRegister is false; neither is checked
    /// here.
    /// </summary>
    private void Subscribe()
    {
        SeasonPassController!.onSeasonPassRewardClaimed += Refresh;
        SeasonPassController.onSeasonPassStateChanged += Refresh;
        SeasonPassUIPanel.onRefreshCellUIWithData += RefreshUI;
        isRegister = true;
    }

    /// <summary>The clock's gate in front of a time-based reward.</summary>
    internal static void Gate(Action action)
    {
        // With no TimeCheck present, the action runs at once. Otherwise TimeCheck receives the
        // action and the claim depends on it.
        if (TimeCheck.Instance.OrNull() is { } check)
            check.CheckForTimeMismatchAndOpenPopUpIfMismatch(action);
        else
            action();
    }

    private void Refresh() => RefreshUI(null);

    private SeasonPassUICellRewardInfo? SlotOf(SeasonPassState track) =>
        seasonPassUICellRewardInfos.Find(slot => slot.seasonPassRewardStateType == track);

    /// <summary>
    /// An override key replaces the lookup by row and track; the two are not combined.
    /// </summary>
    private bool IsClaimed(SeasonPassUICellRewardInfo slot) =>
        SeasonPassController is { } controller
        && seasonPassRewardTargetData is { } row
        && (
            slot.baseRewardKeyOverride is { } keyOverride
                ? controller.IsRewardClaimed(keyOverride.GetOverrideKey(controller))
                : controller.IsRewardClaimed(row, slot.seasonPassRewardStateType)
        );

    private void Claim(SeasonPassState track)
    {
        // The -5 makes CanClaimReward ask the controller for the next row now, so the claim does
        // not rest on the state the button had at its last refresh.
        if (
            SeasonPassController is not { } controller
            || seasonPassRewardTargetData is not { } row
            || SlotOf(track) is not { } slot
            || !CanClaimReward(slot, -5)
            || row.GetRewardData(track) is not { } reward
        )
            return;
        // Read once, so that the collect event and the animation get the same rewards, from the
        // tuning or the built-in list.
        var rewards = reward._reward(controller.seasonPassData.panel, row.passRewardId).givenRewards;
        SeasonPassControllerHandler.CollectTargetEvent(
            controller.seasonPassData.panel,
            track,
            row.passRewardId,
            rewards
        );
        slot.individualRewardCellUIAnimation.OnPlayClaimAnimation(
            rewards,
            controller.GetPassName(),
            track == SeasonPassState.NORMAL
        );
        // Nothing in this method sets the tick or the button. They change when RefreshUI next
        // runs, which the subscribed events bring about.
        controller.OnClaimSeasonPassReward(row, track);
        if (track == SeasonPassState.NORMAL)
            SoundManager.Play(AudioClipType.COOKPASS_RIGHT_TICK);
    }

    private void ShowInfo(SeasonPassState track)
    {
        // A slot that can be claimed gets no bubble.
        if (
            SeasonPassController is not { } controller
            || seasonPassRewardTargetData is not { } row
            || SlotOf(track) is not { } slot
            || CanClaimReward(slot, -5)
            || row.GetRewardData(track) is not { } reward
            || CommonPanelHandler.instance?.MessageRewardInfoPopup is not { } bubble
        )
            return;
        var anchor = slot.rewardClaimButtonObject?.Parent ?? Node;
        // The order matters: a claimed gift box reports that it was collected, and an unclaimed
        // one lists its contents. For other rewards the message depends on the track: a premium
        // reward on a pass that is not purchased gets the pass message, the rest get the plain
        // locked one.
        if (controller.IsRewardClaimed(row, track))
            Say(bubble, controller.Reward_Already_Collected_Message, anchor);
        else if (reward.seasonPassRewardType == SeasonPassRewardType.GIFTBOX)
            bubble.OnShowPopUpInformation(
                reward._reward(controller.seasonPassData.panel, row.passRewardId).givenRewards,
                anchor,
                InfoPopUpLayoutType.HORIZONTAL
            );
        else
            Say(
                bubble,
                track == SeasonPassState.NORMAL || controller.currentSeasonPassState == SeasonPassState.PURCHASED
                    ? controller.Reward_Locked_Message
                    : controller.Pass_Reward_Locked_Message,
                anchor
            );
    }

    private void Say(RewardInfoPopUp bubble, string message, Node anchor) =>
        bubble.OnShowPopUpInformation(message, anchor, InfoPopUpLayoutType.HORIZONTAL, infoMessageTheme, true);

    /// <summary>
    /// Background and fill change together so that the fill keeps the shape of the bar behind it.
    /// </summary>
    private void SetBar((Picture? Background, Picture? Fill) pictures)
    {
        ProgressBarBG.Picture = pictures.Background;
        progressBarFillImage.Picture = pictures.Fill;
    }
}
