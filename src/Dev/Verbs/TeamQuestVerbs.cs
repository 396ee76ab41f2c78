using System.Globalization;

namespace Brisketvale.Dev;

/// <summary>The Team Quest in a team of the player's own, as the team screens' tests and shots write teams.</summary>
public static class TeamQuestVerbs
{
    public const string PlayerId = "1001";
    public const string TeamId = "7312000";

    private static readonly string[] Mates =
    [
        "Kim Grill",
        "Sal Sa",
        "Ana Bun",
        "Joe Fry",
        "Lia Wok",
        "Max Dip",
        "Ida Rye",
        "Tom Cob",
        "Eve Fig",
    ];

    /// <summary>The player, signed in with the game's own account, at level 30 on the map.</summary>
    public static Save Player => TeamVerbs.SignedInOnMap(PlayerId, AccountVerbs.Email, level: 30, seed: 1);

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Founds a team of <paramref name="size"/> members, up to ten: the player leads it, and mates whose profiles
        /// this device writes fill it, each with the Team Quest state given for it (none by default). Then back to the map.
        /// <paramref name="isNew"/> is false when the player has signed in before.
        /// </summary>
        public HeadlessGame InTeamOf(int size, bool isNew = true, params string[] mateStates)
        {
            game.InTeams(PlayerId, AccountVerbs.Email, isNew);
            var team = game.FoundTeam(TeamId, "Smoky Quest", requiredLevel: 10);
            List<string> ids = [PlayerId];
            for (var i = 0; i < size - 1; i++)
            {
                var id = $"{int.Parse(PlayerId, CultureInfo.InvariantCulture) + i + 1}";
                game.Link(id);
                game.Await(
                    FirebaseDocumentPaths
                        .GetLBUserData(id)!
                        .SetAsync(
                            new LBUserDetail
                            {
                                ID = id,
                                DisplayName = Mates[i],
                                ReachLevel = 20 + i,
                                TeamID = TeamId,
                                AvtarPic = i,
                                TeamQuestPrefsDatastring = mateStates.ElementAtOrDefault(i) ?? "",
                                LastUpdateTime = StoreClock.UnixSeconds,
                            }.ToDictionary()
                        )
                );
                ids.Add(id);
            }
            team.Member = size;
            team.TeamUserIDs = string.Join(",", ids);
            game.Await(TeamManager.UpdateTeamToServer(team));
            game.Until(() => AllTeams.Teams.GetValueOrDefault(TeamId)?.Member == size, 10);
            return game.ToMap().SettleOnMap();
        }

        /// <summary>After a restart: signed in to the store again, with the hub's loads done, on the map.</summary>
        public HeadlessGame BackInTeam() =>
            game.InTeams(PlayerId, AccountVerbs.Email, isNew: false).ToMap().SettleOnMap();

        /// <summary>
        /// Wins a level that collected this much towards a goal, and goes back to the map, where the quest counts it and
        /// the map's queue runs.
        /// </summary>
        public HeadlessGame WinCollecting(EventGoalTarget target, int amount)
        {
            game.OpenLevel(20).Wait(1).Win().Wait(2);
            game.Run(() => AlwaysAliveScript.instance.lastGameplayCollection = new([new(target, amount)]));
            return game.LoadMap();
        }

        /// <summary>Taps the event's button on the map, and waits for what it opens.</summary>
        public HeadlessGame OpenTeamQuest() => game.SettleOnMap().OpenEvent(TeamQuestEventStartCheck.Key).Wait(1);
    }
}
