/*
 * Turns a failed tap on a cooking tool into a direct hint, sharing the hand, analysis, pointer
 * lock and idle count with the idle watcher. A tool on a line leads to the item its tap condition
 * lacks, a tool on a machine to the machine itself once it can start. ShowHintHandObjectAt places
 * the hand for both.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Guidance;

public sealed partial class GameplayHintIndicator
{
    private const float SamePlaceDistance = 0.2f;

    /// <summary>After a tap that could not complete, points at once at what is missing, even with hints off.</summary>
    public void ShowGameplayTapConditionHintFor(string elementID, RecepieStepType recepieStepType)
    {
        // The release of this very tap must not hide the hand.
        isPointerUpLocked = true;
        // Sits exactly on the limit, which IsIdle must exceed, so the next frame that
        // WatchForIdleness counts makes the player idle.
        lastCalculatedHintTime = showAfterTapTime;
        if (
            recepieStepType != RecepieStepType.COOKING_TOOL
            || analysis.ProbeKitchen() is not { } kitchen
            || kitchen.GetItemWithId(elementID) is not { } tool
        )
            return;
        if (
            tool.Node.Above<NonAutoItemScript>() is { } line
            && kitchen.TapConditionOf(new(elementID, recepieStepType)) is { } condition
            && kitchen.GetItemWithId(condition.showTarget.recepieID) is { } missing
            && KitchenProbes.CookedSlot(line) is not null
            && line.CanServeOnPlate(KitchenStates.Idle)
        )
            ShowHintHandObjectAt(missing.Node);
        if (tool.Node.Above<AutoMachine>() is { } machine && machine.CanStartMachine())
            ShowHintHandObjectAt(machine.MachineAnim.Node);
    }

    private void ShowHintHandObjectAt(Node station)
    {
        var target =
            station.Below<UpgradeItemSprite>()?.TotalUpgradeSptite.FirstOrDefault(look => look.IsShown) ?? station;
        // A visible hand within 0.2 of the target stays put.
        if (!hintHandObject.Active || Vector2.Distance(hintHandObject.Position, target.Position) > SamePlaceDistance)
            hintHandObject.PointAt(target);
    }
}
