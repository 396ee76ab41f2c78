using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>A kitchen has no music: this only sees to it that the opening jingle is over once play is under way.</summary>
public sealed class TruckBGMusic : Component
{
    private const float JingleSeconds = 3;

    public static TruckBGMusic instance = null!;

    /// <param name="index">The truck; all of them sound alike.</param>
    public void PlayTruckMusic(int index) =>
        CallAfter(
            JingleSeconds,
            () => SoundManager.instance.OrNull()?.StopGameplayAudio(AudioClipType.LevelStartSound)
        );

    protected override void OnCreated()
    {
        if (!Singleton.Register(ref instance, this))
            Node.Destroy();
    }
}
