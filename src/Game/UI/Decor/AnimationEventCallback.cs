namespace Brisketvale.Game.UI;

/// <summary>Three events for a clip to raise.</summary>
public sealed class AnimationEventCallback : Component
{
    public Signal animationCallbackOne { get; } = new();
    public Signal animationCallbackTwo { get; } = new();
    public Signal animationCallbackThree { get; } = new();

    public void OnAnimationCallbackOne() => animationCallbackOne.Raise();

    public void OnAnimationCallbackTwo() => animationCallbackTwo.Raise();

    public void OnAnimationCallbackThree() => animationCallbackThree.Raise();
}

/// <summary>A target for the event that ends a clip which should then hold still.</summary>
public sealed class UIAnimOffScript(Animator targetAnim) : Component
{
    public void TurnOffAnimator() => targetAnim.Enabled = false;
}

/// <summary>Restarts a figure's first animation whenever it is shown again.</summary>
public sealed class EnableDisebleAnimation(Animator figure) : Component
{
    private string? remembered;

    protected override void OnEnabled()
    {
        figure.Enabled = true;
        if ((remembered ??= figure.State) is { } state)
            figure.Play(state, 0);
    }

    protected override void OnDisabled() => figure.Enabled = false;
}
