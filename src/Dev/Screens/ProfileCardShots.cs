namespace Brisketvale.Dev;

/// <summary>The profile card of the player and of another player, on the map, and the button that opens a player's team.</summary>
public sealed class ProfileCardShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("profile-card-own", FriendsVerbs.SignedInOnMap, game => game.ToMap().Run(() => Card(game, "1001"))),
            new("profile-card-other", FriendsVerbs.SignedInOnMap, game => game.ToMap().Run(() => Card(game, "1002"))),
            new(
                "profile-card-viewers",
                FriendsVerbs.SignedInOnMap,
                game =>
                    game.ToMap()
                        .Run(() => Card(game, "1001"))
                        .Run(() => NewAboutProfilePopup.instance!.ViewsClick())
                        .Wait(0.4)
            ),
            new(
                "profile-card-view-team",
                FriendsVerbs.SignedInOnMap,
                game =>
                    game.ToMap()
                        .Run(() => CardInTeam(game, longest: false))
                        .Run(() => NewAboutProfilePopup.instance!.TeamIconClick())
                        .Wait(0.4)
            ),
            // Another player's card whose name, slogan and team are as long as their fields take.
            new(
                "profile-card-longest",
                FriendsVerbs.SignedInOnMap,
                game => game.ToMap().Run(() => CardInTeam(game, longest: true))
            ),
            new(
                "profile-card-team-module",
                FriendsVerbs.SignedInOnMap,
                game =>
                    game.ToMap()
                        .Run(() => Card(game, "1002"))
                        .Run(() => NewAboutProfilePopup.instance!.ClosePopup())
                        .Wait(1)
                        .Run(() =>
                        {
                            PopupManager.THIS!.WhichPopupOn(SelectPopup.AboutUserPopup, true);
                            PopupManager.THIS.SetDataAboutUserPopup(AllUsers.GetUserDetail("1002")!);
                        })
                        .Wait(1)
            ),
        ];

    /// <summary>Inside the game: 1002's card, with 1002 in a team of this device.</summary>
    private static void CardInTeam(HeadlessGame game, bool longest)
    {
        var team = new TeamDetail
        {
            TeamID = "7",
            TeamName = longest ? LongestTexts.TeamName : "Pit Bosses",
            TeamUserIDs = "1002",
            TeamIcon = 3,
        };
        if (longest)
            team.TeamDESC = LongestTexts.TeamDescription;
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        Card(game, "1002", teamId: "7", longest);
    }

    /// <summary>
    /// Inside the game: the player is 1001, with a record of 1002 on the store, whose words may be as long as they
    /// may be, and opens one's card.
    /// </summary>
    private static void Card(HeadlessGame game, string id, string teamId = "", bool longest = false)
    {
        game.BesidePlayer1002(
            new()
            {
                ["ID"] = "1002",
                ["DisplayName"] = longest ? LongestTexts.Name : "<i>Kim</i>",
                ["Slogan"] = longest ? LongestTexts.Slogan : "",
                ["ReachLevel"] = 240,
                ["ReachTruck"] = 12,
                ["Help"] = 31,
                ["Request"] = 17,
                ["SetCompleted"] = 5,
                ["CardFound"] = 44,
                ["MaxWinStreak"] = 12,
                ["AvtarPic"] = 2,
                ["IsPurchasedCookPass"] = true,
                ["Gender"] = "Female",
                ["ZodiacSigns"] = 4,
                ["Country"] = "France",
                ["TeamID"] = "",
                ["ViewedUsers"] = "",
            }
        );
        CurrentUser.User.ViewedUsers = "1002";
        // The team is only on this device: the store takes a profile's team only once the team is there.
        AllUsers.GetUserDetail("1002")!.TeamID = teamId;
        var card = NewAboutProfilePopup.instance!;
        card.OpenPopup(id == "1001" ? CurrentUser.User : AllUsers.GetUserDetail(id));
        game.Until(() => card.isPopupOn, 10).Wait(1.5);
    }
}
