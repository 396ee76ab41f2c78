namespace Brisketvale.Game;

/// <summary>Celebrates a target that is reached.</summary>
[Placeholder]
public sealed class TargetCompleteGlowController : Component
{
    public static TargetCompleteGlowController? instance => null;

    public void CheckIsTargetComplete() { }
}
