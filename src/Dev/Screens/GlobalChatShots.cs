/*
 * Lists the shots of the global chat tab. All go through OpenGlobalChat, which settles on the map,
 * links a player, lets the caller post messages under that player's id, and only then opens the
 * community popup and its chat tab.
 */
namespace Brisketvale.Dev;

/// <summary>The community's global chat tab: its first-use warning, and the chat with messages of several players.</summary>
public sealed class GlobalChatShots : IShots
{
    /// <summary>
    /// The warning shot sets neither warning flag. The other two set one flag in the save through
    /// MyDB and the second in the running game through SPrefs; that Run is an argument, so it is
    /// done before OpenGlobalChat starts.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("global-chat-warning", FriendsVerbs.SignedInOnMap, game => OpenGlobalChat(game)),
            new(
                "global-chat",
                FriendsVerbs.SignedInOnMap.With(() => MyDB.SETDATA(DBKeys.IsGlobalChatWarningShowen, 1)),
                game => OpenGlobalChat(game.Run(() => SPrefs.SetInt(GlobalTabContent.UserChatWarningSaveKey, 1)), Talk)
            ),
            // A player of the longest name says the longest that the chat takes, and the player answers.
            new(
                "global-chat-longest",
                FriendsVerbs.SignedInOnMap.With(() => MyDB.SETDATA(DBKeys.IsGlobalChatWarningShowen, 1)),
                game =>
                    OpenGlobalChat(
                        game.Run(() => SPrefs.SetInt(GlobalTabContent.UserChatWarningSaveKey, 1)),
                        (game, own) =>
                        {
                            // StoreProfiles gives back a list of ids even for one profile, hence
                            // the index.
                            var other = game.StoreProfiles([LeaderboardVerbs.Profile(LongestTexts.Name, 48, "India")])[
                                0
                            ];
                            game.PostGlobal(other, MessageType.ChatType, LongestTexts.Message, 600);
                            game.PostGlobal(own, MessageType.ChatType, LongestTexts.Message, 200);
                        }
                    )
            ),
        ];

    /// <summary>Three other players talk, one asks for lives, and the player answers.</summary>
    private static void Talk(HeadlessGame game, string own)
    {
        // The list pattern takes exactly three ids and names them in the order of the profiles.
        // Any other count throws here, before a message is posted.
        var (rosa, omar, lena) = game.StoreProfiles([
            LeaderboardVerbs.Profile("Rosa", 48, "India"),
            LeaderboardVerbs.Profile("Omar", 112, "India"),
            LeaderboardVerbs.Profile("Lena", 23, "India"),
        ]) switch
        {
            [var first, var second, var third] => (first, second, third),
            _ => throw new InvalidOperationException("Three players were stored."),
        };
        // The last argument falls from 600 here to 90 in the final post, following the order of
        // the talk.
        game.PostGlobal(rosa, MessageType.ChatType, "Who else is stuck on the taco truck? Level 212 is tough!", 600);
        game.PostGlobal(omar, MessageType.ChatType, "Serve the drinks first, they take the longest.", 480);
        game.PostGlobal(lena, MessageType.EmojiType, "3", 300);
        game.PostGlobal(own, MessageType.ChatType, "Thanks Omar, that helped!", 200);
        game.PostGlobal(rosa, MessageType.RequestingHeartType, "0/3/", 90);
    }

    /// <summary>
    /// Without a callback, as in the warning shot, the player is still linked but nothing is
    /// posted.
    /// </summary>
    private static HeadlessGame OpenGlobalChat(HeadlessGame game, Action<HeadlessGame, string>? before = null)
    {
        game.SettleOnMap().WithHub();
        game.Run(() =>
        {
            var own = game.LinkNew();
            before?.Invoke(game, own);
        });
        // Until holds the script back until the popup reports itself on, so GlobalChat is not
        // tapped too early.
        return game.Tap("Community")
            .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
            .Wait(1)
            .Tap("GlobalChat")
            .Wait(6);
    }
}
