using Brisketvale.Game.Core;

namespace Brisketvale.Game.Chat;

/// <summary>The team chat's panel: absent, so opening the chat panel draws no messages.</summary>
[Placeholder]
public sealed class ChatTeamPanel : Component
{
    public static ChatTeamPanel? Instance => null;

    public void Show() { }
}
