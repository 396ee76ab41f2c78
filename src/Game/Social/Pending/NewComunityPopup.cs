// Pending: community builds this
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

public sealed class NewComunityPopup : Component
{
    /// <summary>
    /// Stays null, so a null-conditional call through it runs neither of the empty methods below.
    /// </summary>
    public static NewComunityPopup? Instance => null;

    public void OpenPopup() { }

    public void UpdateAccordingToCurrentUser() { }
}
