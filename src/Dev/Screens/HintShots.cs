/*
 * Takes the idle hint in truck 2's kitchen by waiting until the hand itself is active, then 0.4
 * more, instead of guessing a fixed delay.
 */
namespace Brisketvale.Dev;

/// <summary>The idle hint's hand.</summary>
public sealed class HintShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "hint-idle",
                KitchenVerbs.OwnerOf(2),
                game =>
                    game.OpenShift(2, isUpgraded: false, ["3"])
                        .Until(() => GameplayHintIndicator.instance!.hintHandObject.Active)
                        .Wait(0.4)
            ),
        ];
}
