namespace Brisketvale.Dev;

/// <summary>A signed-in player in a team of team mates on one store, and the Team Treasure popup. Run inside the game.</summary>
public static class TeamTreasureVerbs
{
    public const string Own = "1001";
    public const string TeamId = "7330100";

    private static readonly string[] Names = ["Kim Grill", "Sal Sa", "Rory Roast", "Bea Bun", "Dot Dough", "Ike Ice"];

    /// <summary>On the map at level 30, signed in as <see cref="Own"/>.</summary>
    public static Save Player(int seed = 1) => TeamVerbs.SignedInOnMap(Own, AccountVerbs.Email, level: 30, seed);

    private static TeamTreasurePopupController Treasure => TeamTreasurePopupController.instance!;

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Founds a team of <paramref name="members"/>, the player first, whose team mates hold these treasure scores
        /// of the running week (0 for the rest), and comes back to the map with the players and teams loaded.
        /// </summary>
        public HeadlessGame InTreasureTeam(int members, params int[] scores)
        {
            game.InTeams(Own, AccountVerbs.Email, isNew: true);
            var team = game.FoundTeam(TeamId, "Smoky Sizzle");
            List<string> ids = [Own];
            for (var mate = 1; mate < members; mate++)
            {
                var id = $"{1001 + mate}";
                game.Link(id);
                game.WriteTreasureMate(id, Names[(mate - 1) % Names.Length], scores.ElementAtOrDefault(mate - 1));
                ids.Add(id);
            }
            (team.TeamUserIDs, team.Member) = (string.Join(',', ids), members);
            game.Await(TeamManager.UpdateTeamToServer(team));
            return game.ToMap().SettleOnMap().LoadPlayersAndTeams();
        }

        /// <summary>Writes a team mate's profile, with a treasure score stamped now.</summary>
        public HeadlessGame WriteTreasureMate(string id, string name, int score, long? stamp = null)
        {
            var mate = new LBUserDetail
            {
                ID = id,
                DisplayName = name,
                ReachLevel = 40,
                TeamID = TeamId,
                AvtarPic = id.Length > 0 ? id[^1] % 5 : 0,
                TeamTreasureScore = score,
                TeamTreasureScore_Date = stamp ?? GameUtilities.Now.Ticks,
                LastUpdateTime = StoreClock.UnixSeconds,
            };
            game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(mate.ToDictionary()));
            return game;
        }

        /// <summary>Opens Team Treasure as its map button does, and waits for the popup or the explanation.</summary>
        public HeadlessGame OpenTreasure()
        {
            Treasure.OpenPopup();
            return game.Until(
                    () => Treasure.IsPopupActive || TeamTreasure_InfoPopup.instance!.popOpenCloseAnim.isPopupOn,
                    15
                )
                .Wait(1.2);
        }

        /// <summary>Counts won levels as level play does, and lets the profile carry them to the store.</summary>
        public HeadlessGame WinTreasureLevels(int wins)
        {
            SPrefs.SetInt(DBKeys.TeamTreasureScore, SPrefs.GetInt(DBKeys.TeamTreasureScore) + wins);
            UserManager.UpdatedUserIfRequire();
            var score = SPrefs.GetInt(DBKeys.TeamTreasureScore);
            return game.Until(() => AllUsers.Users.GetValueOrDefault(Own)?.TeamTreasureScore == score, 10);
        }
    }
}
