namespace Brisketvale.Game.Chat;

/// <summary>A row of the global chat's list: the message it shows.</summary>
public sealed class GlobalChatInfiniteScrollData : InfiniteScrollData
{
    public GlobalChatData globalChatData = new();
}
