/*
 * Runs the start animations as a chain of callbacks, in the order they were given.
 * OnPlayLevelSceneStartAnimationSystem stores the final callback and rewinds; PlayNext then hands
 * itself to each animation, so the chain moves on when that animation calls it back.
 */
namespace Brisketvale.Game.UI;

/// <summary>Plays the map's start animations in turn. The first that has nothing to play ends the run.</summary>
public sealed class LevelSceneStartAnimationPlayerSystem(
    params BaseLevelSceneStartAnimation[] levelSceneStartAnimations
) : Component
{
    private int index;
    private Action? actionToCallOnAllAnimationsOver;

    public static LevelSceneStartAnimationPlayerSystem? instance
    {
        get => field.OrNull();
        private set;
    }

    public void OnPlayLevelSceneStartAnimationSystem(Action? actionToCallOnAllAnimationsOver)
    {
        this.actionToCallOnAllAnimationsOver = actionToCallOnAllAnimationsOver;
        // PlayNext increments before it reads, so -1 makes it begin at entry 0.
        index = -1;
        PlayNext();
    }

    public bool CanPlayAnimations() => levelSceneStartAnimations.Any(entry => entry.CheckForAnimationPlay());

    public void OnAllAnimationsOver() => actionToCallOnAllAnimationsOver?.Invoke();

    protected override void OnCreated() => instance ??= this;

    private void PlayNext()
    {
        // Past the last entry this yields null, so with two animations index 2 ends the run.
        if (levelSceneStartAnimations.ElementAtOrDefault(++index) is { } entry && entry.CheckForAnimationPlay())
            entry.OnPlayAnimation(PlayNext);
        else
            OnAllAnimationsOver();
    }
}
