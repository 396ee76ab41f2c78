using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The back end of friends: keeps the signed-in player's friends record in step with the player's friends document,
/// sends, accepts and rejects requests, ends friendships, makes friendship documents and appends to friend chats.
/// Every change of a stored record is one transaction on its document that applies that one change to what is stored.
/// Nothing starts it by itself: the friends screens initialise it.
/// </summary>
public sealed partial class GameFriendsManager : Component
{
    public delegate void OnGameFriendsManagerEvent();

    /// <summary>The names of the two collections and of their one field each.</summary>
    public static class DataStructure
    {
        public static string UserGameFriendDataBase = AccessRules.Friends;
        public static string UserGameFriendshipDataBase = AccessRules.Friendships;
        public static string DocumentGameFriendsData = "UserGameFriendsData";
        public static string DocumentGameFriendShipData = "UserGameFriendShipData";
    }

    private static readonly Listeners<OnGameFriendsManagerEvent> friendsDataChanged = new();
    private static readonly Listeners<OnGameFriendsManagerEvent> friendshipDataChanged = new();
    private static readonly Listeners<OnGameFriendsManagerEvent> friendshipDataRemoved = new();

    public GameFriendsManagerData gameFriendsManagerData = new();
    public UserGameFriendsData userGameFriendsData = new();
    public List<GameFriendshipData> myGameFriendshipsData = [];
    public List<GameFriendChatData> heartHelpsChats = [];

    private ListenerRegistration? gameFriendRequestsListner;
    private Action? actionToCallOnListenComplete;

    private static GameFriendsManager? instance;

    // The player whose friends are held: another id, a sign-out or a deletion clears them.
    private string owner = "";

    /// <summary>Null until the object that holds it is made, and again once it is gone.</summary>
    public static GameFriendsManager? Instance => instance.OrNull();

    public bool isInitializing { get; private set; }
    public bool isInitialized { get; private set; }

    public static event OnGameFriendsManagerEvent? onGameFriendsDataChanged
    {
        add => friendsDataChanged.Add(value);
        remove => friendsDataChanged.Remove(value);
    }

    public static event OnGameFriendsManagerEvent? onGameFriendshipDataChanged
    {
        add => friendshipDataChanged.Add(value);
        remove => friendshipDataChanged.Remove(value);
    }

    public static event OnGameFriendsManagerEvent? onGameFriendshipDataRemoved
    {
        add => friendshipDataRemoved.Add(value);
        remove => friendshipDataRemoved.Remove(value);
    }

    /// <summary>The signed-in player's profile id.</summary>
    public static string UserID => CurrentUser.User.ID ?? "";

    public static DateTime Now => GameUtilities.Now;

    private static IDocumentDatabase? db => LoginServerReadWriteController.instance.OrNull()?.db;

    private bool CanUseDatabase => !string.IsNullOrWhiteSpace(UserID) && db is not null;

    public static Node Create() => new(nameof(GameFriendsManager), new GameFriendsManager());

