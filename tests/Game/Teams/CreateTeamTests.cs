/*
 * Checks the team form from both sides: what the screen says and what reaches the store. Founding
 * needs fifty diamonds and a badge, writes the team and the founder's profile, and sets the same
 * team id in the game's own copies; editing writes only for the leader. The tests of founding and
 * saving fill the form, press its button and wait for the message before they compare. Static
 * state is reached through the game's Get, Run or Until, which matters where two games share a
 * store, since each player then has their own CurrentUser and CurrentTeam.
 */
namespace Brisketvale.Tests;

/// <summary>A player founds a team through the community's form, and its leader edits it.</summary>
public class CreateTeamTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string Founded = "Congratulations, You have created a New team";

    private static int Diamonds => MyDB.GetRewardData(RewardType.Diamond);

    [Fact]
    public void Founding_takes_fifty_diamonds_and_a_badge_and_makes_the_player_its_leader() =>
        InGame(
            TeamFormVerbs.Player(12, 49),
            game =>
            {
                game.EnterAs(Ann, "Ann").OpenCreateForm().FillTeamForm("Pizza Pals", "Slices for all");
                // The tries fail one condition at a time: 49 diamonds are one too few, and with
                // the fiftieth the badge is still missing. Neither refusal may cost anything, or
                // the balance after founding would not be 0.
                game.Click("Create Team").UntilSees("You don't have enough Diamonds to create Team!").Wait(3);
                game.Run(() => MyDB.SaveRewardData(RewardType.Diamond, 1));
                game.Click("Create Team").UntilSees("Please choose a team badge!").Wait(3);

                game.ChooseBadge(5).Click("Create Team").UntilSees(Founded);
                var teamId = game.Get(() => CurrentUser.User.TeamID);
                // One id has to stand in four places: the user, the saved preferences, the current
                // team and the key in the list of teams. The badge is kept both in the team and in
                // the preferences.
                Assert.Equal(
                    (0, teamId, teamId, 5, 5),
                    game.Get(() =>
                        (
                            Diamonds,
                            SPrefs.GetString("CurrentUser_TeamID"),
                            CurrentTeam.Team.TeamID,
                            AllTeams.Teams[teamId].TeamIcon,
                            SPrefs.GetInt(DBKeys.TeamIconKey)
                        )
                    )
                );
                Assert.True(game.Get(() => TeamChatGenerator.instance!.TeamsBadgeOnLevelScene!.Node.IsShown));
                var stored = game.StoredTeam(teamId)!;
                // The required level is 10 because the form was left at its lowest step, and the
                // score of 12 is the founder's own level. Numbers go through Convert.ToInt64
                // because a boxed int never equals a boxed long.
                Assert.Equal(
                    ("Pizza Pals", "Slices for all", Ann, Ann, "Public", 5L, 10L, 1L, 12L),
                    (
                        stored["TeamName"],
                        stored["TeamDESC"],
                        stored["Leader"],
                        stored["TeamUserIDs"],
                        stored["TeamType"],
                        Convert.ToInt64(stored["TeamIcon"]),
                        Convert.ToInt64(stored["RequiredLevel"]),
                        Convert.ToInt64(stored["Member"]),
                        Convert.ToInt64(stored["TeamScore"])
                    )
                );
                // The profile is a document of its own and may arrive after the message, so it is
                // polled for up to five seconds.
                game.Until(() => StoredProfileTeam(game, Ann) == teamId, 5);

                // The team's view counts its founder alone.
                game.Wait(3).Run(() => NewComunityPopup.Instance!.AboutMyTeamClick());
                game.Until(() => AboutJoinTeamPopup.instance?.teamDetail?.TeamID == teamId, 5).UntilSees("1/30");
            }
        );

    // The cloud's merge takes the greater balance, so a spend that the cloud never hears of comes back after a restart.
    [Fact]
    public void The_diamonds_a_signed_in_player_pays_for_a_team_stay_spent_after_a_restart_and_the_cloud_s_merge() =>
        InGame(
            TeamFormVerbs.Player(12, 5000),
            game =>
            {
                game.EnterAs(Ann, "Ann").SyncsWithCloud(Ann);
                game.OpenCreateForm().FillTeamForm("Pizza Pals", "Slices for all");
                game.ChooseBadge(5).Click("Create Team").UntilSees(Founded).Wait(2);
                Assert.Equal(4950, game.Get(() => Diamonds));
            },
            game =>
            {
                // This block plays after the restart. If the cloud still held 5000, the merge
                // would prefer it to the local 4950 and the fifty diamonds would be back.
                game.SyncsWithCloud(Ann);
                Assert.Equal(4950, game.Get(() => Diamonds));
            }
        );

    [Fact]
    public void The_required_level_steps_from_ten_to_the_players_level_and_the_type_toggles() =>
        InGame(
            TeamFormVerbs.Player(12, 50),
            game =>
            {
                game.EnterAs(Ann, "Ann").OpenCreateForm();
                (int, bool, bool) Level() =>
                    game.Get(() =>
                    {
                        var form = CreateTeamPanel.THIS!;
                        return (
                            form.modifyRequiredLevel,
                            form.DecreaseRequiredLvl.Interactable,
                            form.IncreaseRequiredLvl.Interactable
                        );
                    });
                Assert.Equal((10, false, true), Level());
                game.Click("Higher level", times: 4).Wait(0.3);
                // Each click is one level, so four would lead from 10 to 14, but the player's
                // level of 12 stops them. The Higher button stays enabled there, while Lower is
                // disabled at 10.
                Assert.Equal((12, true, true), Level());
                game.Click("Lower level", times: 4).Wait(0.3);
                Assert.Equal((10, false, true), Level());

                game.Click("Team type").Wait(0.3).Sees("Private").Click("Team type").Wait(0.3).Sees("Public");
            }
        );

    [Fact]
    public void A_team_the_store_does_not_take_costs_nothing_and_leaves_the_player_without_one() =>
        InGame(
            TeamFormVerbs.Player(12, 50),
            game =>
            {
                game.EnterAs(Ann, "Ann").OpenCreateForm().FillTeamForm("Pizza Pals", "Slices for all").ChooseBadge(5);
                // The store fails only once the form is complete, so the refusal comes from the
                // store and not from the form's own checks.
                game.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Failing);
                game.Click("Create Team").UntilSees("Your team could not be created. Please try again!");
                game.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Working);
                // Nothing may be left half done: the fifty diamonds are still there, no copy of
                // the team id is set, and the button can be pressed again.
                Assert.Equal(
                    (50, "", "", "", 0, true),
                    game.Get(() =>
                        (
                            Diamonds,
                            CurrentUser.User.TeamID,
                            CurrentTeam.Team.TeamID,
                            SPrefs.GetString("CurrentUser_TeamID"),
                            AllTeams.Teams.Count,
                            CreateTeamPanel.THIS!.CreateTeamBtn.Interactable
                        )
                    )
                );
                Assert.Empty(game.Await(FirebaseDocumentPaths.GetLBTeamPath!.GetAsync()).Documents);
                game.DoesNotSee(Founded);
            }
        );

    [Fact]
    public void The_leader_saves_a_changed_team_and_a_member_who_is_not_the_leader_saves_nothing()
    {
        // One store serves both games. Bob's game is nested in Ann's, so both are alive at once
        // and the steps can alternate between them.
        var store = FriendsTests.NewStore();
        Play(
            TeamFormVerbs.Player(20, 50).OnSharedStore(store) with
            {
                Seed = 1,
            },
            ann =>
                Play(
                    TeamFormVerbs.Player(20, 0).OnSharedStore(store) with
                    {
                        Seed = 2,
                    },
                    bob =>
                    {
                        ann.EnterAs(Ann, "Ann").OpenCreateForm().FillTeamForm("Pizza Pals", "Slices for all");
                        ann.ChooseBadge(5).Click("Create Team").UntilSees(Founded).Wait(3);
                        var teamId = ann.Get(() => CurrentUser.User.TeamID);

                        // A player of the team while it is public.
                        bob.EnterAs(Bob, "Bob");
                        bob.Run(() =>
                        {
                            // Bob becomes a member through his profile alone, in his game and in
                            // the store; the team's own list of ids is not touched.
                            CurrentUser.User.TeamID = teamId;
                            bob.Await(
                                FirebaseDocumentPaths
                                    .GetLBUserData(Bob)!
                                    .UpdateAsync(new Dictionary<string, object?> { ["TeamID"] = teamId })
                            );
                        });
                        // Unchanged, the form says so; then the team turns private from level 12, with a new badge.
                        Edit(ann).Click("Save Team").UntilSees("Please change the team's details first!").Wait(3);
                        // Two clicks take the level from 10 to 12. The document read back after
                        // this save is the yardstick for the two later saves that must change
                        // nothing.
                        Edit(ann).Click("Team type").Click("Higher level").Click("Higher level").ChooseBadge(7);
                        ann.Click("Save Team").UntilSees("Team has been Modified Successfully").Wait(3);
                        var stored = ann.StoredTeam(teamId)!;
                        Assert.Equal(
                            ("Private", 12L, 7L, Ann),
                            (
                                stored["TeamType"],
                                Convert.ToInt64(stored["RequiredLevel"]),
                                Convert.ToInt64(stored["TeamIcon"]),
                                stored["Leader"]
                            )
                        );
                        Assert.Equal(7, ann.Get(() => CurrentTeam.Team.TeamIcon));

                        // Turning it public first clears its join requests: when that fails, nothing changes.
                        Edit(ann)
                            .Click("Team type")
                            .Run(() => Phone.Platform.Database!.Line.State = ServiceState.Failing);
                        ann.Click("Save Team").UntilSees("Server Error, Please Modify After sometimes!").Wait(3);
                        ann.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Working);
                        // The game's own copy must stay private too, and the button must be ready
                        // for another try.
                        Assert.Equal(
                            ("Private", true),
                            ann.Get(() => (CurrentTeam.Team.TeamType, CreateTeamPanel.THIS!.ChangeBtn.Interactable))
                        );
                        Assert.Equal(stored, ann.StoredTeam(teamId));

                        // A member's save writes nothing and says nothing.
                        bob.LoadPlayersAndTeams().Until(() => AllTeams.Teams.ContainsKey(teamId), 5);
                        // The added letter is a real change, so the save cannot stop at the demand
                        // to change something first; what holds it back is that Bob does not lead
                        // the team.
                        Edit(bob).Click("Team name field").Type("s").Click("Save Team").Wait(2);
                        bob.DoesNotSee("Team has been Modified Successfully");
                        Assert.Equal(stored, bob.StoredTeam(teamId));
                    }
                )
        );
    }

    /// <summary>Opens the form on the player's own team, as the team view's edit button does.</summary>
    private static HeadlessGame Edit(HeadlessGame game)
    {
        game.Run(() =>
        {
            // The flag is set before the popup opens, so that the form comes up for editing and
            // not for founding. The popup may still be open from an earlier edit and is then not
            // opened again.
            CreateTeamPanel.isModifiedTeam = true;
            if (NewComunityPopup.Instance?.isPopupOn != true)
                NewComunityPopup.Instance!.OpenPopup();
        });
        game.Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
        game.Run(() =>
        {
            // The form shows each time its panel comes up.
            NewComunityPopup.Instance!.CreatePanel!.Hide();
            NewComunityPopup.Instance.UpdateSideButtonsForEditTeam();
        });
        return game.UntilSees("Save Changes");
    }

    /// <summary>
    /// Reads the store, not the game's copy. A missing field gives null, so a caller that polls
    /// just sees no match yet.
    /// </summary>
    private static string? StoredProfileTeam(HeadlessGame game, string id) =>
        game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.GetAsync()).ToDictionary().GetValueOrDefault("TeamID")
        as string;
}
