using System.Globalization;
using Newtonsoft.Json;

namespace Brisketvale.Store;

/// <summary>
/// One global chat message. It is stored as one field of its sender's document: the field's name is the time in whole
/// Unix seconds, its value the record's JSON text.
/// </summary>
public sealed class GlobalChatData
{
    public string chatUserID = "";

    /// <summary>Whole Unix seconds of the store's clock, and the name of the message's field.</summary>
    public long chatTime;

    /// <summary>The kind of message: text, life request, sticker or help given.</summary>
    public int chatMessageType;

    /// <summary>The text, the life request's payload, the sticker's number or the id of the player helped.</summary>
    public string chatMessage = "";

    public bool IsEqual(GlobalChatData other) =>
        other.chatUserID == chatUserID
        && other.chatTime == chatTime
        && other.chatMessage == chatMessage
        && other.chatMessageType == chatMessageType;

    /// <summary>The same sender's message of the same second, whatever it says now.</summary>
    public bool IsSameMessage(GlobalChatData other) => other.chatUserID == chatUserID && other.chatTime == chatTime;

    [JsonIgnore]
    public string FieldName => chatTime.ToString(CultureInfo.InvariantCulture);

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None);

    public GlobalChatData Copy() => (GlobalChatData)MemberwiseClone();
}
