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
}
