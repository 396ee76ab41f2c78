namespace Brisketvale.Game.UI;

/// <summary>Starts a street's flower pots, cooking pots and tree swaying, each in a state of its own.</summary>
public sealed class AnimationController(Animator[] flowerPotAnim_, Animator[] potAnimator, Animator[] smallTree)
    : Component
{
    protected override void OnStart()
    {
        Start(flowerPotAnim_, "FlowerPotAnim_", "FllawerPot1_Anim_", "FllawerPot2_Anim_", "FllawerPot3_Anim_");
        Start(potAnimator, "Pot1Anim_", "Pot2Anim_", "Pot3Anim_", "Pot4Anim_");
        Start(smallTree, "SmallTreeAnim_");
    }

    private static void Start(Animator[] group, params string[] states)
    {
        foreach (var (animator, state) in group.Zip(states))
            animator.Play(state);
    }
}
