using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>The lives mailbox in the store: Ann and Bob, each on a data folder of their own, giving each other lives.</summary>
public class LivesMailboxTests
{
    internal const string Ann = "1001";
    internal const string Bob = "1002";

    [Fact]
    public void A_life_is_one_field_named_by_its_second_and_valued_by_the_giver_s_id_and_name_given_with_a_help() =>
        TwoPlayers(
            (ann, bob) =>
            {
                InOneTeam(ann, bob);
                Asks(ann, 1);
                Asks(ann, 2);
                var first = Helps(bob, 1);
                bob.Run(() => bob.Wait(1.5));
                var second = Helps(bob, 2);
                bob.Run(() =>
                {
                    // A life to or from a player nobody knows is none, and offline there is none.
                    Assert.Null(LifeReqSendGetFunctionality.LifeFrom(Bob, "4040"));
                    Assert.Null(LifeReqSendGetFunctionality.LifeFrom("4040", Ann));
                    Phone.App.Platform.Device.IsOnline = false;
                    Assert.Null(LifeReqSendGetFunctionality.LifeFrom(Bob, Ann));
                    Phone.App.Platform.Device.IsOnline = true;
                    // Only the receiver's own device keeps the copy.
                    Assert.Equal(0, LifeReqSendGetFunctionality.GetLivesDocDataCount);
                });
                Assert.Equal(
                    [$"{first}=1002:Bob: a Chef", $"{second}=1002:Bob: a Chef"],
                    ann.Get(() => Stored(ann, Ann))
                );
            }
        );

    [Fact]
    public void The_listener_keeps_each_life_of_the_player_s_own_mailbox_once_and_skips_what_is_no_life() =>
        TwoPlayers(
            (ann, bob) =>
            {
                ann.Run(() =>
                {
                    LifeDocListener.ListenLivesMails(Ann);
                    ann.Until(() => LifeDocListener.LifeDoc_Listener is not null).Wait(0.5);
                });
                InOneTeam(ann, bob);
                Asks(ann, 1);
                Asks(ann, 2);
                var given = Helps(bob, 1);
                // A field that names no second, as an earlier store kept it, which the store takes no more, beside a
                // help that gives no life.
                bob.Run(() =>
                {
                    Assert.NotNull(bob.Await(TeamChatAnswers.AddHelp(TeamId, Ann, 2, Bob)));
                    EarlierStoreVerbs.StoreAsEarlier(
                        LifeReqSendGetFunctionality.Mailbox(Ann)!.Parent.Path,
                        Ann,
                        new JObject { ["soon"] = $"{Bob}:Bob" }
                    );
                });
                ann.Run(() =>
                {
                    ann.Until(() => LifeDocListener.IsMailsLoaded, 15).Wait(0.5);
                    var listener = LifeDocListener.LifeDoc_Listener;
                    LifeDocListener.ListenLivesMails(Ann);
                    Assert.Same(listener, LifeDocListener.LifeDoc_Listener);
                    Assert.Equal([new(given, $"{Bob}:Bob: a Chef")], LifeReqSendGetFunctionality.LivesData!.ToList());
                    // Taken, the life leaves the mailbox, and the field that is no life stays.
                    Assert.Equal(
                        (MailRemoval.Removed, MailRemoval.Missing),
                        (
                            ann.Await(LifeReqSendGetFunctionality.RemoveLifeRequestAsync(Ann, given)),
                            ann.Await(LifeReqSendGetFunctionality.RemoveLifeRequestAsync(Ann, given))
                        )
                    );
                    Assert.Equal(
                        ["soon"],
                        ann.Await(LifeReqSendGetFunctionality.Mailbox(Ann)!.GetAsync()).ToDictionary().Keys
                    );
                });
            }
        );

    /// <summary>Ann and Bob, signed in on one store, each known to the other, with the players and teams loaded.</summary>
    internal static void TwoPlayers(Action<HeadlessGame, HeadlessGame> script)
    {
        var store = FriendsTests.NewStore();
        Play(
            TeamPlayers.OnMapScene(store, 1),
            ann =>
                Play(
                    TeamPlayers.OnMapScene(store, 2),
                    bob =>
                    {
                        ann.Run(() => TeamPlayers.SignIn(ann, Ann, "Ann"));
                        bob.Run(() => TeamPlayers.SignIn(bob, Bob, "Bob: a Chef"));
                        foreach (var game in new[] { ann, bob })
                            game.Run(() =>
                            {
                                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Ann, DisplayName = "Ann" });
                                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Bob, DisplayName = "Bob: a Chef" });
                                (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (true, true);
                            });
                        script(ann, bob);
                    }
                )
        );
    }

    internal const string TeamId = "1000001";

    /// <summary>Ann founds a team, and Bob joins it: each of their stored profiles names it.</summary>
    internal static void InOneTeam(HeadlessGame ann, HeadlessGame bob)
    {
        ann.Run(() =>
        {
            var team = TeamPlayers.Founded(TeamId, Ann, "Grill");
            Assert.True(ann.Await(TeamManager.AddNewTeamToServer(team)));
            Named(ann, Ann);
        });
        bob.Run(() => Named(bob, Bob));
    }

    /// <summary>Ann asks her team for five lives, in a message of that second.</summary>
    internal static void Asks(HeadlessGame ann, long time) =>
        ann.Run(() =>
            ann.Await(
                FirebaseDocumentPaths
                    .GetChatUserDoc(TeamId, Ann)!
                    .SetAsync(
                        new Dictionary<string, object> { [$"{time}"] = "RequestingHeartType:0/5/" },
                        SetOptions.Merge
                    )
            )
        );

    /// <summary>Bob helps Ann's request of that second, which gives her a life; answers the life's second.</summary>
    internal static long Helps(HeadlessGame bob, long time) =>
        bob.Get(() =>
        {
            var life = LifeReqSendGetFunctionality.LifeFrom(Bob, Ann)!;
            Assert.NotNull(bob.Await(TeamChatAnswers.AddHelp(TeamId, Ann, time, Bob, life)));
            return long.Parse(life.Fields!.Properties().Single().Name);
        });

    private static void Named(HeadlessGame game, string id) =>
        game.Await(
            FirebaseDocumentPaths.GetLBUserData(id)!.UpdateAsync(new Dictionary<string, object> { ["TeamID"] = TeamId })
        );

    /// <summary>A player's mailbox as stored, each field as its name, "=" and its value, by second.</summary>
    internal static List<string> Stored(HeadlessGame game, string id) =>
        [
            .. game.Await(LifeReqSendGetFunctionality.Mailbox(id)!.GetAsync())
                .ToDictionary()
                .OrderBy(field => long.Parse(field.Key))
                .Select(field => $"{field.Key}={field.Value}"),
        ];
}
