namespace Brisketvale.Game;

/// <summary>The map's way into the community.</summary>
[Placeholder]
public sealed class TeamChatGenerator : Component
{
    public static TeamChatGenerator? instance => null;

    public void LeaderBoardCommonClick() { }

    public void EditProfileOn() { }
}
