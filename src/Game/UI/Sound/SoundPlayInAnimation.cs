namespace Brisketvale.Game.UI;

/// <summary>Lets the events of an animation play sounds by their place in a list.</summary>
public sealed class SoundPlayInAnimation(params AudioClipType[] audioClipTypes) : Component
{
    public void PlaySoundIndex(int i)
    {
        if (audioClipTypes.ElementAtOrDefault(i) is not AudioClipType.NONE and var type)
            SoundManager.Play(type);
    }
}
