using Brisketvale.Game.UI;

namespace Brisketvale.Game.Core;

/// <summary>Tells the player, once each time the disk fills up, that progress is not being saved. Every scene holds it.</summary>
public sealed class NoRoomNotice : TopNotice
{
    // Kept across scenes, so that a scene change does not tell it again.
    private static bool isTold;

    public static Node Create() =>
        Create(
            new NoRoomNotice(),
            "icons/storage",
            "Storage Full",
            "Your progress cannot be saved until this device has room. Free some space, and the game saves by itself."
        );

    protected override void OnUpdate()
    {
        if (!Services.Preferences.IsOutOfRoom)
            isTold = false;
        else if (!isTold)
        {
            Panel.OpenPanel();
            isTold = Panel.isPopupOn;
        }
    }
}
