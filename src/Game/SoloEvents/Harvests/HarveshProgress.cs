/*
 * Draws one harvest's current step from its data file and saved progress, for both the panel and
 * the map button. Create and CreateSmall build widgets with different parts, and InitProgress
 * fills whichever are present: it picks the step, sets the bar, calls ShowTarget for pictures and
 * counts, and greys a finished track through ChangeToFinishView. The Dish Harvest's progress comes
 * from saved keys, the Cooking Harvest's from the record held by CookingHarvestEvent, which
 * ShowTarget may also change and save.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// A harvest's progress on its map button or in its panel: the current step's picture, how far it is, its target and
/// its reward. Every part is optional, so the button's small widget shows only its bar and count.
/// </summary>
public sealed class HarveshProgress : Component
{
    /// <summary>The picture of a step with more than one reward.</summary>
    public const string SilverChestSprite = "rewards/chest";

    public enum HarvestType
    {
        /// <summary>
        /// This member's name is saved as the active harvest's text, so renaming it changes what is
        /// stored.
        /// </summary>
        DishHarvest = 0,
        CookingHarvest = 1,
    }

    public HarvestType ActiveHarvestType { get; init; }
    public Image? HarvestTargetRewardImage { get; init; }
    public Image? HarvestImage { get; init; }
    public Image? HarvestBGImage { get; init; }
    public Label? HarvestTargetRewardAmount { get; init; }
    public Label? CurrentProgress { get; init; }
    public Label? TargetProgress { get; init; }
    public Image? GreenFiller { get; init; }
    /// <summary>
    /// Only the pictures and the bar's fill are listed, so the counts keep their colours when the
    /// rest turns grey.
    /// </summary>
    public List<Graphic> AllImageForBlackAndWhite { get; init; } = [];

    public HarvestData? ActiveCellData { get; private set; }
    public int activeIndex { get; private set; }
    public bool isCompleted { get; private set; }
    public HarvestSaveData? cookingHarvestSaveData { get; private set; }
    public HarvestController.DishHarvestType subType { get; private set; }

    /// <summary>The panel's widget: step picture, bar with its counts, and the reward at its end.</summary>
    public static Node Create(HarvestType type, float width)
    {
        // Leaves 170 at each end for the step picture and the reward. A width of 900 gives a bar
        // of 560, running from 170 to 730.
        var barWidth = width - 340;
        var bar = Bar(barWidth, out var fill, 64);
        var widget = new HarveshProgress
        {
            ActiveHarvestType = type,
            HarvestBGImage = Icon((Picture?)null, 150),
            HarvestImage = Icon((Picture?)null, 112),
            HarvestTargetRewardImage = Icon((Picture?)null, 130),
            HarvestTargetRewardAmount = Readout(Style.Count, 150),
            CurrentProgress = Readout(Style.Count.Right(), 130),
            TargetProgress = Readout(Style.Count.Left(), 130),
            GreenFiller = fill,
        };
        widget.AllImageForBlackAndWhite.AddRange([
            fill,
            widget.HarvestImage,
            widget.HarvestBGImage,
            widget.HarvestTargetRewardImage,
        ]);
        bar.With(Row(0, widget.CurrentProgress, Readout(Style.Count, 24, text: "/"), widget.TargetProgress).At(0, 2));
        return new Node(
            "Progress",
            widget,
            widget.HarvestBGImage.Anchored(Anchor.Left, 80, 0).With(widget.HarvestImage.At(0, 4)),
            bar.Anchored(Anchor.Left, 170 + barWidth / 2, 0),
            // The amount belongs to the reward it counts, which it overlaps.
            Tappable(
                    widget.HarvestTargetRewardImage.With(widget.HarvestTargetRewardAmount!.At(0, -68)),
                    () => HarvestController.Instance?.ClickOnTargetImage()
                )
                .Named("TargetReward")
                .Node.Anchored(Anchor.Right, -80, 12)
        ).Sized(width, 170);
    }

    /// <summary>The map button's widget: a short bar under the button's face.</summary>
    public static Node CreateSmall(HarvestType type)
    {
        // The parts not set here stay null, and InitProgress passes over them.
        var bar = EventSlot.ProgressBar(out var fill);
        return new Node("Progress", new HarveshProgress { ActiveHarvestType = type, GreenFiller = fill }, bar);
    }

    /// <summary>Shows the current step; a missing or empty asset leaves what was shown.</summary>
    public void InitProgress(bool isAnimated, HarvestController.DishHarvestType subType)
    {
        // Only kept for readers; which harvest is drawn depends on ActiveHarvestType.
        this.subType = subType;
        var isCooking = ActiveHarvestType == HarvestType.CookingHarvest;
        var asset = HarvestDataFile.Load(isCooking ? HarvestDataFile.CookingPath : HarvestDataFile.DishPath);
        var steps = asset.MyHarvestData;
        if (steps.Count == 0)
            return;
        isCompleted = false;
        int index;
        if (isCooking)
        {
            if (CookingHarvestEvent.instance is not { } cooking)
                return;
            cookingHarvestSaveData = cooking.cookingHarvestData;
            // The saved cell counts from 1 and the list from 0.
            index = cookingHarvestSaveData.HarvestActiveCellID - 1;
        }
        else
        {
            index = MyDB.GetIntData(DBKeys.HarvestActiveCellID) - 1;
            // Finishing the last step leaves the cell one past the end. With 10 steps, cell 11
            // gives index 10, which marks the track completed; only the Dish Harvest is judged
            // this way here.
            isCompleted = index >= steps.Count;
        }
        // A finished track goes on showing its last step: index 10 of 10 steps becomes 9.
        activeIndex = Math.Min(index, steps.Count - 1);
        // A saved cell of 0 gives index -1, which is shown as the first step, although activeIndex
        // itself stays at -1.
        ActiveCellData = steps[Math.Max(0, activeIndex)];
        var progress = isCooking
            ? cookingHarvestSaveData!.HarvestCurrentProgress
            : MyDB.GetIntData(DBKeys.HarvestCurrentProgress);
        var target = ActiveCellData._RewardCellTarget;
        // A progress of 15 against a target of 20 fills 0.75, and 25 against 20 stops at 1.
        GreenFiller?.FillAmount = Math.Clamp((float)progress / target, 0, 1);
        ShowTarget(progress, target);
        // A scaling still running from an earlier call would otherwise go on changing the scale
        // set below.
        Node.KillTweens();
        if (isAnimated)
            StartAnimPlay();
        else
            Node.Scale = Vector2.One;
        // This must follow ShowTarget, because the finished view copies the target's text that
        // ShowTarget writes.
        if (isCompleted)
            ChangeToFinishView();
    }

    public void ChangeToFinishView()
    {
        GreenFiller?.FillAmount = 1;
        // Makes both counts equal, such as 20/20, however far the saved progress has run past the
        // target.
        CurrentProgress?.Text = TargetProgress?.Text ?? "";
        TurnImagesToBlackAndWhite();
    }

    public void TurnImagesToBlackAndWhite()
    {
        foreach (var image in AllImageForBlackAndWhite)
            image.IsGrey = true;
    }

    public void TurnImagesToNormal()
    {
        foreach (var image in AllImageForBlackAndWhite)
            image.IsGrey = false;
    }

    public void StartAnimPlay() => Node.ScaleTo(1, 0.5f).Unscaled();

    /// <summary>
    /// Each enabling redraws without animation, so changes made while the widget was hidden show at
    /// once. The argument sets only subType, so a Cooking Harvest widget still draws its own track.
    /// </summary>
    protected override void OnEnabled() => InitProgress(false, HarvestController.DishHarvestType.DishHarvest);

    private void ShowTarget(int progress, int target)
    {
        // Without the sprite controller, or for a step with no rewards, the pictures and texts
        // stay as they were; the bar has already been set by then.
        if (
            RewardSpriteController.instance is null
            || ActiveCellData!._RewardData.givenRewards is not [var first, ..] rewards
        )
            return;
        // One reward shows its own picture, while two or more share the chest.
        HarvestTargetRewardImage?.Picture =
            rewards.Count > 1 ? Art.Get(SilverChestSprite) : RewardSpriteController.GetRewardSprite(first.rewardType);
        // A null or empty name keeps the picture already there.
        if (ActiveCellData.HarvestSprite is [_, ..] picture)
            HarvestImage?.Picture = Art.Get(picture);
        if (ActiveCellData.HarvestBGSprite is [_, ..] background)
            HarvestBGImage?.Picture = Art.Get(background);
        CurrentProgress?.Text = Numbers.Count(progress);
        TargetProgress?.Text = Numbers.Count(target);
        // Only a Cooking Harvest widget holds this record. Progress past the step's target is cut
        // back and saved, so 25 against 20 is stored as 20 and the extra 5 is not kept.
        if (cookingHarvestSaveData is { } record && record.HarvestCurrentProgress > target)
        {
            record.HarvestCurrentProgress = target;
            CookingHarvestEvent.instance?.SaveCookingHarvestKey();
        }
        // The chest stands for several rewards, so no single amount is shown beside it.
        HarvestTargetRewardAmount?.Text = rewards.Count > 1 ? "" : first.GetAmountString();
    }
}
