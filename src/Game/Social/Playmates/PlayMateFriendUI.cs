/*
 * Fills a shared friend row from one item of playmate data and asks for a new layout; a tap opens
 * the team card once a user is there.
 */
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A playmate in the playmates panel; its chat opens only a friendship that is there.</summary>
public sealed class PlayMateFriendUI : FriendRow, IListRow<PlayMateFriendScrollData>
{
    public static Node Create() => Build(new PlayMateFriendUI());

    public void UpdateData(PlayMateFriendScrollData item)
    {
        // Only the user and the index are read; the item's isFbFriend changes nothing here.
        Fill(item.lBUserDetail, item.index);
        LayoutRefresher.RaiseOnLayoutRefresh();
    }

    public override void AboutUserClick()
    {
        if (userDetail is { } user)
            OpenTeamCard(user);
    }

    protected override bool CreatesMissingFriendship => false;

    protected override bool ShowsGoldenName => false;

    protected override void OnVipChanged() => words.vipTag.Active = userDetail?.IsVIP == true;
}
