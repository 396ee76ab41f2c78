using Brisketvale.Game.Core;

namespace Brisketvale.Game.Chat;

/// <summary>The player's team chat: absent, so nothing offers to clear it.</summary>
[Placeholder]
public sealed class CurrentTeam_ChatManager : Component
{
    public static CurrentTeam_ChatManager? Instance => null;

    public void DeleteChatTypeAllMessages() { }
}
