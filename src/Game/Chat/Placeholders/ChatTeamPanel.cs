using Brisketvale.Game.Core;

namespace Brisketvale.Game.Chat;

/// <summary>The team chat's panel: absent, so opening the chat panel draws no messages and a sticker goes nowhere.</summary>
[Placeholder]
public sealed class ChatTeamPanel : Component
{
    public static ChatTeamPanel? THIS => null;

    public void Show() { }

    public void SelectedEmojiSticker(int index) { }
}
