/*
 * Lets one tap on the machine serve from its row of plates. SetUpSequentialServing, called at
 * start, switches the touch area and collects the plates' serving parts, and taps do nothing until
 * it has run. MouseDownCall then offers the plates in order and tells its caller whether one was
 * served.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Kitchen;

public sealed partial class AutoMachine : ITouchHandler
{
    private const int MostServedInSequence = 3;

    private MoveToDestinationItem[] moveToDestinationItems = [];

    /// <summary>A tap on the machine serves its plates in order; the plates themselves take no taps.</summary>
    public bool allowSequentialServing { get; init; }

    public bool IsSetDestinationItems { get; private set; }

    public void OnTouchDown() => MouseDownCall(animateItemClick: true);

    /// <summary>Serves the first plate that a customer wants.</summary>
    public bool MouseDownCall(bool animateItemClick)
    {
        if (RunningLevel.IsFrozen || !IsSetDestinationItems)
            return false;
        // Pairs plates and holders by index and stops at the first inactive holder. If the third
        // of four is inactive, only the first two count.
        var bought = moveToDestinationItems.Zip(PlatesForUnlock).TakeWhile(pair => pair.Second.Active).ToList();
        // Any stops at the first success, so a tap serves one plate at most, from the first three.
        if (bought.Take(MostServedInSequence).Any(pair => pair.First.IsReadyToServe()))
            return true;
        foreach (var (plate, holder) in bought)
            if (animateItemClick && plate is { Move: false, isInteractable: true })
            {
                holder.Below<Animator>()?.Play(KitchenStates.Clicked);
                RunningLevel.WrongTap(Node);
            }
        return false;
    }

    private void SetUpSequentialServing()
    {
        if (Node.Get<Collider>() is { } touchArea)
            touchArea.Enabled = allowSequentialServing;
        else if (allowSequentialServing)
            DebugClass.DebugErrorMessage("Please Attach Collider in " + Node.Name);
        // Without sequential serving the array stays empty, and MouseDownCall returns false.
        if (allowSequentialServing)
            moveToDestinationItems = [.. Plates.Select(plate => plate.Node.Require<MoveToDestinationItem>())];
        IsSetDestinationItems = true;
    }
}
