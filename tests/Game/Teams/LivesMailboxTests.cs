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
