using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Chat;

/// <summary>
/// One team chat message. It is stored as one field of its author's document in the team's chat: the field's name is
/// the time in whole Unix seconds, its value the kind's name, a colon and the text.
/// </summary>
public sealed class MessageTypesClass
{
    public const string StartNewTeamType_str = nameof(MessageType.StartNewTeamType);
    public const string JoinedTeamType_str = nameof(MessageType.JoinedTeamType);
    public const string ChatType_str = nameof(MessageType.ChatType);
    public const string RequestingHeartType_str = nameof(MessageType.RequestingHeartType);
    public const string EmojiType_str = nameof(MessageType.EmojiType);
    public const string HelpType_str = nameof(MessageType.HelpType);
    public const string Typing_str = nameof(MessageType.Typing);

    public const string TeamID_Path = "TeamID";
    public const string UserID_Path = "UserID";
    public const string Username_Path = "Username";
    public const string Messagetime_Path = "Messagetime";
    public const string Messagetype_Path = "Messagetype";
    public const string Message_Path = "Message";

    public string UserID = "";
    public string Username = "";
    public string TeamID = "";
    public long Messagetime;
    public string Messagetype = ChatType_str;
    public string Message = "";

    public MessageTypesClass() => Messagetime = StoreClock.UnixSeconds;

    /// <summary>
    /// A message of this kind. The notices' texts are always their fixed wording with the given name, whatever text
    /// was stored, so a renamed member's notices show the new name.
    /// </summary>
    public MessageTypesClass(
        string teamId,
        string userId,
        string? username,
        long messagetime,
        MessageType messageType,
        string? message
    )
    {
        (TeamID, UserID, Messagetime, Messagetype) = (teamId, userId, messagetime, messageType.ToString());
        Username = username ?? "";
        Message = messageType switch
        {
            MessageType.StartNewTeamType => Username + " has started a new Team",
            MessageType.JoinedTeamType => Username + " joined the Team",
            MessageType.Typing => Username + " is Typing",
            MessageType.LeaveType => Username + (IsRemoval(message) ? RemovedWording : " has left the Team"),
            MessageType.RequestToJoinTeamType => Username + " wants to join the Team",
            MessageType.ModifyTeamType => Username + " has modify the Team",
            _ => message ?? "",
        };
    }

    /// <summary>How a leave notice tells that the leader or co-leader removed the player.</summary>
    public const string RemovedWording = " has been removed from the Team";

    /// <summary>Whether a leave notice's text tells of a removal rather than of a player who left.</summary>
    public static bool IsRemoval(string? message) => message?.TrimEnd().EndsWith(RemovedWording.TrimEnd()) == true;

    /// <summary>The field that stores this message in its author's document.</summary>
    public string FieldName => FieldOf(Messagetime);

    public static string FieldOf(long messagetime) => messagetime.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored value: the kind's name, a colon, then the text.</summary>
    public string StoredValue => Messagetype + ":" + Message;

    public Dictionary<string, object> ToDictionary() =>
        new()
        {
            [TeamID_Path] = TeamID,
            [UserID_Path] = UserID,
            [Username_Path] = Username,
            [Messagetime_Path] = Messagetime,
            [Messagetype_Path] = Messagetype,
            [Message_Path] = Message,
        };

    /// <summary>The one field that is written into the author's document.</summary>
    public Dictionary<string, object> ToStorageEntry() => new() { [FieldName] = StoredValue };

    /// <summary>
    /// Reads one stored field of an author's document into a message, or null when the field is none: its name is no
    /// whole number, or its value holds no colon. The text is all that follows the first colon.
    /// </summary>
    public static MessageTypesClass? FromStoredField(
        string teamId,
        string userId,
        string username,
        string fieldName,
        object? value
    )
    {
        if (!long.TryParse(fieldName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var time))
            return null;
        var text = Text(value);
        var colon = text.IndexOf(':');
        if (colon < 0)
            return null;
        var kind = ChatHandler.GetMessageTypeFromString(text[..colon]);
        return new(teamId, userId, username, time, kind, text[(colon + 1)..]);
    }

    /// <summary>The kind of a stored field, or null when the field is no message.</summary>
    public static MessageType? KindOfStoredField(string fieldName, object? value) =>
        long.TryParse(fieldName, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) && Text(value).Contains(':')
            ? KindOfStoredValue(value)
            : null;

    /// <summary>The kind that a stored value names before its first colon (the whole value when it has none).</summary>
    public static MessageType KindOfStoredValue(object? value) =>
        ChatHandler.GetMessageTypeFromString(Text(value).Split(':')[0]);

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Equal fields make equal messages; the hash stays the object's own, so a map finds only this one.</summary>
    public override bool Equals(object? obj) =>
        obj is MessageTypesClass other
        && UserID == other.UserID
        && Username == other.Username
        && TeamID == other.TeamID
        && Messagetime == other.Messagetime
        && Messagetype == other.Messagetype
        && Message == other.Message;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() =>
        $"<color=yellow>TeamID:{TeamID} , UserID:{UserID} , Username:{Username} , Messagetime:{Messagetime} , "
        + $"Messagetype:{Messagetype} , message:{Message}</color>";
}

/// <summary>Which chat a received life came from.</summary>
public enum HeartHelpSourceChat
{
    TEAM_CHAT = 0,
    PLAYMATE_PRIVATE_CHAT = 1,
    GLOBAL_CHAT = 2,
}
