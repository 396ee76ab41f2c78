namespace Brisketvale.Dev;

/// <summary>A signed-in player on the map, with a profile in the store, and the community's team forms.</summary>
public static class TeamFormVerbs
{
    /// <summary>A player on the map at a level, with so many diamonds.</summary>
    public static Save Player(int level, int diamonds) => Saves.OnMap(level).With(DBKeys.GameTotalDiamonds, diamonds);

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Signs in to the store as the player of this id, whose profile it holds at the save's level, and loads the
        /// players and teams as the community's first opening does.
        /// </summary>
        public HeadlessGame EnterAs(string id, string name)
        {
            game.SettleOnMap().WithHub();
            game.Run(() =>
            {
                var email = $"{id}@example.com";
                game.SignInToStore(email);
                game.Link(id, email);
                SPrefs.SetString(DBKeys.Login_UserID, id);
                SPrefs.SetString(DBKeys.Login_UserName, name);
                SPrefs.SetInt(SignInState.FormatKey, 1);
                SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Google), email);
                SignInState.IsLoggedIn = true;
                CurrentUser.User = new()
                {
                    ID = id,
                    DisplayName = name,
                    ReachLevel = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked),
                    Country = APIHandler.GetCurrentCountry(),
                };
                game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.SetAsync(CurrentUser.User.ToDictionary()));
            });
            // The map's team canvas is made anew for the signed-in player.
            return game.ToMap().SettleOnMap().LoadPlayersAndTeams();
        }

        /// <summary>Loads the players and the teams afresh, as the community's first opening does.</summary>
        public HeadlessGame LoadPlayersAndTeams()
        {
            game.Run(() =>
            {
                AllUsers.isUsersLoaded = false;
                game.Await(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(false));
            });
            return game.Until(() => APIHandler.THIS.IsLoadedUsersAndTeams, 10);
        }

        /// <summary>Opens the community and its tab of a player without a team: the form to found one.</summary>
        public HeadlessGame OpenCreateForm() => game.OpenCommunityTab("CreateTeam").UntilSees("Required Level");

        /// <summary>Opens the community and its tab to find a team.</summary>
        public HeadlessGame OpenJoinTab() =>
            game.OpenCommunityTab("Teams").Until(() => FindTeamScroller.THIS?.Node.IsShown == true);

        /// <summary>Opens the community, the own team's popup from its badge, and the popup's edit of the team.</summary>
        public HeadlessGame OpenOwnTeamEdit()
        {
            game.ToMap().SettleOnMap().LoadPlayersAndTeams();
            game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
            game.Click(() => Scenes.Find("TeamBadge")!)
                .Until(() => AboutLeaveTeamPopup.instance?.Popup.IsShown == true, 5)
                .Wait(1.5);
            return game.Click("Edit").UntilSees("Edit your team", 3);
        }

        /// <summary>Types a team's name and description into the form.</summary>
        public HeadlessGame FillTeamForm(string name, string description) =>
            game.Click("Team name field").Type(name).Click("Description field").Type(description);

        /// <summary>Chooses a badge in the badge chooser, from the form.</summary>
        public HeadlessGame ChooseBadge(int badge) =>
            game.Click("Choose Badge").Tap($"Badge {badge}").Wait(0.3).Click("Select").Wait(0.6);

        private HeadlessGame OpenCommunityTab(string tab)
        {
            if (NewComunityPopup.Instance?.isPopupOn != true)
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
            return game.Click(tab).Wait(0.5);
        }
    }

    /// <summary>The team's document in the store, or null when it is missing.</summary>
    public static Dictionary<string, object?>? StoredTeam(this HeadlessGame game, string teamId) =>
        game.Get(() =>
        {
            var stored = game.Await(FirebaseDocumentPaths.GetLBTeamData(teamId)!.GetAsync());
            return stored.Exists ? stored.ToDictionary() : null;
        });
}
