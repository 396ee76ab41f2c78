// Pending: cards builds this
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

public sealed class NewAboutProfilePopup : Component
{
    /// <summary>
    /// Being null, it makes OpenCard in ProfilePictureController return before it reaches
    /// OpenPopup.
    /// </summary>
    public static NewAboutProfilePopup? instance => null;

    public void OpenPopup(LBUserDetail user) { }
}
