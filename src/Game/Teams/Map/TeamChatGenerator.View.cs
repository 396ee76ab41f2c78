using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

public sealed partial class TeamChatGenerator
{
    /// <summary>The level from which the map creates the team canvas, as the refusals say.</summary>
    public const int MapUnlockLevel = 11;

    /// <inheritdoc cref="TeamChatGenerator"/>
    public static Node Create(Func<string, Node?> loadCanvas, Action closeLevelPanel) =>
        new(
            nameof(TeamChatGenerator),
            new TeamChatGenerator(loadCanvas, closeLevelPanel) { UnlockedLevelNumber = MapUnlockLevel }
        );

    /// <summary>The map's community button, grey and locked below the unlock level; it wears the team's badge.</summary>
    public static Node CreateButton()
    {
        var open = MapButton("icons/globe", "Community", Click, "purple").Named("Community");
        var badge = Icon((Picture?)null, 64).Named("TeamBadge").At(46, 58).Node.Hidden();
        var locked = MapButton("icons/lock", "Community", Click, "grey").Named("CommunityLocked");
        var requests = Social.GameFriendRequestNotificationCounter.Create().At(-50, 56);
        return new Node(
            "CommunityButton",
            new Look(badge),
            open.Node.With(badge, requests),
            locked.Node.Hidden()
        ).Sized(152, 156);
    }

    private static void Click() => instance?.LeaderBoardCommonClick();

    /// <summary>Shows the open or the locked face, and hands the badge to the map's anchor.</summary>
    private sealed class Look(Node badge) : Component
    {
        protected override void OnStart()
        {
            var isOpen = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= MapUnlockLevel;
            (Node.Children[0].Active, Node.Children[1].Active) = (isOpen, !isOpen);
            if (instance is { } anchor)
            {
                anchor.TeamsBadgeOnLevelScene = badge.Require<Image>();
                anchor.SetTeamIconOnLevelScene();
            }
        }
    }
}
