// Pending: community builds this
namespace Brisketvale.Game.Social;

public sealed class LeaderBoardNewPopupController : Component
{
    public static LeaderBoardNewPopupController? instance => null;
}
