// Pending: owner builds this
namespace Brisketvale.Game.Chat;

/// <summary>The team chats' bulk operations; until the chat store is in, they leave every chat as it is.</summary>
public static class Team_Chat_Operations
{
    public static void DeleteChat(string teamID) { }

    public static void DeleteAllChat() { }
}
