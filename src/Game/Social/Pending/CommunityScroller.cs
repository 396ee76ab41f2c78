// Pending: lists builds this
namespace Brisketvale.Game.Social;

public abstract class CommunityScroller : Component
{
    public LeaderBoardType leaderBoardType;

    /// <summary>
    /// Does nothing unless a subclass overrides it, as with the local click.
    /// </summary>
    public virtual void GlobalClick() { }

    public virtual void LocalClick() { }
}
