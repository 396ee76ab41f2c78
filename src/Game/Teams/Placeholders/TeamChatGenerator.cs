using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The map's way into the community.</summary>
[Placeholder]
public sealed class TeamChatGenerator : Component
{
    public static TeamChatGenerator? instance => null;

    public void LeaderBoardCommonClick() { }

    public void EditProfileOn() { }
}
