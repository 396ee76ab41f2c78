namespace Brisketvale.Dev;

/// <summary>The profile card of the player and of another player, on the map.</summary>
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

    /// <summary>Inside the game: the player is 1001, with a record of 1002 on the store, and opens one's card.</summary>
    private static void Card(HeadlessGame game, string id)
    {
        game.BesidePlayer1002(
            new()
            {
                ["ID"] = "1002",
                ["DisplayName"] = "<i>Kim</i> Grill",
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
        var card = NewAboutProfilePopup.instance!;
        card.OpenPopup(id == "1001" ? CurrentUser.User : AllUsers.GetUserDetail(id));
        game.Until(() => card.isPopupOn, 10).Wait(1.5);
    }
}
