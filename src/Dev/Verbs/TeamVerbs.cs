namespace Brisketvale.Dev;

/// <summary>Players and teams on a store that several data folders share, as the team screens find them.</summary>
public static class TeamVerbs
{
    /// <summary>On the map at a level, signed in with the game's own account of this id.</summary>
    public static Save SignedInOnMap(string id, string email, int level, int seed) =>
        Saves.OnMap(level).With(() => SignedIn(id, email)) with
        {
            Seed = seed,
        };

    private static void SignedIn(string id, string email)
    {
        SPrefs.SetInt(SignInState.FormatKey, 1);
        SPrefs.SetString(DBKeys.Login_UserID, id);
        SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Google), email);
    }

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Signs in to the store (drawing the id when it is new), starts the team hub that the title would have made,
        /// and waits for its run: the player's profile, the players, the teams and the team mates are loaded.
        /// </summary>
        public HeadlessGame InTeams(string id, string email, bool isNew)
        {
            game.SettleOnMap().SignInToStore(email);
            if (isNew)
                game.Link(id, email);
            return game.LoadHub().Until(() => AllTeams.isTeamsLoaded, 10);
        }

        /// <summary>Founds a team led by the player and names it in the player's profile, as the founding does.</summary>
        public TeamDetail FoundTeam(string teamId, string name, int requiredLevel = 0, string type = "Public")
        {
            var own = CurrentUser.User;
            var team = new TeamDetail
            {
                TeamID = teamId,
                TeamName = name,
                TeamDESC = "Burgers at dawn",
                Leader = own.ID,
                Member = 1,
                TeamScore = own.ReachLevel,
                RequiredLevel = requiredLevel,
                TeamType = type,
                TeamIcon = 5,
                TeamUserIDs = own.ID,
            };
            Assert(game.Await(TeamManager.AddNewTeamToServer(team)), "The team was not created.");
            own.TeamID = teamId;
            Assert(game.Await(UserManager.UpdateUserToServerAsync(own)), "The profile does not name the team.");
            return game.Until(() => AllTeams.Teams.ContainsKey(teamId), 5).Get(() => AllTeams.Teams[teamId]);
        }

        /// <summary>A public team of one, founded on the store by another player, as its leader would, and cached.</summary>
        public TeamDetail OthersTeam(string teamId, string name, string leaderId, int teamIcon = 2)
        {
            // Its leader is another player, as a player leads one team at a time.
            game.Link(leaderId);
            game.WriteProfile(leaderId, "Kim Grill", 30);
            var team = new TeamDetail
            {
                TeamID = teamId,
                TeamName = name,
                Leader = leaderId,
                Member = 1,
                TeamScore = 30,
                TeamType = "Public",
                TeamIcon = teamIcon,
                TeamUserIDs = leaderId,
            };
            Assert(game.Await(TeamManager.AddNewTeamToServer(team)), "The team was not created.");
            return game.Until(() => AllTeams.Teams.ContainsKey(teamId), 5).Get(() => AllTeams.Teams[teamId]);
        }

        /// <summary>Closes the team's card, as its close button does, unless it has closed by itself.</summary>
        public HeadlessGame CloseTeamCard() =>
            game.Run(() =>
            {
                if (AboutJoinTeamPopup.instance is { isPopupOn: true } card)
                    card.CloseClick();
            });

        /// <summary>Opens the team view of a cached team, as a team row does, and waits until it has shown its members.</summary>
        public HeadlessGame OpenTeamView(string teamId)
        {
            TeamCard.Open(AllTeams.Teams[teamId]);
            return game.Until(() => AboutJoinTeamPopup.instance?.Popup.IsShown == true, 10).Wait(1.5);
        }
    }

    /// <summary>
    /// Writes the profile of a player that this device speaks for (drawn with <see cref="CloudVerbs.Link"/>), as a member
    /// of a team, or of none.
    /// </summary>
    public static void WriteProfile(this HeadlessGame game, string id, string name, int level, string teamId = "") =>
        game.Await(
            FirebaseDocumentPaths
                .GetLBUserData(id)!
                .SetAsync(
                    new LBUserDetail
                    {
                        ID = id,
                        DisplayName = name,
                        ReachLevel = level,
                        TeamID = teamId,
                        LastUpdateTime = StoreClock.UnixSeconds,
                    }.ToDictionary()
                )
        );

    private static void Assert(bool isTrue, string message)
    {
        if (!isTrue)
            throw new InvalidOperationException(message);
    }
}
