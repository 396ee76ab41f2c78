// Pending: lists builds this
namespace Brisketvale.Game.Social;

public sealed class LeaderBoardScroller : CommunityScroller
{
    public static LeaderBoardScroller Create(LeaderBoardType type, float width, float height)
    {
        var scroller = new LeaderBoardScroller { leaderBoardType = type };
        // The node can be discarded because it takes the scroller as its component; the caller
        // goes on working with the scroller alone.
        _ = new Node(nameof(LeaderBoardScroller), scroller).Sized(width, height);
        return scroller;
    }
}
