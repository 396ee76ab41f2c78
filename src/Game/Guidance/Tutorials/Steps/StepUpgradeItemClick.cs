using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Guidance;

/// <summary>Recommends one card of the upgrade screen, and waits for a click on it.</summary>
public sealed class StepUpgradeItemClick(string ItemID) : StepUIButtonClick
{
    public override void StartStep(Action? onComplete)
    {
        var screen = UpgradeController.instance!;
        if (screen.GetUpgradeItemData(ItemID) is { } card)
        {
            inputButton = card.Node.Below<Button>();
            // At the whole card, so that the hand points from beside it and leaves its price in sight.
            viewData.PointAt(card.Node);
            screen.SetRecommendToItem(card.GetParentForRecommendation());
        }
        base.StartStep(onComplete);
    }
}
