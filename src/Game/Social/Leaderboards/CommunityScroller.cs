namespace Brisketvale.Game.Social;

/// <summary>What the community popup's list slots hold: one kind of list, in a scope the popup's tabs choose.</summary>
public abstract class CommunityScroller : Component
{
    public LeaderBoardType leaderBoardType { get; set; }

    /// <summary>Shown while the list is empty.</summary>
    public Node NoRecordFound { get; protected set; } = null!;

    public virtual void GlobalClick() { }

    public virtual void LocalClick() { }
}
