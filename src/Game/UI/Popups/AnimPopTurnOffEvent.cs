namespace Brisketvale.Game.UI;

/// <summary>Targets for the animation events of a panel that an animator opens and closes.</summary>
public sealed class AnimPopTurnOffEvent(Animator panelPop, AudioClipType closeSoundType) : Component
{
    public void closeAnimPop()
    {
        panelPop.Play("PanelClose");
        SoundManager.Play(closeSoundType);
    }

    public void TurnOffObject() => Node.Hide();
}
