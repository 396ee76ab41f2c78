namespace Brisketvale.Dev;

/// <summary>The friends screens' players: 1001 signed in on the store, beside 1002; and the profile editor.</summary>
public static class FriendsVerbs
{
    /// <summary>A player at level 30 who signed in as 1001.</summary>
    public static Save SignedInOnMap => Saves.OnMap(30).With(AccountVerbs.SignedInAs1001);

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Inside the game: signs in to the store as 1001, stores 1002's profile with these fields and a fresh stamp,
        /// and loads the players as the community popup's first opening does.
        /// </summary>
        public void BesidePlayer1002(Dictionary<string, object> profile)
        {
            game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
            game.SignInToStore(AccountVerbs.Email);
            game.Link("1001", AccountVerbs.Email);
            game.Link("1002");
            profile["LastUpdateTime"] = StoreClock.UnixSeconds;
            game.Await(FirebaseDocumentPaths.GetLBUserData("1002")!.SetAsync(profile));
            // A game that starts on the map has no hub, which the title makes.
            game.LoadHub();
        }

        /// <summary>From the title to the map, and from its settings into the profile editor (the offline one unless signed in).</summary>
        public HeadlessGame OpenProfileEditor() =>
            game.ToTitle().Wait(4).ToMap().SettleOnMap().Tap("SettingsButton").Tap("Edit profile");
    }
}
