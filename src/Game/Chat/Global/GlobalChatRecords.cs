using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Chat;

/// <summary>The game's side of a global chat message: its kind, reading it as the store's rules judged it, and sending.</summary>
public static class GlobalChatRecords
{
    extension(GlobalChatData message)
    {
        public MessageType Kind => (MessageType)message.chatMessageType;
    }

    extension(GlobalChatData)
    {
        /// <summary>A message of the given <see cref="MessageType"/>, sent now.</summary>
        public static GlobalChatData Sent(string userId, string message, int type) =>
            new()
            {
                chatUserID = userId,
                chatTime = StoreClock.UnixSeconds,
                chatMessageType = type,
                chatMessage = message,
            };

        /// <summary>The message stored in one field, or null for a field that holds none.</summary>
        public static GlobalChatData? FromStoredField(string name, object? value) =>
            long.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) && value is string text
                ? SharedRecords.Read<GlobalChatData>(text, "A global chat message")
                : null;
    }
}
