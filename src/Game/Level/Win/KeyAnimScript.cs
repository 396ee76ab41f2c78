using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Keeps the key's animation off until the complete panel starts it, and tells the panel when it is over.</summary>
public sealed class KeyAnimScript(Animator animator) : Component
{
    public void KeyInAnimationComplete()
    {
        animator.Enabled = false;
        LevelCompleteScript.instance?.KeyAnimationCompeleted();
        SoundManager.Play(AudioClipType.KEY_ADD_SPARKLE);
    }

    protected override void OnEnabled() => animator.Enabled = false;

    protected override void OnDisabled() => animator.Enabled = false;
}
