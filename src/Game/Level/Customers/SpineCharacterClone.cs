using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Level;

public enum ThisAnimationState
{
    Idle,
    MusicTime,
    Sad,
    Angry,
    Walk,
    Walk2,
    WhenAllItemServed,
}

/// <summary>A customer's cut-out figure, and the states that it plays.</summary>
public sealed partial class SpineCharacterClone : Component
{
    private const int PassingOrder = -40;
    private const int StandingOrder = -20;
    private const int OverCounter = KitchenOrder.Interior + 5;

    private Animator rig = null!;
    private Image arms = null!;

    public ThisAnimationState anim { get; private set; } = ThisAnimationState.Walk;

    public void PlayAnimationIdle() => Play(ThisAnimationState.Idle);

    public void PlayAnimationSad() => Play(ThisAnimationState.Sad);

    public void PlayAnimationAngry() => Play(ThisAnimationState.Angry);

    public void PlayAnimationWalk() => Play(ThisAnimationState.Walk);

    /// <summary>The stomp of someone who leaves unserved.</summary>
    public void PlayAnimationWalk2() => Play(ThisAnimationState.Walk2);

    public void PlayAllItemServed() => Play(ThisAnimationState.WhenAllItemServed);

    public void Play(ThisAnimationState state)
    {
        if (anim == state && rig.State is not null)
            return;
        anim = state;
        rig.CrossFade(state.ToString());
        // Whoever walks passes behind those who stand, with their arms off the counter.
        var isWalking = state is ThisAnimationState.Walk or ThisAnimationState.Walk2;
        Node.Require<SortOrder>().Order = isWalking ? PassingOrder : StandingOrder;
        arms.Order = isWalking ? null : OverCounter;
    }

    /// <param name="side">1 to face right, -1 to face left.</param>
    public void Face(int side) => Node.Scaled(side, 1);

    protected override void OnDisabled() => PlayAnimationWalk();
}
