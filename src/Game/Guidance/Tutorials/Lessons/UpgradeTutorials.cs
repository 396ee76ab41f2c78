/*
 * Builds two tutorials from click steps: one leads from the map's level button to the upgrade
 * button, the other picks the grill's card, buys it and ends with praise. Both start under a
 * condition on the same item and truck, but with different last levels, 3 and 10. Their button
 * steps come from ClickOn, which finds the button only when the step's event runs.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Guidance;

/// <summary>Leads a new player to the upgrade screen, and through buying a bigger grill.</summary>
public static class UpgradeTutorials
{
    private const string Grill = "Grill";
    private const int Truck = 1;
    private const int FirstLevelWithUpgrades = 3;
    private const int LastLevelToTeach = 10;

    /// <summary>
    /// Message offsets: ClickOn's steps use Above, while the card and level steps use Below.
    /// </summary>
    private static readonly Vector2 Above = new(120, 330);
    private static readonly Vector2 Below = new(120, -310);

    /// <summary>None when the map is about to open the upgrade screen by itself.</summary>
    public static Tutorial[] OnMap() => StaticGameVariables.ForceOpenUpgrade ? [] : [WayToUpgrades()];

    public static Tutorial FirstUpgrade()
    {
        var card = new StepUpgradeItemClick(Grill)
        {
            stepAnalyticsID = "PickGrill",
            viewData = TutorialLooks.Lifted("PickGrill", Below),
        };
        var buy = ClickOn("BuyGrill", () => UpgradeController.instance!.BuyButton);
        // The praise sits 80 units higher than Below, at -230 instead of -310.
        var praise = new WaitForTapStepWithInitialWait(2)
        {
            stepAnalyticsID = "Upgraded",
            viewData = TutorialLooks.Speech("Upgraded", Below with { Y = -230 }),
        };
        // The praise speaks of the grill just bought: no circle shows on its card, but the message leaves it in sight.
        buy.@event.Add(() => praise.viewData.transformCircleTarget = card.viewData.transformHandTarget);
        return new(TutorialKeys.FirstUpgrade, card, buy, praise)
        {
            isConditionOverride = true,
            tutorialConditions = [new UpgradeHintStartCondition(Grill, Truck, LastLevelToTeach)],
        };
    }

    private static Tutorial WayToUpgrades() =>
        new(
            TutorialKeys.WayToUpgrades,
            new StepUILevelButtonClick(FirstLevelWithUpgrades)
            {
                stepAnalyticsID = "OpenLevel",
                waitAtStart = 0.3f,
                viewData = TutorialLooks.Lifted("OpenLevel", Below),
            },
            ClickOn("OpenUpgrades", () => NewLevelPanel.instance!.UpgradeButton)
        )
        {
            // The same constant sets the level button to click, this number and the condition's
            // last level, so the three move together.
            levelNo = FirstLevelWithUpgrades,
            isMarkSaveOnTutorialLoad = true,
            tutorialConditions =
            [
                new IsNotInUpgardeScene(),
                new UpgradeHintStartCondition(Grill, Truck, FirstLevelWithUpgrades),
            ],
        };

    /// <summary>
    /// The term serves as both analytics ID and message term, so renaming it changes both. The
    /// button is passed as a function because its panel's instance is read only when the event
    /// runs.
    /// </summary>
    private static StepUIButtonClick ClickOn(string term, Func<Button> button)
    {
        var step = new StepUIButtonClick { stepAnalyticsID = term, viewData = TutorialLooks.Lifted(term, Above) };
        step.@event.Add(() => step.PointAt(button()));
        return step;
    }
}
