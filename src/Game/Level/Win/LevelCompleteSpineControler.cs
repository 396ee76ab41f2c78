/*
 * Plays the chef's part on the win panel: one routine claps for three seconds, then fades to a
 * randomly picked idle every five.
 */
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.Level;

/// <summary>The chef of the complete panel: applauds, then idles. He keeps real time, since a won level is frozen.</summary>
public sealed class LevelCompleteSpineControler(Animator skeletonAnimation) : Component
{
    private static readonly string[] Idles = ["Idle", "Random1", "Random2"];

    public static LevelCompleteSpineControler Create()
    {
        var rig = ChefRig.Create();
        // The same rig is animated and attached, so both act on one node.
        return new LevelCompleteSpineControler(rig).With(rig);
    }

    public void SetAnimation() => skeletonAnimation.CrossFade(Dice.Pick(Idles));

    public void SetonAnimation()
    {
        // Without this, a repeated call would leave two loops competing for the animator.
        StopAllRoutines();
        StartRoutine(ClapThenIdle());
    }

    public void SetOffSlot() => ChefRig.HideSlots(Node, "Round1", "Round2");

    protected override void OnStart()
    {
        SetOffSlot();
        SetonAnimation();
    }

    private IEnumerator<Wait> ClapThenIdle()
    {
        skeletonAnimation.Play(ChefRig.Clap);
        yield return Wait.RealSeconds(3);
        // Has no end of its own; StopAllRoutines breaks it off.
        while (true)
        {
            SetAnimation();
            yield return Wait.RealSeconds(5);
        }
    }
}
