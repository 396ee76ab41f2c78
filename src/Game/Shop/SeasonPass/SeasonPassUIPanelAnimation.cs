/*
 * Plays two timed sequences over the season pass panel, one for a gained key and one for the
 * pass's activation. Both take snapshots from the controller, put an earlier one on the panel,
 * redraw it, and then animate toward the present state. The key claim runs in two stages: the
 * first moves the bar and marker, and its last callback starts OnKeyAnimationOver, which builds a
 * second sequence for the reward cells. The field s1 holds the latest sequence of either kind.
 * Input is disabled at the start, so each way out has to enable it again.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The pass panel's two sequences. The key claim shows the pass one key earlier, fills the bar, and moves the marker
/// to the row just reached; the activation unlocks every premium slot and pops the claim buttons. Both hold input.
/// </summary>
public sealed class SeasonPassUIPanelAnimation : Component
{
    public SeasonPassUIPanel seasonPassUIPanel { get; init; } = null!;
    public Node? fillbarParticles { get; set; }
    public Node? nextTargetParticles { get; set; }
    /// <summary>
    /// Reassigned by both animations and by the key claim's second stage; each entry method kills
    /// what it holds before building anew.
    /// </summary>
    public Sequence? s1 { get; private set; }
    public SeasonPassPanelUIData? notPurchasedSeasonPassData { get; private set; }
    /// <summary>
    /// The pass with one key fewer than the controller has; together with defaultData it carries
    /// the before and after states into OnKeyAnimationOver.
    /// </summary>
    public SeasonPassPanelUIData? keyMinusData { get; private set; }
    public SeasonPassPanelUIData? defaultData { get; private set; }
    public SeasonPassController? SeasonPassController { get; private set; }
    /// <summary>
    /// Looked up on first use and then kept, though a failed search is repeated on the next access.
    /// Hidden nodes are included because DisableInput hides this very button.
    /// </summary>
    public Node? closeButton =>
        field ??= seasonPassUIPanel.detector.Subtree(includeHidden: true).FirstOrDefault(node => node.Name == "Close");

    public void SetController(SeasonPassController controller) => SeasonPassController = controller;

    /// <summary>
    /// Called from the panel's SetUI, so particles from an earlier claim are gone before a new
    /// redraw.
    /// </summary>
    public void ResetUI()
    {
        fillbarParticles?.Hide();
        nextTargetParticles?.Hide();
    }

    public void DisableInput()
    {
        closeButton?.Hide();
        MyInputController.DisableInputs();
    }

    /// <summary>
    /// Reached from normal ends, kill handlers and catch blocks, so it may run more than once for
    /// one animation.
    /// </summary>
    public void EnableInput()
    {
        closeButton?.Show();
        MyInputController.EnableInputs();
    }

    /// <summary>
    /// Expects the controller to have counted the new key already: with 12 keys collected, the
    /// panel is first drawn at 11.
    /// </summary>
    public void OnPlayKeyClaimAnimation()
    {
        if (SeasonPassController is not { } controller)
            return;
        MyInputController.DisableInputs();
        var panel = seasonPassUIPanel;
        keyMinusData = new SeasonPassPanelUIData(controller.GetTotalCollectedKeys() - 1, controller);
        defaultData = new SeasonPassPanelUIData(controller);
        // Stored before the redraw so that a refresh raised by a controller event also draws the
        // earlier state, not the finished one.
        panel.SetSeasonPassPanelData(keyMinusData);
        panel.SetUI(keyMinusData);
        panel.rewardsScrollView.SnapToCurrentOpenLevel(false, 0.5f, keyMinusData);
        keyMinusData.isSeasonPassPurchased = controller.IsSeasonPassPurchased();
        SeasonPassUIPanel.RaiseOnRefreshCellUIWithData(keyMinusData);

        // The callbacks run later, so they capture these locals; the properties could by then hold
        // the snapshots of another claim.
        var (minus, live) = (keyMinusData, defaultData);
        var text = panel.currentPassProgressText;
        var box = panel.seasonPassIndexParent.Parent ?? panel.seasonPassIndexParent;
        // Two live sequences would both drive the same bar, text and marker.
        s1?.Kill();
        // The fill starts at 0.5 and lasts 2, so it ends at 2.5, where the bar is emptied for the
        // next row. If the old state was 4/5, the text turns to 5/5 at 1 and to the live figures
        // at 2.1. The text and marker grow from 1.8 for 0.3, so those figures and the new marker
        // appear at their largest size, just before they shrink back.
        s1 = Tween
            .Sequence(this)
            .Insert(0.5f, panel.seasonPassProgressFill.FillTo(1, 2))
            .InsertCallback(
                1,
                () => text.Text = Format(minus.seasonPassProgress + 1, minus.nextSeasonPassProgressTarget)
            )
            .Insert(1.8f, text.Node.ScaleTo(1.5f, 0.3f))
            .InsertCallback(2.1f, () => text.Text = Format(live.seasonPassProgress, live.nextSeasonPassProgressTarget))
            .Insert(2.1f, text.Node.ScaleTo(1, 0.3f))
            .Insert(1.8f, box.ScaleTo(1.5f, 0.3f))
            .InsertCallback(
                2.1f,
                () =>
                {
                    fillbarParticles?.Show();
                    nextTargetParticles?.Show();
                    SoundManager.Play(AudioClipType.KEY_ADD_SPARKLE);
                    // The live state: the panel still draws the one-key-less snapshot, whose row is the old one.
                    panel.RefreshPassTargetUI(live);
                }
            )
            .Insert(2.1f, box.ScaleTo(1, 0.3f))
            .InsertCallback(2.5f, () => panel.seasonPassProgressFill.FillAmount = 0)
            .InsertCallback(3, OnKeyAnimationOver)
            .OnKill(EnableInput);
    }

    /// <summary>
    /// Second stage of the key claim: moves the emphasis from the old reward cell to the new one.
    /// Without both snapshots it goes straight to the cleanup.
    /// </summary>
    public void OnKeyAnimationOver()
    {
        try
        {
            if (keyMinusData is not { } minus || defaultData is not { } live)
            {
                OnAnimationOver();
                return;
            }
            // The panel's index is one ahead of the cells'. Going from 3 to 4 animates cell 2 out
            // and cell 3 in; an old index of 0 gives -1, which stands for the starting cell
            // outside the scroll view.
            var previous = minus.currentSeasonPassRewardIndex - 1;
            var current = live.currentSeasonPassRewardIndex - 1;
            // This logs and carries on; the missing cell check below is what can end the method.
            if (live.currentSeasonPassRewardIndex == 0)
                DebugClass.DebugErrorMessage("currentSeasonPassRewardIndex is -1");
            var cells = seasonPassUIPanel.GetCells();
            var previousCell =
                previous < 0
                    ? seasonPassUIPanel.seasonPassInitialRewardCellUI
                    : cells.Find(cell => cell.index == previous);
            // Matched by the row a cell holds, not by its place in the list, since a recycled
            // cell's position differs from its row.
            var currentCell = cells.Find(cell => cell.index == current);
            if (currentCell is null)
            {
                // The target row has no cell in the pool, so the rows that are held get logged and
                // the animation ends early.
                DebugClass.DebugErrorMessage($"currentSeasonPassRewardCellUI is null: {current}");
                foreach (var (position, cell) in cells.Index())
                    DebugClass.DebugErrorMessage($"Cell{position} => {cell.index}");
                OnAnimationOver();
                return;
            }
            // Emptied before the fill animation further down, so that the bar has somewhere to
            // rise from.
            currentCell.progressBarFillImage.FillAmount = 0;
            // This runs from the earlier sequence's callback at 3, its final step, so the field
            // can move on to a new sequence.
            s1 = Tween.Sequence(this);
            // The old row may have no cell in the pool. Then both steps are left out, the new
            // cell's claim button pop included, as it is chained to the same condition.
            if (previousCell is not null)
                s1.Append(previousCell.rewardCellUIAnimation.OnPlayTargetOutAnimation())
                    .AppendCallback(currentCell.rewardCellUIAnimation.OnPlayClaimButtonPopAnimation);
            // The interval is as long as the 1 passed to the snap, which keeps the next step from
            // starting during the scroll.
            s1.AppendCallback(() =>
                {
                    currentCell.progressParent.Show();
                    seasonPassUIPanel.rewardsScrollView.SnapToCurrentOpenLevel(true, 1, live);
                })
                .AppendInterval(1);
            // Runs at once while the sequence is being built; it is not one of the timed steps.
            currentCell.rewardCellUIAnimation.OnPlayProgressFillAnimation(live);
            s1.Append(currentCell.rewardCellUIAnimation.OnPlayTargetInAnimation()).OnKill(OnAnimationOver);
        }
        catch (Exception failure)
        {
            // Input has been off since the first stage, so a failure here must still enable it and
            // replace the old snapshot. The try covers building the sequence, not the callbacks it
            // runs later.
            Log.Failure(failure);
            EnableInput();
            OnAnimationOver();
        }
    }

    public void OnPlayPassClaimAnimations()
    {
        if (SeasonPassController is not { } controller)
            return;
        try
        {
            DisableInput();
            var panel = seasonPassUIPanel;
            notPurchasedSeasonPassData = new SeasonPassPanelUIData(controller) { isSeasonPassPurchased = false };
            defaultData = new SeasonPassPanelUIData(controller);
            panel.SetSeasonPassPanelData(notPurchasedSeasonPassData);
            panel.SetUI(notPurchasedSeasonPassData);
            panel.rewardsScrollView.SnapToZero();
            // Has to follow SetUI, whose refresh sets this group from the purchase state and could
            // show it again.
            panel.DeactivateAllPassPurchaseButtons();
            SeasonPassUIPanel.RaiseOnRefreshCellUIWithData(notPurchasedSeasonPassData);
            var start = panel.seasonPassInitialRewardCellUI.seasonPassUICellRewardInfos;
            // The starting cell must have a PURCHASED slot. If it has none, the next line throws,
            // and the catch logs it and gives input back.
            var info = start.Find(slot => slot.seasonPassRewardStateType == SeasonPassState.PURCHASED)!;
            info.tickObject?.Hide();
            // A pass with a non-empty name has its NORMAL slots animated too, alongside the
            // PURCHASED ones.
            var isNamed = controller.GetPassName() is [_, ..];
            var infoOther = isNamed
                ? start.Find(slot => slot.seasonPassRewardStateType == SeasonPassState.NORMAL)
                : null;
            infoOther?.tickObject?.Hide();
            var rows = panel.GetCells();
            // The order matters: PURCHASED slots come first, one per row in row order, then any
            // NORMAL ones. With 6 rows, slots[0] to slots[5] are PURCHASED, so slots[index] pairs
            // a row with its own slot. Putting the NORMAL ones first would break that pairing.
            List<SeasonPassUICellRewardInfo> slots =
            [
                .. rows.Select(row =>
                    row.seasonPassUICellRewardInfos.Find(slot =>
                        slot.seasonPassRewardStateType == SeasonPassState.PURCHASED
                    )!
                ),
                .. isNamed
                    ? rows.Select(row =>
                        row.seasonPassUICellRewardInfos.Find(slot =>
                            slot.seasonPassRewardStateType == SeasonPassState.NORMAL
                        )!
                    )
                    : [],
            ];
            // Resets the claim buttons before the sequence starts, ready for the pop at 2.2.
            foreach (var (index, row) in rows.Index())
                row.rewardCellUIAnimation.OnResetClaimButtonAnimation(slots[index]);
            List<SeasonPassUICellRewardInfo> all = [info, .. infoOther is null ? [] : new[] { infoOther }, .. slots];
            s1?.Kill();
            // Locks leave at 1, slots scale and burst at 2, the starting tick and claim buttons
            // follow at 2.2, and cleanup comes at 2.7. The value passed to the button pop grows by
            // 0.2 per row: 0 for the first row, 0.6 for the fourth.
            s1 = Tween
                .Sequence(this)
                .InsertCallback(
                    1,
                    () => all.ForEach(slot => slot.individualRewardCellUIAnimation.OnPlayLockObjectOutAnimation())
                )
                .InsertCallback(
                    2,
                    () =>
                        all.ForEach(slot =>
                        {
                            slot.individualRewardCellUIAnimation.OnPlayTargetScaleAnimation();
                            slot.individualRewardCellUIAnimation.OnPlayBurstParticles();
                        })
                )
                .InsertCallback(
                    2.2f,
                    () =>
                    {
                        info.individualRewardCellUIAnimation.OnPlayTickObjectAnimation();
                        foreach (var (index, row) in rows.Index())
                            row.rewardCellUIAnimation.OnPlayClaimButtonPopAnimation(slots[index], index * 0.2f);
                    }
                )
                .InsertCallback(
                    2.7f,
                    () =>
                    {
                        info.individualRewardCellUIAnimation.OnResetBurstParticleAnimations();
                        infoOther?.individualRewardCellUIAnimation.OnResetBurstParticleAnimations();
                        // Lets go of the animation's snapshot, so that later refreshes start from
                        // one built from the controller as it is now.
                        panel.SetSeasonPassPanelData(null);
                        EnableInput();
                    }
                )
                .OnKill(EnableInput);
        }
        catch (Exception failure)
        {
            // Covers a failure while the panel is redrawn or the sequence is built, when no kill
            // handler may exist yet to restore input.
            Log.Failure(failure);
            EnableInput();
        }
    }

    /// <summary>
    /// Shared ending of the second stage, for early exits and failures as well as the kill handler.
    /// Passing null has the panel build a new snapshot from its controller.
    /// </summary>
    public void OnAnimationOver()
    {
        EnableInput();
        seasonPassUIPanel.SetSeasonPassPanelData(null);
    }

    private static string Format(int progress, int target) =>
        string.Format(SeasonPassUIPanel.PassProgressTextFormat, progress, target);
}
