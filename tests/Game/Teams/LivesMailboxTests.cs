namespace Brisketvale.Tests;

/// <summary>The lives mailbox in the store: Ann and Bob, each on a data folder of their own, giving each other lives.</summary>
public class LivesMailboxTests
{
    internal const string Ann = "1001";
    internal const string Bob = "1002";

    [Fact]
    public void A_life_is_one_field_named_by_its_second_and_valued_by_the_giver_s_id_and_name() =>
        TwoPlayers(
            (ann, bob) =>
            {
                bob.Run(() =>
                {
                    Assert.True(bob.Await(LifeReqSendGetFunctionality.AddLifeRequestAsync(Ann, Bob, 1_700_000_000)));
                    // A life to or from a player nobody knows is none.
                    Assert.True(bob.Await(LifeReqSendGetFunctionality.AddLifeRequestAsync(Ann, Bob, 1_700_000_005)));
                    Assert.False(bob.Await(LifeReqSendGetFunctionality.AddLifeRequestAsync("4040", Bob)));
                    Assert.False(bob.Await(LifeReqSendGetFunctionality.AddLifeRequestAsync(Ann, "4040")));
                    // Only the receiver's own device keeps the copy.
                    Assert.Equal(0, LifeReqSendGetFunctionality.GetLivesDocDataCount);
                });
                Assert.Equal(
                    ["1700000000=1002:Bob: the Brave", "1700000005=1002:Bob: the Brave"],
                    ann.Get(() => Stored(ann, Ann))
                );
                bob.Run(() =>
                {
                    Phone.App.Platform.Device.IsOnline = false;
                    Assert.False(bob.Await(LifeReqSendGetFunctionality.AddLifeRequestAsync(Ann, Bob)));
                    Phone.App.Platform.Device.IsOnline = true;
                });
                Assert.Equal(2, ann.Get(() => Stored(ann, Ann).Count));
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
                bob.Run(() =>
                {
                    Assert.True(bob.Await(LifeReqSendGetFunctionality.AddLifeRequestAsync(Ann, Bob, 1_700_000_000)));
                    var mailbox = LifeReqSendGetFunctionality.Mailbox(Ann)!;
                    bob.Await(
                        mailbox.SetAsync(new Dictionary<string, object> { ["soon"] = $"{Bob}:Bob" }, SetOptions.Merge)
                    );
                });
                ann.Run(() =>
                {
                    ann.Until(() => LifeDocListener.IsMailsLoaded, 15).Wait(0.5);
                    var listener = LifeDocListener.LifeDoc_Listener;
                    LifeDocListener.ListenLivesMails(Ann);
                    Assert.Same(listener, LifeDocListener.LifeDoc_Listener);
                    Assert.Equal(
                        [new(1_700_000_000, $"{Bob}:Bob: the Brave")],
                        LifeReqSendGetFunctionality.LivesData!.ToList()
                    );
                    // Taken, the life leaves the mailbox, and the field that is no life stays.
                    Assert.Equal(
                        (MailRemoval.Removed, MailRemoval.Missing),
                        (
                            ann.Await(LifeReqSendGetFunctionality.RemoveLifeRequestAsync(Ann, 1_700_000_000)),
                            ann.Await(LifeReqSendGetFunctionality.RemoveLifeRequestAsync(Ann, 1_700_000_000))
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
                        bob.Run(() => TeamPlayers.SignIn(bob, Bob, "Bob: the Brave"));
                        foreach (var game in new[] { ann, bob })
                            game.Run(() =>
                            {
                                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Ann, DisplayName = "Ann" });
                                AllUsers.AddOrUpdateUserToAllUser(new() { ID = Bob, DisplayName = "Bob: the Brave" });
                                (AllUsers.isUsersLoaded, AllTeams.isTeamsLoaded) = (true, true);
                            });
                        script(ann, bob);
                    }
                )
        );
    }

    /// <summary>A player's mailbox as stored, each field as its name, "=" and its value, by second.</summary>
    internal static List<string> Stored(HeadlessGame game, string id) =>
        [
            .. game.Await(LifeReqSendGetFunctionality.Mailbox(id)!.GetAsync())
                .ToDictionary()
                .OrderBy(field => long.Parse(field.Key))
                .Select(field => $"{field.Key}={field.Value}"),
        ];
}
