namespace Brisketvale.Tests;

/// <summary>Ann (1001) and Bob (1002) of the friends tests, each a game on a data folder of its own, on one store.</summary>
internal static class FriendPlayers
{
    public const string Ann = "1001";
    public const string Bob = "1002";

    /// <summary>Ann and Bob, each playing on a data folder of their own, on a new store.</summary>
    public static void AnnAndBob(Action<HeadlessGame, HeadlessGame> script)
    {
        var store = FriendsTests.NewStore();
        Play(OnMap(store, 1), ann => Play(OnMap(store, 2), bob => script(ann, bob)));
    }

    public static Save OnMap(string store, int seed) => Saves.OnMap(12).OnSharedStore(store) with { Seed = seed };

    /// <summary>Signs in with a profile and comes back to the map, where the notice takes the requests as seen.</summary>
    public static void Enter(HeadlessGame game, string id)
    {
        WithHub(game);
        // The name the game writes into the profile at each sync.
        SPrefs.SetString(DBKeys.Login_UserName, id == Ann ? "Ann" : "Bob");
        FriendsTests.Become(game, id);
        // The keys of a signed-in player, which the map's visit reads again.
        SPrefs.SetInt(SignInState.FormatKey, 1);
        SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Google), $"{id}@example.com");
        game.ToMap();
    }

    /// <summary>Ann and Bob signed in, each with the players loaded.</summary>
    public static void EnterBoth(HeadlessGame ann, HeadlessGame bob)
    {
        ann.Run(() => Enter(ann, Ann));
        bob.Run(() => Enter(bob, Bob));
        foreach (var game in new[] { ann, bob })
            game.Run(() => LoadPlayers(game));
    }

    public static void WithHub(HeadlessGame game)
    {
        game.SettleOnMap();
        if (APIHandler.instance is null)
            APIHandler.Create().Spawn();
        game.Frames(2);
    }

    /// <summary>What the community popup's first opening does: the hub loads the players.</summary>
    public static void LoadPlayers(HeadlessGame game)
    {
        game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
        AllUsers.isUsersLoaded = false;
        game.Await(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(false));
    }

    /// <summary>Opens the community popup from the map and chooses its playmates tab.</summary>
    public static void ShowPlaymates(HeadlessGame game)
    {
        game.Tap("Community").Tap("Playmates", 10);
        game.Until(() => GamePlayMatesPopupController.Instance!.Node.IsShown);
    }
}
