namespace Brisketvale.Tests;

/// <summary>
/// Players of the tournament tests: each a tester's device on the real map, on one store, whose made-up team mates
/// the teams' test-data tool writes.
/// </summary>
internal static class TournamentPlayers
{
    public const string Password = "a long enough password";

    public static string Email(string id) => $"{id}@example.com";

    /// <summary>The store's settings, naming these players' accounts as testers', made each in a game of its own.</summary>
    public static string StoreFor(string store, params string[] ids)
    {
        List<string> subjects = [];
        foreach (var (i, id) in ids.Index())
            Play(
                Saves.Bare.OnSharedStore(store) with
                {
                    Seed = 900 + i,
                },
                game =>
                    subjects.Add(
                        game.Get(() =>
                        {
                            game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
                            var token = game.Await(Services.SignIn.CreateAccountAsync(Email(id), Password, id)).Token;
                            return game.Await(Services.SignIn.VerifyAsync(token)).Subject;
                        })
                    )
            );
        var path = store.Replace("\\", "/");
        return $$"""{ "database": { "path": "{{path}}", "testers": [{{string.Join(",", subjects.Select(s => $"\"{s}\""))}}] } }""";
    }

    /// <summary>A player on the map at level 14, signed in on a tester's device, on the store of these settings.</summary>
    public static Save OnMap(string id, string settings, int seed) =>
        TeamVerbs.SignedInOnMap(id, Email(id), 14, seed).AsTester() with
        {
            Settings = settings,
        };

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Signs the player in, with a profile in the store, and with a team of this size (0: none) made of made-up
        /// players; then loads the team module as the map's hub does.
        /// </summary>
        public HeadlessGame InTeamOf(string id, string name, int size, bool isNew = true)
        {
            game.SettleOnMap();
            if (isNew)
                TeamPlayers.SignIn(game, id, name, Email(id));
            else
            {
                game.SignInToStore(Email(id));
                SignInState.IsLoggedIn = true;
            }
            game.StartHub();
            if (size > 0)
                game.WriteTeam(id, size);
            return game.LoadHub().Until(() => APIHandler.THIS.IsLoadedUsersAndTeams, 10);
        }

        /// <summary>Opens the tournament from its map button, and enters it from its info popup.</summary>
        public HeadlessGame EnterTournament() =>
            game.OpenEvent(TeamTournamentStartCheck.Key)
                .Until(() => TeamTournament_InfoPopupController.instance?.popOpenCloseAnim.isPopupOn == true, 5)
                .Tap("Main")
                .Until(() => TournamentPopupController.instance?.IsPopupActive == true, 10)
                .Wait(1);

        /// <summary>Sets the player's own tournament score, and lets the profile carry it to the store.</summary>
        public HeadlessGame ScoreTournament(int score)
        {
            SPrefs.SetInt(DBKeys.TeamTournamentScore, score);
            UserManager.UpdatedUserIfRequire();
            var profile = FirebaseDocumentPaths.GetLBUserData(CurrentUser.User.ID)!;
            for (
                var tries = 0;
                $"{game.Await(profile.GetAsync()).ToDictionary().GetValueOrDefault("TrmScrore")}" != $"{score}";
                tries++
            )
            {
                if (tries > 50)
                    throw new InvalidOperationException("The profile did not take the score.");
                game.Wait(0.1);
            }
            return game;
        }

        /// <summary>Writes made-up team mates and their team, the player among them, with the teams' test-data tool.</summary>
        public string WriteTeam(string id, int size)
        {
            var module = APIHandler.THIS.teamModuleScriptable;
            (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (true, true);
            module.AllUserList.Clear();
            module.GenerateDummyUsers(size - 1, [size - 1]);
            var team = module.AllTeamList.Single();
            team.TeamUserIDs += $",{id}";
            team.Member++;
            team.TeamName = $"Team of {id}";
            if (!game.Await(module.LoadUsersAndTeamsOnServer()))
                throw new InvalidOperationException("The team was not written.");
            (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (false, false);
            var own = CurrentUser.User;
            own.TeamID = team.TeamID;
            game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(own.ToDictionary()));
            SPrefs.SetString(UserManager.CurrentUser_TeamID, team.TeamID);
            return team.TeamID;
        }
    }
}
