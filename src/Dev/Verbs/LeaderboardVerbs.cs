namespace Brisketvale.Dev;

/// <summary>Other players' profiles in the store, and the lists that show them away from their popups.</summary>
public static class LeaderboardVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Stores each profile under the next id that the store hands out, and gives the ids in order.</summary>
        public List<string> StoreProfiles(IEnumerable<Dictionary<string, object>> profiles) =>
            game.StoreProfiles(profiles.Select(fields => (Func<string, object>)(_ => fields)));

        /// <summary>
        /// Stores a profile named "Chef" and its level for each level given, each under the next id that the store
        /// hands out, and gives the ids. <paramref name="vary"/> changes a profile before it is written.
        /// </summary>
        public List<string> StoreProfiles(IEnumerable<int> levels, Action<LBUserDetail>? vary = null) =>
            game.StoreProfiles(
                levels.Select(level =>
                    (Func<string, object>)(
                        id =>
                        {
                            var profile = new LBUserDetail(
                                id,
                                $"Chef {level}",
                                "",
                                false,
                                "India",
                                level,
                                1,
                                "",
                                1,
                                0,
                                0,
                                0,
                                true,
                                ""
                            );
                            vary?.Invoke(profile);
                            return profile.ToDictionary();
                        }
                    )
                )
            );

        private List<string> StoreProfiles(IEnumerable<Func<string, object>> profiles)
        {
            List<string> ids = [];
            List<Task> writes = [];
            foreach (var fieldsOf in profiles)
            {
                var id = game.LinkNew();
                writes.Add(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(fieldsOf(id)));
                ids.Add(id);
            }
            game.Await(Task.WhenAll(writes));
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
            ["LastUpdateTime"] = StoreClock.UnixSeconds,
        };

    /// <summary>Puts a list on a canvas of its own, in the middle of the screen.</summary>
    public static Node Host(Node list) => new Node("Host", new Canvas(Layers.Popups), list).Spawn();
}
