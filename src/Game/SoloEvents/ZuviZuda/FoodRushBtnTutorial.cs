using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvi Zuda's tutorial step: the hand points at the event's slot in the map's column, whose press opens it.</summary>
public sealed class FoodRushBtnTutorial : StepUIButtonClick
{
    public const string Term = "ZuviZuda";

    public override void StartStep(Action? onComplete)
    {
        if (
            FoodRushEventController.instance?.GetFoodRushUnlockBtnTranform() is { } slot
            && slot.Child("Unlocked")?.Get<Button>() is { } button
        )
        {
            // First in the column, scrolled to its top, the slot is in view whatever else the column holds.
            slot.MoveToBack();
            LeftSidePanelLevelScene.instance?.scrollRect?.Offset = 0;
            inputButton = button;
            viewData.PointAt(slot);
        }
        base.StartStep(onComplete);
    }
}
