using Brisketvale.Game.Core;

namespace Brisketvale.Game.Chat;

/// <summary>The team chat's messages.</summary>
[Placeholder]
public static class TeamChatHistory
{
    public static void Initialize() { }
}
