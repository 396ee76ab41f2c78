/*
 * Keeps the awake animators in a list, each on it once, and steps them.
 */
namespace Brisketvale.Engine;

/// <summary>Advances the animators that have something to do.</summary>
internal sealed class AnimatorRunner
{
    private readonly List<Animator> awake = [];

    public void Wake(Animator animator)
    {
        if (!animator.IsAwake)
            awake.Add(animator);
        animator.IsAwake = true;
    }

    public void Advance()
    {
        // By index, as an event may wake another animator and so grow the list, which would break
        // a foreach.
        for (var i = 0; i < awake.Count; i++)
            if (awake[i].HasWork)
                awake[i].Advance();
        awake.RemoveAll(static animator => !(animator.IsAwake = animator.HasWork));
    }
}
