using Newtonsoft.Json;

namespace Brisketvale.Dev;

/// <summary>The Bonus Level of a signed-in player who has finished every level. The verbs run inside the game.</summary>
public static class BonusLevelVerbs
{
    public const string Own = "1001";

    /// <summary>A bot that is slower than any week lasts, which stays on its first round.</summary>
    public const int Idle = 1_000_000;

    /// <summary>A bot that wins a round every second, far ahead of the player.</summary>
    public const int Racer = 1;

    /// <summary>On the map, signed in as <see cref="Own"/>, with all of every level won.</summary>
    public static Save Finished =>
        TeamVerbs.SignedInOnMap(Own, AccountVerbs.Email, level: 2, seed: 1).With(FinishEveryLevel);

    /// <summary>Every sub-level of every truck won, with the keys and trucks that brings.</summary>
    private static void FinishEveryLevel()
    {
        foreach (var (truck, first, last) in TruckTable.All.Select(truck => truck.Levels))
            MyDB.SETDATA(
                GameDataSave.LevelKey + truck,
                SafeParsing.SafeWriteJson(
                    new TruckData
                    {
                        levelsInfo = Enumerable
                            .Range(first, last - first + 1)
                            .ToDictionary(each => each, _ => TruckData.SubLevels),
                    }
                )
            );
        var (newest, end) = (TruckTable.All[^1].Levels.TruckNo, TruckTable.All[^1].Levels.EndLevel);
        // The last truck's gift moves the unlocked truck past it, as far as there are trucks.
        MyDB.SETDATA(DBKeys.LastTruckUnlocked, newest + 1);
        GameKeys.SetAllTruckCompleted(true);
        foreach (
            var key in new[]
            {
                DBKeys.LastHighestLevelUnlocked,
                DBKeys.FirstTimeUnlockedLevel,
                DBKeys.LastHighestLevelCompleted,
                DBKeys.LastHighestLevelPlayed,
                DBKeys.LastPlayedLevel,
                DBKeys.BoxKeyCounter,
                DBKeys.TotalKeysToCollect,
            }
        )
            MyDB.SETDATA(key, end);
    }

    /// <summary>
    /// Saves a group formed at <paramref name="start"/> for a player with bonus score <paramref name="score"/>, who had
    /// won <paramref name="startScore"/> rounds then, against bots of these seconds per round; the others stay idle.
    /// </summary>
    public static void SaveGroup(DateTime start, int score, int startScore, params int[] botPaces)
    {
        SPrefs.SetInt(DBKeys.BonusLevelScore, score);
        SPrefs.SetInt(DBKeys.BonusLevelEndOnRound, -1);
        SPrefs.SetInt(
            BonusLevelController.LastUnlockedLevelAtStartEvent,
            SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked)
        );
        var members = Enumerable
            .Range(0, BonusLevelController.GroupSize)
            .Select(index =>
                index == 0
                    ? new BonusLevelUser
                    {
                        UserID = Own,
                        DisplayName = CurrentUser.User.DisplayName,
                        StartScore = startScore,
                    }
                    : new BonusLevelUser
                    {
                        UserID = $"{1_000_000 + index}",
                        DisplayName = $"Chef {index}",
                        LevelTime = index <= botPaces.Length ? botPaces[index - 1] : Idle,
                    }
            )
            .ToArray();
        var group = new BonusLevelUsersClass
        {
            StartDate = start.Ticks,
            CurrentUserID = Own,
            eventGrpUsers = members,
        };
        SPrefs.SetString(DBKeys.BonusLevelDataKey, JsonConvert.SerializeObject(group));
    }

    private static BonusLevel_LeaderBoardController Board => BonusLevel_LeaderBoardController.instance!;

    extension(HeadlessGame game)
    {
        /// <summary>Signs in to the store, whose directory then holds the player, and comes back to the map.</summary>
        public HeadlessGame InDirectory()
        {
            game.InTeams(Own, AccountVerbs.Email, isNew: true);
            return game.ToMap();
        }

        /// <summary>Switches the map to the bonus view, from the bonus tab at the end of the truck list.</summary>
        public HeadlessGame OnBonusView() =>
            game.OpenTruckList()
                .Tap("BonusLevel")
                .Until(() => BonusLevelUIController.instance is { Node.IsShown: true })
                .Wait(1);

        /// <summary>Lets the profile carry the bonus score to the directory, as a won round's profile update does.</summary>
        public HeadlessGame ScoreInDirectory()
        {
            game.Run(() => UserManager.UpdatedUserIfRequire());
            var score = game.Get(BonusLevelStaticVariables.GetCurrentScore);
            return game.Until(() => AllUsers.Users.GetValueOrDefault(Own)?.BonusLevelScore == score, 10);
        }

        /// <summary>
        /// A group formed <paramref name="daysAgo"/> days ago, as <see cref="SaveGroup"/> saves it, whose bonus score the
        /// directory has heard of.
        /// </summary>
        public HeadlessGame WithGroup(double daysAgo, int score, int startScore, params int[] botPaces) =>
            game.Run(() => SaveGroup(GameUtilities.Now.AddDays(-daysAgo), score, startScore, botPaces))
                .ScoreInDirectory();

        /// <summary>Closes the week's start panel, when it is up.</summary>
        public HeadlessGame PastStartPanel() =>
            game.Get(() => BonusLevelUIController.instance?.startPanel?.popOpenCloseAnim.isPopupOn == true)
                ? game.Tap("Enter").Wait(1)
                : game;

        /// <summary>Taps the rank button, and waits for the board.</summary>
        public HeadlessGame OpenBoard() => game.Tap("BonusRank").Until(() => Board.IsPopupActive, 10).Wait(1.5);

        /// <summary>Opens the board of last week's group, in which the player came 2nd: it offers a claim.</summary>
        public HeadlessGame OpenClaimingBoard() =>
            game.InDirectory().WithGroup(7, score: 4, startScore: 2, Racer).OnBonusView().PastStartPanel().OpenBoard();

        /// <summary>The scores of the board's shown rows, in list order.</summary>
        public int[] BoardScores() =>
            game.Get(() => Board.UserList.Where(row => row.Node.Active).Select(row => row.score).ToArray());
    }
}
