namespace Brisketvale.Dev;

/// <summary>The team hub that the community and leaderboard screens wait for.</summary>
public static class CommunityVerbs
{
    /// <summary>Starts the team hub, which the start-up makes on its way to the map, and waits for the store.</summary>
    public static HeadlessGame WithHub(this HeadlessGame game)
    {
        game.Run(() => APIHandler.Create().Spawn());
        return game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
    }

    /// <summary>
    /// Inside the game: starts the team hub that the title would have made, unless one runs, and reads the sign-in
    /// from the saved keys, as the title does.
    /// </summary>
    public static HeadlessGame StartHub(this HeadlessGame game)
    {
        if (APIHandler.instance is null)
            APIHandler.Create().Spawn();
        game.Until(() => PopupManager.THIS is not null, 10);
        SignInState.UpdateFromKeys();
        return game;
    }

    /// <summary>Inside the game: <see cref="StartHub"/>, then the hub's run: the own profile, the players and the teams.</summary>
    public static HeadlessGame LoadHub(this HeadlessGame game)
    {
        game.StartHub();
        var isLoaded = false;
        UserManager.CreateOrUpdateCurrentUserDetails(_ => isLoaded = true);
        game.Until(() => isLoaded, 10);
        game.Await(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: false));
        return game;
    }
}
