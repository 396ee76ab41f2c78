namespace Brisketvale.Dev;

/// <summary>Playing the Spring Season. The verbs run inside the game.</summary>
public static class SpringSeasonVerbs
{
    /// <summary>A Friday, in the season's window, on the map of a player who has reached it.</summary>
    public static Save OnMap => Saves.OnMap(20) with { Launch = LevelEventVerbs.Friday };

    /// <summary>The midnight after the Sunday that ends the window of <see cref="OnMap"/>.</summary>
    public static readonly DateTime WindowEnd = LevelEventVerbs.Friday.Date.AddDays(3);

    public static SpringSeasonController Controller => SpringSeasonController.instance!;

    public static SpringSeason_PlayAreaPopup SeasonArea => SpringSeason_PlayAreaPopup.instance!;

    /// <summary>The rows of the list that show.</summary>
    public static int ShownRows => SeasonArea.UserList?.Count(row => row.Node.IsShown) ?? 0;

    /// <summary>Makes the bots of the group in memory so slow that they earn nothing, and saves it.</summary>
    public static void SlowBots()
    {
        foreach (var bot in Controller.springSeasonUsersClass!.eventGrpUsers!.Skip(1))
            bot.LevelTime = 1_000_000;
        Controller.SaveDataKey();
    }

    /// <summary>The participants of the saved group.</summary>
    public static int SavedGroupSize =>
        Newtonsoft
            .Json.JsonConvert.DeserializeObject<SpringSeasonUsersClass>(SPrefs.GetString(DBKeys.SpringDataKey))
            ?.eventGrpUsers?.Length
        ?? 0;

    /// <summary>
    /// A group of the player and bots made <paramref name="daysAgo"/> days ago, with the player's springs and the bots'
    /// at <paramref name="bots"/>.
    /// </summary>
    public static void SaveGroup(
        int playerSprings,
        int bots,
        int daysAgo = 0,
        int size = SpringSeasonController.GroupSize
    )
    {
        var users = Enumerable
            .Range(0, size)
            .Select(i => new SpringSeasonUser
            {
                UserID = i == 0 ? StaticGameVariables.GuestID : $"{100000000 + i}",
                DisplayName = i == 0 ? "Me" : LongestTexts.BotName,
                SpringScore = i == 0 ? playerSprings : bots,
                LevelTime = i == 0 ? 0 : 100000,
            })
            .ToArray();
        var group = new SpringSeasonUsersClass
        {
            StartDate = GameUtilities.Now.AddDays(-daysAgo).Ticks,
            CurrentUserID = StaticGameVariables.GuestID,
            eventGrpUsers = users,
        };
        SPrefs.SetString(DBKeys.SpringDataKey, Newtonsoft.Json.JsonConvert.SerializeObject(group));
        SPrefs.SetInt(DBKeys.SpringScore, playerSprings);
    }

    /// <summary>Enough boosters for <see cref="WinWithFiveBoosters"/>, and no coins, so no upgrade is offered first.</summary>
    public static Save Stocked(Save save) =>
        save.With(DBKeys.GameTotalCoins, 0)
            .With(DBKeys.NoBurnBoosterStorage, 3)
            .With(DBKeys.InstaServeBoosterStorage, 3)
            .With(DBKeys.MagicBoosterStorage, 3)
            .With(DBKeys.CandyBoosterStorage, 3);

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Plays the level of the start panel that is up with No Burn chosen, uses two Insta Serves, a Magic and a Candy in it,
        /// and wins it.
        /// </summary>
        public HeadlessGame WinWithFiveBoosters()
        {
            game.PlayWithBoosters(DBKeys.NoBurnBoosterStorage).UntilCustomers(2);
            foreach (var booster in new[] { "InstaServe", "MagicBooster", "CandyBooster", "InstaServe" })
                game.Until(() =>
                        LevelVerbs.Customers.Any(customer => customer.WaitingSlots.Any() && customer.MyFillAmount < 1)
                    )
                    .Click(booster)
                    .Wait(1.5);
            return game.Win().Wait(3);
        }

        /// <summary>Taps the season's button on the map.</summary>
        public HeadlessGame OpenSpringSeason() => game.OpenEvent(SpringSeasonStartCheck.Key).Wait(1);

        /// <summary>Waits on the map for the season's info popup, which the map's queue opens.</summary>
        public HeadlessGame AwaitSpringSeasonInfo() =>
            game.AwaitMap()
                .CloseQueuedUntilSees(
                    game.Get(() => Translator.Tr("Have the most springs when the season ends to win"))
                )
                .Wait(1);

        /// <summary>Starts the season from the info popup that the map opens, until the list shows.</summary>
        public HeadlessGame StartSpringSeason() =>
            game.AwaitSpringSeasonInfo()
                .Tap("StartButton")
                .Until(() => SeasonArea.popOpenCloseAnim.isPopupOn, what: "the Spring Season's list")
                .Wait(1);
    }
}
