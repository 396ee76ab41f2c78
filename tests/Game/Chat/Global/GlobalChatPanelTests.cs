namespace Brisketvale.Tests;

/// <summary>The community's global chat tab, played by two players on one store.</summary>
public class GlobalChatPanelTests
{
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
