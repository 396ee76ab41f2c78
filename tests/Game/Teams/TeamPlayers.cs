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

    /// <summary>
    /// Signs the store's caller in as the player of this id, with a profile of that name and level 20 in the store, to
    /// the account of <paramref name="email"/> or of one made for the id.
    /// </summary>
    public static void SignIn(HeadlessGame game, string id, string name, string? email = null)
    {
        game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
        email ??= $"{id}@example.com";
        game.SignInToStore(email);
        game.Link(id, email);
        SPrefs.SetString(DBKeys.Login_UserID, id);
        SignInState.IsLoggedIn = true;
        // As far as the team a player founds scores.
        CurrentUser.User = new()
        {
            ID = id,
            DisplayName = name,
            ReachLevel = 20,
        };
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

    /// <summary>
    /// A tester at level 12 on a scene named as the map, on a device of the testers, whose store's settings name the
    /// account of <paramref name="email"/> as a tester's: made first, in a game of its own.
    /// </summary>
    public static Save TesterOnMapScene(string store, string email, int seed) =>
        AsStoreTester(OnMapScene(store, seed), store, email, seed);

    /// <summary>
    /// The save on a device of the testers and on the store, whose settings name the account of
    /// <paramref name="email"/> as a tester's: made first, in a game of its own.
    /// </summary>
    public static Save AsStoreTester(Save save, string store, string email, int seed)
    {
        var subject = "";
        // A device of its own: the store knows each device by its data folder's secret.
        Play(
            Saves.Bare.OnSharedStore(store) with
            {
                Seed = seed + 1000,
            },
            game =>
                subject = game.Get(() =>
                {
                    game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
                    var token = game.Await(
                        Services.SignIn.CreateAccountAsync(email, "a long enough password", "Tess")
                    ).Token;
                    return game.Await(Services.SignIn.VerifyAsync(token)).Subject;
                })
        );
        var path = store.Replace("\\", "/");
        return save.AsTester() with
        {
            Settings = $$"""{ "database": { "path": "{{path}}", "testers": ["{{subject}}"] } }""",
        };
    }

    /// <summary>Ann and Bob, each on a map scene of a data folder of their own, on one new store.</summary>
    public static void AnnAndBob(Action<HeadlessGame, HeadlessGame> script)
    {
        var store = NewStore();
        Play(OnMapScene(store, 1), ann => Play(OnMapScene(store, 2), bob => script(ann, bob)));
    }

    /// <summary>Lets both games run, long enough for each to hear what the other wrote.</summary>
    public static void Pass(HeadlessGame first, HeadlessGame second) => FriendsTests.Pass(first, second);

    public static string NewStore() => FriendsTests.NewStore();

    /// <summary>A new store on which <paramref name="leader"/>, at level 30 on the map, has founded a team.</summary>
    public static string StoreWithTeam(string leader, string email, string teamId, string name)
    {
        var store = NewStore();
        InGame(
            TeamVerbs.SignedInOnMap(leader, email, level: 30, seed: 1).OnSharedStore(store),
            game => game.InTeams(leader, email, isNew: true).FoundTeam(teamId, name)
        );
        return store;
    }
}
