using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Newtonsoft.Json;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The global chat's store, alive for the whole run: it writes the player's messages, holds the messages that its
/// listener hears, keeps the helps given to the player, trims the stored chat to its newest messages and tells the
/// panel of new and changed messages.
/// </summary>
public sealed partial class GlobalChatManager : Component
{
    public delegate void GlobalChatManagerChangeEvents(GlobalChatData data);

    public static class DataStructure
    {
        public const string HeartHelpsLocalDBKey = "HeartHelpsLocalDB";
    }

    /// <summary>The messages that the stored chat keeps.</summary>
    public const int StoredChatLimit = AccessRules.KeptGlobalMessages;

    private static GlobalChatManager instance = null!;

    public static GlobalChatManager? Instance => instance.OrNull();

    /// <summary>What was heard, oldest first; messages of one second in the order they came.</summary>
    public List<GlobalChatData> currentGlobalChatData = [];

    public bool isInitializing;
    public bool isInitialized;

    /// <summary>Lives asked for in one global life request.</summary>
    public int maxLivesUserCanRequest = 3;

    public int livesRequestRestTimeInMinutes = 120;

    /// <summary>The newest messages that the panel shows.</summary>
    public int showMessages = 50;

    /// <summary>Helps given to the player, not yet used.</summary>
    public List<GlobalChatData> heartHelpsChats = [];

    public List<GlobalChatData> usedHelpsChats = [];

    private static event GlobalChatManagerChangeEvents? added;
    private static event GlobalChatManagerChangeEvents? modified;

    public static event GlobalChatManagerChangeEvents? onGlobalChatDataAdded
    {
        add => added += value;
        remove => added -= value;
    }

    public static event GlobalChatManagerChangeEvents? onGlobalChatDataModified
    {
        add => modified += value;
        remove => modified -= value;
    }

    /// <summary>The newest messages, oldest first, as a new list.</summary>
    public List<GlobalChatData> GetGlobalChatMessagesData() =>
        [.. currentGlobalChatData.Skip(Math.Max(0, currentGlobalChatData.Count - showMessages))];

    /// <summary>Starts following the chat once the directory knows a player, unless it is followed already.</summary>
    public void InitializeGlobalChatManager()
    {
        if (AllUsers.Users.Count == 0 || isInitializing || isInitialized)
            return;
        StartRoutine(Initialize());
    }

    /// <summary>The first reading of the chat is in: the store is ready, and trims the stored chat.</summary>
    public void OnInitializationFinished()
    {
        TrimStoredChat();
        isInitializing = false;
        isInitialized = true;
    }

    /// <summary>Takes in a message heard as new; one held already changes nothing.</summary>
    public void GlobalChatDataAdded(GlobalChatData data)
    {
        if (currentGlobalChatData.Exists(data.IsEqual))
            return;
        TakeIn(data);
    }

    /// <summary>
    /// Takes in a message heard in a changed document: a held message of that sender and second takes its text, and
    /// the panel hears of it when the text changed; any other is new.
    /// </summary>
    public void GlobalChatDataModified(GlobalChatData data)
    {
        if (currentGlobalChatData.Find(data.IsSameMessage) is not { } held)
        {
            TakeIn(data);
            return;
        }
        if (held.IsEqual(data))
            return;
        (held.chatMessage, held.chatMessageType) = (data.chatMessage, data.chatMessageType);
        modified?.Invoke(data);
    }

    /// <summary>Marks the help of that sender and second as used; a help not pending changes nothing.</summary>
    public void OnDeleteHeartHelpRequest(string senderId, long time)
    {
        if (heartHelpsChats.Find(help => help.chatUserID == senderId && help.chatTime == time) is { } help)
            OnDeleteHeartHelpRequest(help);
    }

