/*
 * Plays a sound and a burst at the target counter when the target is first reached. Landing coins
 * and likes call the check after adding to the pocket.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Celebrates, once, the moment that the target is reached.</summary>
public sealed class TargetCompleteGlowController : Component
{
    public static TargetCompleteGlowController? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsTargetComplete { get; private set; }

    public void CheckIsTargetComplete()
    {
        if (IsTargetComplete || !GameController.instance.IsTargetReached)
            return;
        // Stays set, so that later payments do not celebrate again.
        IsTargetComplete = true;
        SoundManager.Play(AudioClipType.TOP_PANEL_SPARKLE);
        PlayArea.Burst(GameController.instance.TargetCounter.Position, sparkles: 30);
    }

    protected override void OnCreated() => instance ??= this;
}
