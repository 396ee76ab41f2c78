namespace Brisketvale.Tests;

/// <summary>The community's global chat tab, played by two players on one store.</summary>
public class GlobalChatPanelTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string Warning =
        "Every player reads the global chat. Be kind, and never share your password or where you live.";

    [Fact]
    public void The_first_opening_warns_and_a_closed_warning_stays_closed() =>
        InGame(
            FriendsVerbs.SignedInOnMap,
            game =>
            {
                OpenGlobalChat(game);
                game.Sees(Warning).Click("OK").Wait(0.5).DoesNotSee(Warning);
                game.Click("TopPlayers").Wait(0.5).Click("GlobalChat").Wait(0.5).DoesNotSee(Warning);
                Assert.Equal(1, MyDB.GetIntData(DBKeys.IsGlobalChatWarningShowen));
            },
            game => OpenGlobalChat(game).DoesNotSee(Warning)
        );

    [Fact]
    public void A_text_reaches_the_other_player_and_a_life_request_waits_out_its_two_hours() =>
        TwoPlayers(
            (ann, bob) =>
            {
                foreach (var game in new[] { ann, bob })
                    game.Run(() =>
                        game.Tap("Community")
                            .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
                            .Wait(1)
                            .Click("GlobalChat")
                            .Wait(1)
                            .Click("OK")
                            .Wait(6)
                    );
                ann.Run(() =>
                {
                    ann.Sees("No Record Found!").Click("GlobalChatBtn").Wait(0.5);
                    // Nothing, spaces and an emoji are refused, and none is stored.
                    ann.Type("\n").UntilSees("Please Enter Message!", 2).Wait(3);
                    ann.Click("GlobalChatField").Type("   \n").UntilSees("Invalid Characters!", 2).Wait(3);
                    ann.Click("GlobalChatField").Type("\b\b\bhi 🍔\n").UntilSees("Invalid Characters!", 2).Wait(3);
                    Assert.Equal("hi ", GlobalChatUIPanel.Instance!.inputField.Text);
                    ann.Click("Send").Wait(1);
                    Assert.Equal(["hi "], GlobalChatStoreTests.Stored(ann, Ann).Select(data => data.chatMessage));
                    ann.Click("Ask for Lives").Wait(1).DoesNotSee("Ask for Lives").Sees("1h 59min");
                    Assert.Equal("0/3/", GlobalChatStoreTests.Stored(ann, Ann)[^1].chatMessage);
                });
                FriendsTests.Pass(ann, bob);
                bob.Run(() =>
                {
                    var store = GlobalChatManager.Instance!;
                    bob.Until(() => store.currentGlobalChatData.Count == 2, 5);
                });
                ann.Run(() => ann.Wait(2).Sleep(TimeSpan.FromMinutes(120)).Wait(2).Sees("Ask for Lives"));
            }
        );

    private static void TwoPlayers(Action<HeadlessGame, HeadlessGame> script)
    {
        var store = FriendsTests.NewStore();
        Play(
            TeamVerbs.SignedInOnMap(Ann, $"{Ann}@example.com", level: 20, seed: 1).OnSharedStore(store),
            ann =>
                Play(
                    TeamVerbs.SignedInOnMap(Bob, $"{Bob}@example.com", level: 20, seed: 2).OnSharedStore(store),
                    bob =>
                    {
                        ann.Run(() => ann.InTeams(Ann, $"{Ann}@example.com", isNew: true));
                        bob.Run(() => bob.InTeams(Bob, $"{Bob}@example.com", isNew: true));
                        script(ann, bob);
                    }
                )
        );
    }

    internal static HeadlessGame OpenGlobalChat(HeadlessGame game)
    {
        game.SettleOnMap().WithHub();
        game.Run(() => game.LinkNew());
        return game.Tap("Community")
            .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
            .Wait(1)
            .Click("GlobalChat")
            .Wait(1);
    }
}
