namespace Brisketvale.Game.UI;

/// <summary>An animation that a feature wants to play when the map starts.</summary>
public abstract class BaseLevelSceneStartAnimation : Component
{
    protected Action? actionToCallOnAnimationOver;

    public abstract bool CheckForAnimationPlay();

    public virtual void OnPlayAnimation(Action actionToCallOnAnimationOver) =>
        this.actionToCallOnAnimationOver = actionToCallOnAnimationOver;

    public virtual void OnAnimationOver() => actionToCallOnAnimationOver?.Invoke();
}