    public void OnDeleteHeartHelpRequest(GlobalChatData help)
    {
        heartHelpsChats.Remove(help);
        if (!usedHelpsChats.Exists(help.IsEqual))
            usedHelpsChats.Add(help);
        SaveHelps();
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnEnabled()
    {
        GameDelegates.onUpdateLeaderBoardUsers += OnDirectoryRefreshed;
        GameDelegates.onUserDataParsed += OnProfileRead;
        GameDelegates.onLogout += ClearStore;
        GameDelegates.onLoginWithFacebook += OnSocialSignIn;
    }

    protected override void OnDisabled()
    {
        GameDelegates.onUpdateLeaderBoardUsers -= OnDirectoryRefreshed;
        GameDelegates.onUserDataParsed -= OnProfileRead;
        GameDelegates.onLogout -= ClearStore;
        GameDelegates.onLoginWithFacebook -= OnSocialSignIn;
        StopListening();
    }

    protected override void OnDestroyed() => StopListening();

    private IEnumerator<Wait> Initialize()
    {
        isInitializing = true;
        LoadHelps();
        GlobalChatListener.ListenGlobalChatData();
        while (isInitializing)
            yield return Wait.NextFrame;
    }

    private void TakeIn(GlobalChatData data)
    {
        currentGlobalChatData.Add(data);
        // A stable sort: messages of one second keep the order they came in.
        var sorted = currentGlobalChatData.OrderBy(held => held.chatTime).ToList();
        currentGlobalChatData.Clear();
        currentGlobalChatData.AddRange(sorted);
        CheckHelp(data);
        added?.Invoke(data);
    }

    /// <summary>A help given to the player is kept, once.</summary>
    private void CheckHelp(GlobalChatData data)
    {
        if (data.Kind != MessageType.HelpType)
            return;
        if (heartHelpsChats.Exists(data.IsEqual) || usedHelpsChats.Exists(data.IsEqual))
            return;
        if (data.chatMessage != CurrentUser.User.ID)
            return;
        heartHelpsChats.Add(data);
        SaveHelps();
    }

    /// <summary>Used helps whose message has left the chat are forgotten.</summary>
    private void SaveHelps()
    {
        usedHelpsChats.RemoveAll(used => !currentGlobalChatData.Exists(used.IsEqual));
        var saved = new HeartHelpsLocalDB
        {
            savedHeartHelps = [.. heartHelpsChats.Select(help => help.Copy())],
            usedHeartHelps = [.. usedHelpsChats.Select(help => help.Copy())],
        };
        SPrefs.SetString(DataStructure.HeartHelpsLocalDBKey, JsonConvert.SerializeObject(saved, Formatting.None));
    }

    private void LoadHelps()
    {
        var text = SPrefs.GetString(DataStructure.HeartHelpsLocalDBKey);
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            if (JsonConvert.DeserializeObject<HeartHelpsLocalDB>(text) is not { } saved)
                return;
            heartHelpsChats.AddRange(saved.savedHeartHelps);
            usedHelpsChats.AddRange(saved.usedHeartHelps);
        }
        catch (JsonException damaged)
        {
            DebugClass.DebugErrorMessage($"The global chat's helps could not be read: {damaged.Message}");
        }
    }

    private void OnDirectoryRefreshed() => InitializeGlobalChatManager();

    private void OnProfileRead()
    {
        ClearStore();
        InitializeGlobalChatManager();
    }

    private void OnSocialSignIn()
    {
        try
        {
            ClearStore();
        }
        catch (InvalidOperationException failure)
        {
            DebugClass.DebugErrorMessage("GlobalChat DataRefresh Error: " + failure.Message);
        }
    }

    /// <summary>A first reading that has not come in drops its listener, so that the next opening listens anew.</summary>
    public void DropUnfinishedStart()
    {
        if (isInitializing)
            ClearStore();
    }

    /// <summary>Back to not initialised, holding nothing; the routine that waited ends.</summary>
    public void ClearStore()
    {
        (isInitializing, isInitialized) = (false, false);
        heartHelpsChats = [];
        currentGlobalChatData = [];
        usedHelpsChats = [];
        StopListening();
    }

    private void StopListening()
    {
        GlobalChatListener.RemoveGlobalChatListeners();
        heartHelpsChats.Clear();
    }
}
