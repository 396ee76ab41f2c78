namespace Brisketvale.Game;

/// <summary>Asks before it deletes the player's data.</summary>
[Placeholder]
public sealed class DeleteUserDataPop : Component
{
    public static DeleteUserDataPop? instance => null;

    /// <param name="onCancel">Runs when the popup is left, or refuses to open, without a deletion.</param>
    public void OpenPopup(Action? onCancel = null) => onCancel?.Invoke();
}