    /// <summary>Starts loading and following the player's friends document, for a signed-in player with a profile.</summary>
    public void InitializeGameFriendsManagerData()
    {
        if (!SignInState.IsLoggedIn || string.IsNullOrEmpty(UserID))
            return;
        try
        {
            if (owner.Length > 0 && owner != UserID)
                ClearManagerData();
            owner = UserID;
            isInitializing = true;
            ListenGameFriendsData(OnInitializationFinished);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"InitializeGameFriendsManagerData Error: {failure.Message}");
        }
    }

    /// <summary>
    /// Starts the manager when it has not started, behind a screen's spinner, and waits until it has, or says that the
    /// screen could not load; the friends screens fill their lists after it.
    /// </summary>
    public static IEnumerator<Wait> UntilInitialized(ListStatus status)
    {
        if (Instance is not { isInitialized: false } manager)
            yield break;
        status.Waiting();
        yield return Wait.Seconds(0.3f);
        manager.InitializeGameFriendsManagerData();
        yield return Wait.For(status.Await(() => manager.isInitialized || !manager.Exists()));
    }

    /// <summary>Makes a friend's missing friendship, behind the game's spinner, and waits until it is held.</summary>
    public IEnumerator<Wait> UntilFriendshipMade(string friendUserID)
    {
        LoaderController.THIS?.On();
        AddNewGameFriend(friendUserID);
        while (GetGameFriendshipDataWithUser(friendUserID) is null)
            yield return Wait.Seconds(1);
        LoaderController.THIS?.Off();
    }

    /// <summary>Back to not initialised: an empty record, no friendships, no listeners.</summary>
    public void ClearManagerData()
    {
        RemoveAllFirebaseListerners();
        (isInitializing, isInitialized, owner) = (false, false, "");
        userGameFriendsData = new();
        myGameFriendshipsData = [];
        heartHelpsChats = [];
        actionToCallOnListenComplete = null;
    }

    public int GetRequestToRespondCount() =>
        userGameFriendsData.gameFriendRequests.Count(request => request.sentToUser == UserID);

    public bool IsUserFriend(string userId) => GameFriendsUtilities.DoesGameFriendExist(userGameFriendsData, userId);

    public bool IsAlreadyRequestSent(string userId) =>
        userGameFriendsData.gameFriendRequests.Exists(request => request.sentToUser == userId);

    public bool IsUserRequested(string userId) =>
        userGameFriendsData.gameFriendRequests.Exists(request => request.sentFromUser == userId);

    /// <summary>The friendship with that player; none with the player themselves, whom every friendship names.</summary>
    public GameFriendshipData? GetGameFriendshipDataWithUser(string userId) =>
        userId == UserID
            ? null
            : myGameFriendshipsData.Find(friendship =>
                friendship.friendIds.Contains(userId) && friendship.friendIds.Contains(UserID)
            );

    public GameFriendshipData? GetGameFriendshipDataWithFriendShipId(string id) =>
        myGameFriendshipsData.Find(friendship => friendship.friendshipUniqueID == id);

    public void RaiseOnGameFriendshipDataChaged() => Raise(friendshipDataChanged);

    public void OnListenGameFriendShipData() => MyGameFriendListener.StartListenerIfNot();

    /// <summary>A friendship record, as JSON text, takes the place of a loaded one with its id.</summary>
    public void SetUserGameFriendShipData(string? data)
    {
        if (GameFriendshipData.FromJson(data) is not { } friendship)
            return;
        myGameFriendshipsData.RemoveAll(held => held.friendshipUniqueID == friendship.friendshipUniqueID);
        myGameFriendshipsData.Add(friendship);
        Raise(friendshipDataChanged);
    }

    public void RemoveFriendShipData(string? data)
    {
        if (GameFriendshipData.FromJson(data) is not { } friendship)
            return;
        myGameFriendshipsData.RemoveAll(held => held.friendshipUniqueID == friendship.friendshipUniqueID);
        Raise(friendshipDataRemoved);
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Node.KeepAlive();
        GameDelegates.onUpdateLogInStatus += ClearIfAnotherPlayer;
        GameDelegates.deleteUserDataInvoke += ClearManagerData;
    }

    // A copy that came second holds nothing: the friendships followed are the instance's.
    protected override void OnDisabled()
    {
        if (instance == this)
            RemoveAllFirebaseListerners();
    }

    protected override void OnDestroyed()
    {
        if (instance != this)
            return;
        RemoveAllFirebaseListerners();
        GameDelegates.onUpdateLogInStatus -= ClearIfAnotherPlayer;
        GameDelegates.deleteUserDataInvoke -= ClearManagerData;
    }

    /// <summary>After a sign-out, or a sign-in with another id, the friends held are no longer the player's.</summary>
    private void ClearIfAnotherPlayer()
    {
        if (owner.Length > 0 && (!SignInState.IsLoggedIn || SPrefs.GetString(DBKeys.Login_UserID) != owner))
            ClearManagerData();
    }

    private void OnInitializationFinished() => (isInitializing, isInitialized) = (false, true);

    private void ListenGameFriendsData(Action onListenComplete)
    {
        gameFriendRequestsListner?.Stop();
        gameFriendRequestsListner = null;
        actionToCallOnListenComplete = onListenComplete;
        if (db is not { } database || string.IsNullOrWhiteSpace(UserID))
            return;
        var listened = owner;
        gameFriendRequestsListner = database
            .Collection(DataStructure.UserGameFriendDataBase)
            .Document(listened)
            .Listen(
                snapshot => OnOwnDocument(snapshot, listened),
                failure => DebugClass.DebugErrorMessage($"The friends could not be followed: {failure.Message}")
            );
    }

    private void OnOwnDocument(DocumentSnapshot snapshot, string listened)
    {
        if (listened != owner)
            return;
        if (snapshot.Exists && !SignInState.IsLoggedIn)
        {
            RemoveAllFirebaseListerners();
            return;
        }
        if (snapshot.Exists)
            SetUserGameFriendsData(Field(snapshot, DataStructure.DocumentGameFriendsData));
        var complete = actionToCallOnListenComplete;
        actionToCallOnListenComplete = null;
        complete?.Invoke();
    }

    private void SetUserGameFriendsData(string? data)
    {
        if (UserGameFriendsData.FromJson(data) is { } record)
            userGameFriendsData = record;
        CheckForDeleteFriendRequests();
        MyGameFriendListener.StartListenerIfNot();
        LoadUserGameFriendsIfNotLoaded();
        Raise(friendsDataChanged);
    }

    /// <summary>Requests between the player and a friend are done with; the stored documents keep them.</summary>
    private void CheckForDeleteFriendRequests() =>
        userGameFriendsData.gameFriendRequests.RemoveAll(request =>
            request.sentFromUser == UserID && IsUserFriend(request.sentToUser)
            || request.sentToUser == UserID && IsUserFriend(request.sentFromUser)
        );

    private void LoadUserGameFriendsIfNotLoaded() =>
        LoadTeamUsersFromFirebase.LoadUsersData(
            [
                .. userGameFriendsData
                    .gameFriendRequests.SelectMany(request => new[] { request.sentFromUser, request.sentToUser })
                    .Concat(userGameFriendsData.gameFriends.Select(friend => friend.userID))
                    .Distinct(),
            ],
            null
        );

    private void RemoveAllFirebaseListerners()
    {
        gameFriendRequestsListner?.Stop();
        gameFriendRequestsListner = null;
        MyGameFriendListener.RemoveFirebaseListerners();
    }

    private static void Raise(Listeners<OnGameFriendsManagerEvent> listeners) =>
        listeners.Raise(static listener => listener());

    private static string? Field(DocumentSnapshot snapshot, string name) =>
        snapshot.Fields?[name] is { Type: Newtonsoft.Json.Linq.JTokenType.String } text ? (string?)text : null;
}
