namespace Brisketvale.Game;

/// <summary>Testers' shortcuts in the season pass's screen: keys to add, or the pass cleared.</summary>
public sealed class SeasonPassCheatInputPanel(
    Node panelParentTransform,
    TextField keysCount,
    SeasonPassController m_seasonPassController
) : Component
{
    public void OnButtonClick_TogglePanel() => panelParentTransform.Active = !panelParentTransform.Active;

    public void OnButtonClick_CloseCheatPanel() => panelParentTransform.Hide();

    public void OnButtonClick_AddKeys()
    {
        if (keysCount.Count() is not { } keys)
            return;
        m_seasonPassController.keysToAdd = keys;
        m_seasonPassController.AddSeasonPassKeys();
    }

    public void OnButtonClick_ClearPassData() => m_seasonPassController.ClearSeasonPassPlayerData();

    // Only the cheat panel stays on screen.
    protected override void OnEnabled() => Node.Hide();
}
