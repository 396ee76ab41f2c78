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

    /// <summary>
    /// The map's community button, in the corner across from the settings, grey and locked below the unlock level; it
    /// wears the team's badge.
    /// </summary>
    public static Node CreateButton()
    {
        var open = RoundButton("icons/globe", Click, colour: "purple").Named("Community");
        var badge = Icon((Picture?)null, 56).Named("TeamBadge").At(40, -36).Node.Hidden();
        var locked = RoundButton("icons/lock", Click, colour: "grey").Named("CommunityLocked");
        var requests = Social.GameFriendRequestNotificationCounter.Create().At(-40, -36);
        return new Node("CommunityButton", new Look(badge), open.Node.With(badge, requests), locked.Node.Hidden())
            .Sized(112, 112)
            .Anchored(Anchor.TopLeft, 92, -72);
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
