using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Chat;

/// <summary>The conversation with one friend: absent, so the chat buttons that lead to it stay hidden.</summary>
[Placeholder]
public sealed class GameFriendChatPopUpController : Component
{
    public static GameFriendChatPopUpController? Instance => null;

    public void OnOpenPopUp(GameFriendshipData friendship) { }
}
