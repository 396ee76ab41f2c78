// Pending: cards builds this
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

public sealed class AboutUserPopup : PopupView
{
    /// <summary>
    /// Constantly null, so a caller that tests it skips the card.
    /// </summary>
    public static AboutUserPopup? instance => null;

    public void SetData(LBUserDetail user) { }
}
