/*
 * Fills a test store with player profiles, opens the community popup from the map and checks which
 * players its list holds, and what happens offline, with a failing store or signed out. The popup
 * opens only once its data has arrived, so the tests wait on isPopupOn instead of a fixed time.
 * They settle the map and call WithHub before reaching for NewComunityPopup.Instance. The last
 * test needs no popup: it hands made-up teams straight to the static methods that choose a random
 * team.
 */
namespace Brisketvale.Tests;

public class CommunityPopupTests
{
    private const string Fetching = "Please wait, Leaderboard data fetching...";

    // 150 players at levels 11 to 160; every third lives in another country than the player.
    private static readonly int[] Levels = [.. Enumerable.Range(11, 150)];

    /// <summary>
    /// Of the levels 11 to 160, 50 divide by 3 and go elsewhere. Exactly 100 players are left in
    /// the player's country, just enough to fill a list of a hundred.
    /// </summary>
    private static string CountryOf(int level) => level % 3 == 0 ? "Elsewhere" : APIHandler.GetCurrentCountry();

    /// <summary>
    /// The ids come back in the order of Levels, so ids[0] belongs to level 11 and ids[149] to
    /// level 160. The expected lists below are built on that.
    /// </summary>
    private static List<string> StoreOthers(HeadlessGame game) =>
        game.StoreProfiles(Levels.Select(level => LeaderboardVerbs.Profile($"Chef {level}", level, CountryOf(level))));

    /// <summary>
    /// The same scroller serves more than one list: it holds players in the first test and top
    /// teams after a click on that tab, told apart by leaderBoardType.
    /// </summary>
    private static LeaderBoardScroller List => (LeaderBoardScroller)NewComunityPopup.Instance!.scrollers[0];

    private static bool IsFetching => AdsMaster.instance.IsLoadingScreenActive;

    [Fact]
    public void The_first_opening_waits_behind_the_loading_screen_for_the_best_hundred_and_the_second_does_not() =>
        InGame(
            Saves.OnMap(40),
            game =>
            {
                game.SettleOnMap().WithHub();
                var ids = StoreOthers(game);
                // Three low players who played today.
                var daily = game.StoreProfiles(
                    new[] { 1, 2, 3 }.Select(level =>
                    {
                        // Levels 1 to 3 rank below all the others, and even in the player's own
                        // country 100 players stand above them. They can therefore not slip into
                        // the two lists of a hundred checked first.
                        var profile = LeaderboardVerbs.Profile($"Chef {level}", level, CountryOf(level));
                        profile["DailyLeaderBoardDate"] = GameUtilities.Now.Ticks;
                        // The score falls as the level rises: 7, 14 and 21 leave 7, 4 and 1. A
                        // daily list sorted by level instead of score would come out reversed and
                        // fail.
                        profile["DailyLeaderBoardScore"] = level * 7 % 10;
                        return profile;
                    })
                );

                game.Tap("Community").Frames(1).Sees(Fetching);
                var popup = NewComunityPopup.Instance!;
                game.Until(() => popup.isPopupOn, 10);
                // The popup can be on before its list is filled, so the first ids are waited for
                // separately.
                game.Wait(1).Until(() => List.Ids.Count > 0, 2);
                // Index pairs each level with its position, which is also its place in ids. The
                // best hundred are levels 160 down to 61.
                List<string> best =
                [
                    .. Levels
                        .Index()
                        .OrderByDescending(entry => entry.Item)
                        .Take(100)
                        .Select(entry => ids[entry.Index]),
                ];
                Assert.Equal(best, List.Ids);
                game.Sees("Chef 160");

                // This list has the same length but reaches further down, from 160 to 11, because
                // every level that divides by 3 is left out.
                game.Click("Country").Wait(0.5);
                Assert.Equal(
                    [
                        .. Levels
                            .Index()
                            .Where(entry => entry.Item % 3 != 0)
                            .OrderByDescending(entry => entry.Item)
                            .Take(100)
                            .Select(entry => ids[entry.Index]),
                    ],
                    List.Ids
                );
                game.Click("Daily").Wait(0.5);
                // Scores 7, 4 and 1.
                Assert.Equal([daily[0], daily[1], daily[2]], List.Ids);

                game.Click("Close").Wait(1);
                Assert.False(popup.isPopupOn);
                // The loading screen is looked for on each poll of the wait, not once at the end,
                // because one that came and went before the popup opened would otherwise be
                // missed.
                var fetched = false;
                game.Tap("Community")
                    .Until(
                        () =>
                        {
                            fetched |= IsFetching;
                            return popup.isPopupOn;
                        },
                        5
                    );
                Assert.False(fetched);
            }
        );

    [Fact]
    public void Without_the_players_and_teams_the_loading_screen_hides_and_the_popup_stays_closed() =>
        InGame(
            Saves.OnMap(40),
            game =>
            {
                game.SettleOnMap().WithHub();
                var popup = NewComunityPopup.Instance!;
                // Offline the wait ends at once, before the players have ever been loaded.
                game.Online(false);
                popup.OpenPopup();
                game.Frames(1).DoesNotSee(Fetching).Wait(1);
                Assert.False(popup.isPopupOn);
                // A failed try must not count as a load. With the flag still false, the opening
                // after the connection returns goes through the loading screen again, and only
                // then is the flag set.
                Assert.False(NewComunityPopup.IsLoadingOnce);

                game.Online(true).Wait(1.5);
                popup.OpenPopup();
                game.Frames(1).Sees(Fetching).Until(() => popup.isPopupOn, 5);
                Assert.True(NewComunityPopup.IsLoadingOnce);
            }
        );

