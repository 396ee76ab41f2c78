namespace Brisketvale.Game.Guidance;

/// <summary>A probe's answer: whether it found a useful tap, where that goes, and its recipe step if the probe decides it.</summary>
public sealed record GameplayHintCalculationData(
    bool calculationResult,
    Node? targetTransform = null,
    int stepIndex = -1
)
{
    public static readonly GameplayHintCalculationData NotFound = new(false);

    public static GameplayHintCalculationData Found(Node? target, int stepIndex = -1) => new(true, target, stepIndex);
}
