namespace Brisketvale.Game;

/// <summary>The team chat's messages.</summary>
[Placeholder]
public static class TeamChatHistory
{
    public static void Initialize() { }
}
