/*
 * Opens the leaderboard popup from its button on the map and checks what the player then sees:
 * profiles, an empty list, a load error or the offline notice. The tests settle the game on the
 * map first and set up the store or the failure before Open taps the button, since the popup loads
 * its players on opening. IsShown then reads which board and block are up. The last test covers an
 * entry that leads to the community popup instead.
 */
namespace Brisketvale.Tests;

public class LeaderboardPopupTests
{
    /// <summary>
    /// Written into the save's settings as JSON and expected back from the device's LinkOpened
    /// event, so the test follows it from settings to tap.
    /// </summary>
    private const string Link = "https://example.com/chefs";

    private static LeaderBoardNewPopupController Popup => LeaderBoardNewPopupController.instance!;

    /// <summary>
    /// A block counts as shown only when its board's panel is shown too. Board 0 holds the players
    /// and 1 the teams; block 0 is the world and 1 the country.
    /// </summary>
    private static bool IsShown(int board, int block) =>
        Popup.Topbar1Btns[board].Panel!.IsShown && Popup.Topbar1Btns[board].ToggleBlocks[block].IsShown;

    private static HeadlessGame Open(HeadlessGame game) =>
        game.Tap("LeaderboardButton").Until(() => Popup.isActive, 5).Wait(1);

    [Fact]
    public void It_opens_on_the_players_of_the_world_and_comes_back_to_them_after_the_teams() =>
        InGame(
            Saves.OnMap(40) with
            {
                Settings = $$"""{ "links": { "community": "{{Link}}" } }""",
            },
            game =>
            {
                game.SettleOnMap().WithHub();
                // Range takes a start and a count, so the levels run from 11 to 160 and Chef 160
                // leads. Of these 150 profiles the list is expected to hold 100.
                game.StoreProfiles(
                    Enumerable.Range(11, 150).Select(level => LeaderboardVerbs.Profile($"Chef {level}", level, "India"))
                );
                Open(game).Sees("Chef 160").DoesNotSee("No Record Found!");
                Assert.True(IsShown(0, 0));
                Assert.Equal(100, Scenes.Find<RecyclableScroller_LBUserDetails>()!.GetItemCount());

                game.Click("TeamsTab").Wait(0.5).Sees("No Record Found!");
                Assert.True(IsShown(1, 0) && !Popup.Topbar1Btns[0].Panel!.IsShown);
                game.Click("CountryTab").Wait(0.5);
                Assert.True(IsShown(1, 1) && !IsShown(1, 0));

                List<string> opened = [];
                Phone.Platform.Device.LinkOpened += opened.Add;
                game.Click("CommunityLink").Wait(0.5);
                Assert.Equal([Link], opened);

                game.Click("Close").Wait(1);
                Assert.False(Popup.isPopupOn || Popup.isActive);
                // The popup was closed on the teams' country block, so this opening must reset
                // both the board and the block.
                Open(game).Sees("Chef 160");
                Assert.True(IsShown(0, 0) && !IsShown(0, 1) && !Popup.Topbar1Btns[1].Panel!.IsShown);

                // The offer on the rope opens its own panel and closes the leaderboard.
                game.Click("Offer").Wait(1);
                Assert.False(Popup.isPopupOn);
            }
        );

    [Fact]
    public void Not_signed_in_the_players_say_there_are_none_rather_than_spin() =>
        InGame(
            Saves.OnMap(25),
            game =>
            {
                game.SettleOnMap();
                Open(game).Wait(3).Sees("No Record Found!");
                Assert.True(IsShown(0, 0));
                // The message alone would not rule out a spinner beside it, so the drawn images
                // are searched by node name as well.
                Assert.DoesNotContain(Scenes.All<Image>(), image => image.Node.IsShown && image.Node.Name == "Loading");
                game.Click("CountryTab").Wait(3).Sees("No Record Found!");
            }
        );

    [Fact]
    public void Players_that_cannot_be_loaded_are_said_to_be_so() =>
        InGame(
            Saves.OnMap(25),
            game =>
            {
                game.SettleOnMap().WithHub();
                // The database fails only after the map has settled, so it is the popup's own load
                // that meets the error. That must read differently from an empty list.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                Open(game).Wait(5).Sees("The players could not be loaded. Please try again later.");
                game.DoesNotSee("No Record Found!");
            }
        );

    [Fact]
    public void Without_a_link_there_is_no_link_button_and_offline_it_gives_way_to_the_notice() =>
        InGame(
            Saves.OnMap(40),
            game =>
            {
                game.SettleOnMap().WithHub();
                Open(game);
                Assert.Null(Scenes.Find("CommunityLink"));
                game.Online(false).Focus(false).Focus(true).Wait(1).Sees("No Internet");
                Assert.False(Popup.isPopupOn || Popup.isActive);
                // The notice has to be dismissed before the button can be tapped again; that
                // second tap brings back the notice and not the popup.
                game.Click("OK").Wait(1).Tap("LeaderboardButton").Wait(1).Sees("No Internet");
                Assert.False(Popup.isPopupOn);
            }
        );

    [Fact]
    public void The_unbound_leaderboard_entry_opens_the_community_from_level_eleven_and_does_nothing_below() =>
        InGame(
            Saves.OnMap(11),
            game =>
            {
                game.SettleOnMap().WithHub();
                var community = NewComunityPopup.Instance!;
                // Overrides the save's level 11 to test one step below the limit. The two seconds
                // that follow would let a delayed opening show itself.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 10);
                TeamChatGenerator.instance!.NewLeaderBoardClick();
                game.Wait(2);
                Assert.False(community.isPopupOn || Popup.isPopupOn);
                game.DoesNotSee("It will unlock at level 11");

                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 11);
                TeamChatGenerator.instance!.NewLeaderBoardClick();
                game.Until(() => community.isPopupOn, 5);
            }
        );
}
