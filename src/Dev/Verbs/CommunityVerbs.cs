namespace Brisketvale.Dev;

/// <summary>Other players in the store, for the community and leaderboard screens to list.</summary>
public static class CommunityVerbs
{
    /// <summary>Starts the team hub, which the start-up makes on its way to the map, and waits for the store.</summary>
    public static HeadlessGame WithHub(this HeadlessGame game)
    {
        game.Run(() => APIHandler.Create().Spawn());
        return game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
    }

    /// <summary>
    /// Stores a profile for each level given, each under the next id that the store's counter hands out and named
    /// "Chef" and its level, and gives the ids. <paramref name="vary"/> changes a profile before it is written.
    /// </summary>
    public static List<string> StoreProfiles(
        this HeadlessGame game,
        IEnumerable<int> levels,
        Action<LBUserDetail>? vary = null
    )
    {
        List<string> ids = [];
        List<Task> writes = [];
        foreach (var level in levels)
        {
            var id = game.LinkNew();
            var profile = new LBUserDetail(id, $"Chef {level}", "", false, "India", level, 1, "", 1, 0, 0, 0, true, "");
            vary?.Invoke(profile);
            writes.Add(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(profile.ToDictionary()));
            ids.Add(id);
        }
        game.Await(Task.WhenAll(writes));
        return ids;
    }
}
