namespace Brisketvale.Dev;

/// <summary>The community's global chat tab: its first-use warning, and the chat with messages of several players.</summary>
public sealed class GlobalChatShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("global-chat-warning", FriendsVerbs.SignedInOnMap, game => OpenGlobalChat(game)),
            new(
                "global-chat",
                FriendsVerbs.SignedInOnMap.With(() => MyDB.SETDATA(DBKeys.IsGlobalChatWarningShowen, 1)),
                game => OpenGlobalChat(game.Run(() => SPrefs.SetInt(GlobalTabContent.UserChatWarningSaveKey, 1)))
            ),
        ];

    private static HeadlessGame OpenGlobalChat(HeadlessGame game)
    {
        game.SettleOnMap().WithHub();
        game.Run(() => game.LinkNew());
        return game.Tap("Community")
            .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
            .Wait(1)
            .Tap("GlobalChat")
            .Wait(6);
    }
}
