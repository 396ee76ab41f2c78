namespace Brisketvale.Game.Chat;

/// <summary>
/// The messages of the player's team. It holds the list object it was given, no copy, so whoever gave it and this
/// see the same list.
/// </summary>
public static class TeamChatHistory
{
    private static List<MessageTypesClass>? CurrentTeamChatHistory;

    /// <summary>The held list; an empty one is made and held when there is none.</summary>
    public static List<MessageTypesClass> CurrentTeamChatHistoryData
    {
        get => CurrentTeamChatHistory ??= [];
        set => CurrentTeamChatHistory = value;
    }

    public static void Initialize() => CurrentTeamChatHistory = [];

    public static bool IsInitialized() => CurrentTeamChatHistory is not null;

    public static void SetTeamChatHistory(List<MessageTypesClass> chatHistory) => CurrentTeamChatHistory = chatHistory;

    /// <summary>Empties the held list, which stays the same object.</summary>
    public static void ClearTeamChatHistory() => CurrentTeamChatHistory?.Clear();
}
