namespace Brisketvale.Dev;

/// <summary>The profile card of the player and of another player, on the map.</summary>
public sealed class ProfileCardShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("profile-card-own", SignedIn, game => game.ToMap().Run(() => Card(game, "1001"))),
            new("profile-card-other", SignedIn, game => game.ToMap().Run(() => Card(game, "1002"))),
            new(
                "profile-card-viewers",
                SignedIn,
                game =>
                    game.ToMap()
                        .Run(() => Card(game, "1001"))
                        .Run(() => NewAboutProfilePopup.instance!.ViewsClick())
                        .Wait(0.4)
            ),
            new(
                "profile-card-team-module",
                SignedIn,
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

    private static Save SignedIn => Saves.OnMap(30).With(AccountVerbs.SignedInAs1001);

    /// <summary>Inside the game: the player is 1001, with a record of 1002 on the store, and opens one's card.</summary>
    private static void Card(HeadlessGame game, string id)
    {
        game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
        game.SignInToStore(AccountVerbs.Email);
        game.Link("1001", AccountVerbs.Email);
        game.Link("1002");
        var now = new DateTimeOffset(GameUtilities.Now).ToUnixTimeSeconds();
        game.Await(
            FirebaseDocumentPaths
                .GetLBUserData("1002")!
                .SetAsync(
                    new Dictionary<string, object>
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
                        ["LastUpdateTime"] = now,
                    }
                )
        );
        // A game that starts on the map has no hub, which the title makes.
        if (APIHandler.instance is null)
            APIHandler.Create().Spawn();
        game.Until(() => PopupManager.THIS is not null, 10);
        SignInState.UpdateFromKeys();
        var isLoaded = false;
        UserManager.CreateOrUpdateCurrentUserDetails(_ => isLoaded = true);
        game.Until(() => isLoaded);
        game.Await(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: false));
        CurrentUser.User.ViewedUsers = "1002";
        var card = NewAboutProfilePopup.instance!;
        card.OpenPopup(id == "1001" ? CurrentUser.User : AllUsers.GetUserDetail(id));
        game.Until(() => card.isPopupOn, 10).Wait(1.5);
    }
}
