namespace Brisketvale.Tests;

/// <summary>Players of the team tests, each a game on a data folder of its own, on one store.</summary>
internal static class TeamPlayers
{
    /// <summary>A player at level 12 on a scene named as the map, where the listeners start, with nothing on it.</summary>
    public static Save OnMapScene(string store, int seed) =>
        Saves
            .AtLevel(12)
            .OnScene(() => new Node(LevelScene.Name, OpenPopupContainer.Create()))
            .OnSharedStore(store) with
        {
            Seed = seed,
        };

    /// <summary>Signs the store's caller in as the player of this id, with a profile of that name in the store.</summary>
    public static void SignIn(HeadlessGame game, string id, string name)
    {
        game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
        var email = $"{id}@example.com";
        game.SignInToStore(email);
        game.Link(id, email);
        SPrefs.SetString(DBKeys.Login_UserID, id);
        SignInState.IsLoggedIn = true;
        CurrentUser.User = new() { ID = id, DisplayName = name };
        game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(CurrentUser.User.ToDictionary()));
    }

    /// <summary>Starts the teams listener as the hub's load does, and waits for its first snapshot.</summary>
    public static void Listen(HeadlessGame game)
    {
        var answer = (bool?)null;
        AllTeamsListener.WaitTeamListenig(0, isDone => answer = isDone);
        game.Until(() => answer is not null && AllTeams.isTeamsLoaded);
        Assert.True(answer);
    }

    /// <summary>A team as its leader founds it.</summary>
    public static TeamDetail Founded(string id, string leader, string name, int score = 20) =>
        new()
        {
            TeamID = id,
            Leader = leader,
            TeamName = name,
            Member = 1,
            TeamScore = score,
            TeamUserIDs = leader,
        };

    /// <summary>Lets both games run, long enough for each to hear what the other wrote.</summary>
    public static void Pass(HeadlessGame first, HeadlessGame second) => FriendsTests.Pass(first, second);

    public static string NewStore() => FriendsTests.NewStore();
}
