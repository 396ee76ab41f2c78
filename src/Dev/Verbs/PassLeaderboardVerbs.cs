namespace Brisketvale.Dev;

/// <summary>A signed-in player of the Vodu Dedi among other pass holders on one store, and its leaderboard. Run inside the game.</summary>
public static class PassLeaderboardVerbs
{
    public const string Own = "1001";
    public const int OwnStars = 16;

    public static CookPass_LBPopupController Popup => CookPass_LBPopupController.instance!;

    public static RecyclableScroller_CookPassLeaderBoard Board =>
        Popup.leaderBoard.Require<RecyclableScroller_CookPassLeaderBoard>();

    /// <summary>On the map at level 30 in the pass's period with <see cref="OwnStars"/> stars, signed in as <see cref="Own"/>.</summary>
    public static Save Holder(int seed = 1) =>
        TeamVerbs
            .SignedInOnMap(Own, AccountVerbs.Email, level: 30, seed)
            .With(() =>
            {
                MyDB.SETDATA(DBKeys.seasonPassCollectedKeyCount + DBKeys.CookPass, OwnStars);
                SPrefs.SetString(DBKeys.seasonPassActiveID + DBKeys.CookPass, "QWSP#03/25/2027 00:00:00#");
            });

    /// <summary>When the holders' passes started: 9 o'clock on the first of this month.</summary>
    public static DateTime PassStart => new(GameUtilities.Now.Year, GameUtilities.Now.Month, 1, 9, 0, 0);

    /// <summary>A pass date's text, as the game writes it.</summary>
    public static string DateText(DateTime date) => SeasonPassData.ToDateText(date);

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Signs in, stores <paramref name="count"/> other players who hold stars of a pass started this month, and
        /// comes back to the map with the players and teams loaded. Holder i is "Holder i" at level 200 - i with
        /// (37 i mod count) + 1 stars, so the directory's order and the stars' differ; <paramref name="vary"/> changes
        /// a holder before it is written.
        /// </summary>
        public HeadlessGame AmongPassHolders(int count, Action<int, LBUserDetail>? vary = null)
        {
            game.InTeams(Own, AccountVerbs.Email, isNew: true);
            game.StorePassHolders(count, vary);
            return game.ToMap().SettleOnMap().LoadPlayersAndTeams();
        }

        /// <summary>Stores the holders of <see cref="AmongPassHolders"/>, and gives their ids in order.</summary>
        public List<string> StorePassHolders(int count, Action<int, LBUserDetail>? vary = null)
        {
            var holder = 0;
            return game.StoreProfiles(
                Enumerable.Range(0, count).Select(i => 200 - i),
                profile =>
                {
                    var i = holder++;
                    profile.DisplayName = $"Holder {i}";
                    profile.seasonPassCollectedKeyCount = 37 * i % count + 1;
                    profile.SeasonPassStartTime = DateText(PassStart);
                    profile.AvtarPic = i % 5;
                    profile.LastUpdateTime = StoreClock.UnixSeconds;
                    vary?.Invoke(i, profile);
                }
            );
        }

        /// <summary>From the settled map: the pass screen, its leaderboard button, and the list once it shows.</summary>
        public HeadlessGame OpenPassLeaderboard() =>
            game.OpenPass()
                .Tap("PassLeaderboardButton")
                .Until(() => Popup.isPopupOn && Popup.leaderBoard.IsShown && !Popup.Loader.IsShown, 15)
                .Wait(1.2);
    }
}
