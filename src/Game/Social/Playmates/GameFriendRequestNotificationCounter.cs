/*
 * Keeps a badge in step with the friends' data by listening to GameFriendsManager only while
 * enabled.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A red count of the friend requests that wait for the player's answer, hidden at none.</summary>
public sealed class GameFriendRequestNotificationCounter : Component
{
    public Label countText = null!;
    public Node holder = null!;

    public static Node Create()
    {
        var counter = new GameFriendRequestNotificationCounter();
        var badge = Badge("red", out counter.countText).Named("RequestCount");
        counter.holder = badge.Node.Hidden();
        return new Node(nameof(GameFriendRequestNotificationCounter), counter, badge).Sized(54);
    }

    protected override void OnEnabled()
    {
        // Changes made while the counter was disabled raised no Refresh here, so the count is read
        // once right after subscribing.
        GameFriendsManager.onGameFriendsDataChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => GameFriendsManager.onGameFriendsDataChanged -= Refresh;

    private void Refresh()
    {
        // Without a manager the count is 0, which hides the badge.
        var count = GameFriendsManager.Instance?.GetRequestToRespondCount() ?? 0;
        countText.Text = Numbers.Count(count);
        holder.Active = count != 0;
    }
}
