/*
 * Lays a progress bar and a picture of the current step over the Cooking Harvest's map button.
 * Create builds the nodes and hands the component the two images that InitProgress later changes.
 * While enabled, the button redraws itself on each OnCookingHarvestStepUpdate, reading the step
 * from CookingHarvestEvent and the count from the saved record.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The Cooking Harvest's map button: the current step's picture and a bar of how far it is.</summary>
public sealed class CookingHarvestUIButton : Component
{
    public Image fillerImage { get; private init; } = null!;
    public Image unlockedButtonCenterImage { get; private init; } = null!;

    /// <summary>The picture of each kind of step.</summary>
    public static IReadOnlyList<CookingHarvestUIButtonTargetImage> targetSprite { get; } =
    [
        new(MyHarvestType.CookingHarvestDish, "rewards/cooking-harvest-target"),
        new(MyHarvestType.CookingHarvestCoin, "icons/coin-pile"),
        new(MyHarvestType.CookingHarvestCustomer, "rewards/customer-target"),
        new(MyHarvestType.CookingHarvest3XCombo, "rewards/3x-combo-target"),
        new(MyHarvestType.CookingHarvest4XCombo, "rewards/4x-combo-target"),
        new(MyHarvestType.CookingHarvest5XCombo, "rewards/5x-combo-target"),
    ];

    /// <summary>A bar and a step picture to lay over the button's face.</summary>
    public static Node Create()
    {
        var bar = EventSlot.ProgressBar(out var fill);
        var center = EventSlot.Picture(CookingHarvestEventStartCheck.Icon);
        var button = new CookingHarvestUIButton { fillerImage = fill, unlockedButtonCenterImage = center };
        return new Node("StepProgress", button, Icon("ui/button-round-green", 120).At(0, 14).With(center), bar).Sized(
            152,
            156
        );
    }

    public void InitProgress()
    {
        // With no event, or no current step, the button keeps what it last showed.
        if (CookingHarvestEvent.instance is not { currentStepHarvestData: { } step } cooking)
            return;
        // The start check's record is preferred; the event's own stands in when there is no start
        // check or it holds none.
        var record = CookingHarvestEventStartCheck.instance?.cookingHarvestSaveData ?? cooking.cookingHarvestData;
        // The cast keeps the fraction: 5 of 20 fills 0.25, where whole-number division would give
        // 0. A count past the target stays at 1.
        fillerImage.FillAmount = Math.Clamp((float)record.HarvestCurrentProgress / step._RewardCellTarget, 0, 1);
        // A kind with no entry in the list leaves the picture as it was.
        if (targetSprite.FirstOrDefault(target => target.subType == step.HarvestType) is { } picture)
            unlockedButtonCenterImage.Picture = Art.Get(picture.targetSprite);
    }

    public void ClickOnUnlockedButton() => CookingHarvestPanelController.instance?.OpenCookingHarvestPanel();

    /// <summary>Does nothing: a finished week's button keeps its colours.</summary>
    public void TurnImagesToBlackAndWhite() { }

    protected override void OnEnabled()
    {
        CookingHarvestEvent.OnCookingHarvestStepUpdate += InitProgress;
        // Drawn at once, since steps that changed while the button was disabled raised no redraw
        // here.
        InitProgress();
    }

    /// <summary>
    /// The event is static, so without this it would go on holding and calling a disabled button.
    /// </summary>
    protected override void OnDisabled() => CookingHarvestEvent.OnCookingHarvestStepUpdate -= InitProgress;

    public sealed record CookingHarvestUIButtonTargetImage(MyHarvestType subType, string targetSprite);
}
