namespace Brisketvale.Dev;

/// <summary>Other players' profiles in the store, and the lists that show them.</summary>
public static class LeaderboardVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Stores each profile under the next id that the store hands out, and gives the ids in order.</summary>
        public List<string> StoreProfiles(IEnumerable<Dictionary<string, object>> profiles)
        {
            List<string> ids = [];
            foreach (var fields in profiles)
            {
                var id = game.LinkNew();
                game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(fields));
                ids.Add(id);
            }
            return ids;
        }

        /// <summary>Fills the user directory as the map does, and waits until it has loaded.</summary>
        public void LoadDirectory()
        {
            var answered = false;
            AllUsersListener.WaitUserListenig(0, _ => answered = true);
            game.Until(() => answered && AllUsers.isUsersLoaded, seconds: 10);
        }
    }

    /// <summary>A profile that the users listener takes this week, at a level and of a country.</summary>
    public static Dictionary<string, object> Profile(string name, int level, string country) =>
        new()
        {
            ["DisplayName"] = name,
            ["ReachLevel"] = level,
            ["Country"] = country,
            ["LastUpdateTime"] = new DateTimeOffset(
                DateTime.SpecifyKind(GameUtilities.Now, DateTimeKind.Utc)
            ).ToUnixTimeSeconds(),
        };

    /// <summary>Puts a list on a canvas of its own, in the middle of the screen.</summary>
    public static Node Host(Node list) => new Node("Host", new Canvas(Layers.Popups), list).Spawn();
}
