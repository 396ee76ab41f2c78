namespace Brisketvale.Dev;

/// <summary>Messages of the global chat, written straight into the store.</summary>
public static class GlobalChatVerbs
{
    /// <summary>Inside the game: stores a message of this player, of this kind, so many seconds ago.</summary>
    public static void PostGlobal(this HeadlessGame game, string id, MessageType kind, string text, int secondsAgo) =>
        game.PostGlobal(id, kind, text, StoreClock.UnixSeconds - secondsAgo);

    /// <summary>Inside the game: stores a message of this player, of this kind, at this time in Unix seconds.</summary>
    public static void PostGlobal(this HeadlessGame game, string id, MessageType kind, string text, long time)
    {
        var message = new GlobalChatData
        {
            chatUserID = id,
            chatTime = time,
            chatMessageType = (int)kind,
            chatMessage = text,
        };
        game.Await(
            FirebaseDocumentPaths
                .GetGlobalChatUserDoc(id)!
                .SetAsync(new Dictionary<string, object> { [message.FieldName] = message.ToJson() }, SetOptions.Merge)
        );
    }
}
