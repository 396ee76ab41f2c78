/*
 * Reports no new truck to unlock and changes no keys; instance stays null until other code assigns
 * it.
 */
namespace Brisketvale.Game;

/// <summary>The key counter of the map.</summary>
[Placeholder]
public sealed class KeyStorageController : Component
{
    public static KeyStorageController? instance;

    public void SetKeysToText() { }

    public bool CheckForNewTruckUnlock() => false;

    public void TruckCompleteGiftBox() { }
}
