using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Turns the wheel so that the slot already drawn comes to rest under the pointer, then reports the end of the spin.
/// The slot is known before the wheel moves, so a curve of the turn does the work that a physics pointer would.
/// </summary>
public sealed class SpinWheelControllerScript : Component
{
    public const float SpinTime = 6;
    public const float RestTime = 1;

    /// <summary>One per slot, at the slot's place; a slot's angle is its rotation on the wheel.</summary>
    public Node[] wheelItems { get; init; } = [];

    /// <summary>What turns.</summary>
    public Node spinObj { get; init; } = null!;

    /// <summary>Each maps the spin's elapsed share to the share of the whole turn, from 0 to 1. One is picked a spin.</summary>
    public IReadOnlyList<Curve> spinCurves { get; init; } = [];

    public bool isSpinnerRunning { get; private set; }

    /// <summary>Starts a spin that lands <paramref name="slot"/>, or refuses at once, with false, while one runs.</summary>
    public void StartSpinner(int slot, Action<bool> end)
    {
        if (isSpinnerRunning)
        {
            end(false);
            return;
        }
        isSpinnerRunning = true;
        StartRoutine(AnimateSpin(SpinTime, wheelItems[slot], end));
    }

    /// <summary>
    /// The rotation that a spin starts from, and the turn it makes: six whole turns and the winning item's own angle,
    /// so that the item stops at angle 0, where the pointer stands.
    /// </summary>
    public static (float Start, float Turn) Angles(int items, float itemAngle, float spinTime)
    {
        var step = 360 / items;
        return (-step, spinTime * 360 + itemAngle - step / 2 * 2);
    }

    private IEnumerator<Wait> AnimateSpin(float spinTime, Node winner, Action<bool> end)
    {
        MyInputController.DisableInputs();
        var curve = Dice.Pick(spinCurves);
        SoundManager.Play(AudioClipType.WheelSpin);
        var (start, turn) = Angles(wheelItems.Length, winner.Rotation, spinTime);
        for (var elapsed = 0f; elapsed < spinTime; elapsed += Time.Delta)
        {
            spinObj.Rotation = start - turn * curve.At(elapsed / spinTime);
            yield return Wait.NextFrame;
        }
        spinObj.Rotation = start - turn * curve.At(1);
        yield return Wait.Seconds(RestTime);
        isSpinnerRunning = false;
        MyInputController.EnableInputs();
        end(true);
    }

    // A wheel torn down mid-spin must not keep the next screen's input.
    protected override void OnDestroyed()
    {
        if (isSpinnerRunning)
            MyInputController.EnableInputs();
    }
}
