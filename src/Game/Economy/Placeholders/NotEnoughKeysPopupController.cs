namespace Brisketvale.Game;

/// <summary>Says how many keys a locked truck needs.</summary>
[Placeholder]
public sealed class NotEnoughKeysPopupController : Component
{
    public static NotEnoughKeysPopupController? instance => null;

    public void OpenPopup(string endKey, Picture? truckSprite) { }
}
