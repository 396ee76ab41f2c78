namespace Brisketvale.Game.Chat;

/// <summary>The size of a row of one kind of message.</summary>
public sealed class ChatMessageHeightMap
{
    public MessageType chatMessageType;
    public Vector2 chatMessageSizeDelta;

    /// <summary>The size of the first entry of that kind; none gives (0, 0).</summary>
    public static Vector2 SizeOf(IEnumerable<ChatMessageHeightMap> entries, MessageType type) =>
        entries.FirstOrDefault(entry => entry.chatMessageType == type)?.chatMessageSizeDelta ?? Vector2.Zero;
}

/// <summary>Whether a message gets a row, and the row's size.</summary>
public sealed class MessageShowInformation
{
    public bool canShowMessage;
    public Vector2 sizeDelta;
}

/// <summary>A row of a team chat list: the message it shows.</summary>
public sealed class ChatInifiniteScrollData : InfiniteScrollData
{
    public MessageTypesClass? messageType;
}
