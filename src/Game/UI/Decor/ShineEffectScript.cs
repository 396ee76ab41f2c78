namespace Brisketvale.Game.UI;

/// <summary>Sweeps a shine across a clipped face, over and over.</summary>
public sealed class ShineEffectScript(Node animateShineObject, float startDelay = 0) : Component
{
    public bool IsPlaying { get; private set; }

    protected override void OnEnabled() => CallAfter(startDelay, Sweep);

    private void Sweep()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        Tween.Sequence(this).Append(animateShineObject.MoveLocalXTo(200, 2)).AppendInterval(1).Loops(Tween.Forever);
    }
}