    // Signed in, with the store failing at the player's own profile or after it, the globe says that the community
    // cannot open, and once the store answers again a later tap opens it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_store_failing_the_globe_says_so_and_a_later_tap_opens_the_community(bool hasOwnProfile) =>
        InGame(
            FriendsVerbs.SignedInOnMap,
            game =>
            {
                game.SettleOnMap().WithHub();
                game.Run(() => game.LinkNew());
                if (hasOwnProfile)
                {
                    // The profile is made while the store still answers, and its callback is
                    // waited for, so the failure begins only after it exists. Without this step
                    // the store already fails at the player's own profile.
                    var isLoaded = false;
                    game.Run(() => UserManager.CreateOrUpdateCurrentUserDetails(_ => isLoaded = true));
                    game.Until(() => isLoaded, 10);
                }
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                // The limit is five seconds longer than ListStatus.Patience, which leaves room for
                // a message that comes only when the patience has run out.
                game.Tap("Community").UntilSees(ListStatus.FailedSentence, ListStatus.Patience + 5);
                // The loading screen has to go away by itself after the failure, before the globe
                // is tapped again.
                game.Until(() => !IsFetching, 2).Wait(2);

                Phone.Platform.Database.Line.State = ServiceState.Working;
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10);
            }
        );

    [Fact]
    public void The_team_header_shows_the_badge_and_name_from_the_start() =>
        InGame(
            Saves.OnMap(40),
            game =>
            {
                var (badge, name) = game.SettleOnMap()
                    .Get(() =>
                    {
                        // The popup is only created here, not opened, so the first icon of the
                        // list and "Team Name" are what it holds before any team is known.
                        var popup = NewComunityPopup.Create().Require<NewComunityPopup>();
                        return (popup.TeamIcon!.Picture, popup.TeamName!.Text);
                    });
                Assert.Equal((APIHandler.THIS.teamModuleScriptable.TeamIconList[0], "Team Name"), (badge, name));
            }
        );

    [Fact]
    public void The_team_tabs_follow_the_sign_in_and_a_signed_out_player_is_asked_to_connect() =>
        InGame(
            Saves.OnMap(40).With(AccountVerbs.SignedInAs1001),
            game =>
            {
                game.SettleOnMap().WithHub().Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10);
                var popup = NewComunityPopup.Instance!;
                game.Wait(1).Click("CreateTeam").Wait(0.5);
                // One click has to do both: show the create panel and take the selection off the
                // top players tab.
                Assert.True(
                    popup.CreatePanel!.IsShown && !popup.Sidetabs[(int)SelectSideType.TopPlayers].Selected[0].IsShown
                );
                // Without a team the team buttons say what is missing.
                game.Run(popup.AboutMyTeamClick).Wait(0.5).Sees("Please Create Or Join the Team!").Wait(3);
                game.Run(popup.RandomButtonClick).Wait(1).Sees("Required team not found!").Wait(3);

                // The sign-in flag is set directly, so the popup is told by hand to take up the
                // change.
                SignInState.IsLoggedIn = false;
                popup.UpdateAccordingToCurrentUser();
                game.Wait(0.5).Sees("Sign in to make a team or join one.");
                Assert.False(popup.CreateTab!.IsShown || popup.Join!.IsShown || popup.CreatePanel.IsShown);
                // The top teams stay open to a signed-out player: the request to sign in goes away
                // and the list changes over.
                game.Click("TopTeams").Wait(0.5).DoesNotSee("Sign in to make a team or join one.");
                Assert.Equal(LeaderBoardType.TopTeams, List.leaderBoardType);

                // Back from the background without a connection, the popup is gone.
                game.Online(false).Focus(false).Focus(true).Wait(1);
                Assert.False(popup.isPopupOn || popup.IsOpen);
            }
        );

    [Fact]
    public void A_random_team_is_one_that_takes_the_player_and_every_third_pick_goes_down_the_fullest() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The defaults describe a team that is open to anyone from level 1, so each team
                // below names only what sets it apart.
                TeamDetail Team(string id, int members, int level = 1, string type = "Public") =>
                    new()
                    {
                        TeamID = id,
                        Member = members,
                        RequiredLevel = level,
                        TeamType = type,
                    };
                OrderedDictionary<string, TeamDetail> teams = new()
                {
                    ["full"] = Team("full", 30),
                    ["roomy"] = Team("roomy", 31),
                    ["big"] = Team("big", 45),
                    ["small"] = Team("small", 29),
                    ["empty"] = Team("empty", 0),
                    ["packed"] = Team("packed", 50),
                    ["private"] = Team("private", 40, type: "Private"),
                    ["far"] = Team("far", 44, level: 21),
                    ["open"] = Team("open", 1, level: 20),
                    [" "] = Team("blank", 20),
                };
                var candidates = NewComunityPopup.RandomCandidates(teams, level: 20);
                // The kept teams come by falling member count: 45, 31, 29 and 1. Left out are
                // those with exactly 30 or 50 members or none, the private one, the one that needs
                // level 21, and the one under a blank key. A required level equal to the player's
                // 20 still passes.
                Assert.Equal(["big", "roomy", "small", "open"], candidates.Select(team => team.TeamID));
                // Pick numbers that divide by 3 have a fixed result: 0 gives the fullest team, 3
                // gives index 3, and 6, beyond the last of four, stays at 3.
                Assert.Equal([0, 3, 3], new[] { 0, 3, 6 }.Select(picks => NewComunityPopup.RandomPick(picks, 4)));
                // For the other pick numbers only the range is checked: an index from 0 to 3, both
                // ends included.
                Assert.All(
                    Enumerable.Range(0, 40).Where(picks => picks % 3 != 0),
                    picks => Assert.InRange(NewComunityPopup.RandomPick(picks, 4), 0, 3)
                );
            }
        );
}
