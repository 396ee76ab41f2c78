namespace Brisketvale.Game.Level;

/// <summary>Makes a figure stroll, rather than stomp, the first time that its customer walks out. No customer carries it.</summary>
public sealed class CharacterAnimationHandle : Component
{
    private bool CallOnce;

    protected override void OnUpdate()
    {
        if (CallOnce || Node.Above<CharacterMovement>() is not { MoveToDestination: true })
            return;
        CallOnce = true;
        CallAfter(0, GoAnimation);
    }

    private void GoAnimation() => Node.Require<SpineCharacterClone>().PlayAnimationWalk();
}
