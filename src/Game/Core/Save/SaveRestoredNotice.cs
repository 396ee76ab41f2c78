using Brisketvale.Game.UI;

namespace Brisketvale.Game.Core;

/// <summary>
/// Tells the player, once a run, that the save was damaged: whether its backup gave the progress, or a new game
/// begins. Every scene holds it.
/// </summary>
public sealed class SaveRestoredNotice : TopNotice
{
    // Kept across scenes, so that a scene change does not tell it again.
    private static bool isTold;

    public static Node Create() =>
        Services.Preferences.Restoration is SaveRestoration.Lost
            ? Create(
                new SaveRestoredNotice(),
                "icons/warning",
                "Save Lost",
                "The save on this device was damaged, and so was its backup. A new game begins."
            )
            : Create(
                new SaveRestoredNotice(),
                "icons/warning",
                "Save Restored",
                "The save on this device was damaged, and its backup took its place. The last moments of play may be missing."
            );

    protected override void OnUpdate()
    {
        if (isTold || Services.Preferences.Restoration is SaveRestoration.None)
            return;
        Panel.OpenPanel();
        isTold = Panel.isPopupOn;
    }
}
