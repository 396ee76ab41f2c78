namespace Brisketvale.Dev;

/// <summary>The team chat's screens: the community's chat page with a conversation, the clear's question and the sticker picker.</summary>
public sealed class TeamChatShots : IShots
{
    private const string TeamId = "2000001";

    public IEnumerable<Shot> Shots =>
        [
            new("team-chat", Player, game => game.Run(() => Conversation(game))),
            new("team-chat-longest", Player, game => game.Run(() => Conversation(game, longest: true))),
            // Lives asked for: the countdown stands in the button's place until the team may be asked again.
            new("team-chat-asked", Player, game => game.Run(() => Conversation(game)).Tap("Ask Lives").Wait(1.5)),
            new(
                "team-chat-clear",
                Player,
                game =>
                    game.Run(() =>
                    {
                        game.InTeams("1001", AccountVerbs.Email, isNew: true);
                        game.FoundTeam(TeamId, "Pizza Pals");
                        PopupManager.THIS!.WhichPopupOn(SelectPopup.ClearChatPopup, false);
                        game.Wait(1.5);
                    })
            ),
            new(
                "team-chat-stickers",
                Saves.OnMap(30),
                game =>
                    game.SettleOnMap()
                        .WithHub()
                        .Run(() => PopupManager.THIS!.WhichPopupOn(SelectPopup.ChooseStickerPopup, false))
                        .Wait(1.5)
                        .Tap("Sticker 2")
                        .Wait(0.5)
            ),
        ];

    private static Save Player => TeamVerbs.SignedInOnMap("1001", AccountVerbs.Email, level: 30, seed: 1);

    /// <summary>
    /// Ann's own messages go through the store; her team mates' are heard as the listener would hear them. With
    /// <paramref name="longest"/>, the team's and Bob's names and Bob's first words are as long as they may be.
    /// </summary>
    private static void Conversation(HeadlessGame game, bool longest = false)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true);
        game.FoundTeam(TeamId, longest ? LongestTexts.TeamName : "Pizza Pals");
        game.OpenTeamChat();
        var now = StoreClock.UnixSeconds;
        var (bob, cy) = (
            Mate("5000001", longest ? LongestTexts.Name : "Bob", vip: true),
            Mate("5000002", "Cy", vip: false)
        );
        Heard(
            new(
                TeamId,
                bob.ID,
                bob.DisplayName,
                now - 3_600,
                MessageType.ChatType,
                longest ? LongestTexts.Message : "Morning, team! Who's on the grill?"
            )
        );
        game.Until(() => !NewComunityPopup.CheckLoadingActive, 10);
        game.Click("Message field").Type("Me! Burgers at noon.\n").Wait(1.5);
        Heard(new(TeamId, bob.ID, bob.DisplayName, now - 600, MessageType.EmojiType, "7"));
        var helped = ChatHandler.SetHeartCountIntoStringFormat(1, 5, [new("1_1001", StoreClock.Now.Ticks)]);
        Heard(new(TeamId, cy.ID, cy.DisplayName, now - 90, MessageType.RequestingHeartType, helped));
        game.Wait(1.5);
    }

    private static LBUserDetail Mate(string id, string name, bool vip)
    {
        var mate = new LBUserDetail
        {
            ID = id,
            DisplayName = name,
            TeamID = TeamId,
            ReachLevel = 40,
            AvtarPic = id == "5000001" ? 4 : 7,
            AvtarFrame = 2,
            IsVIP = vip,
        };
        AllUsers.Users[id] = mate;
        return mate;
    }

    private static void Heard(MessageTypesClass message)
    {
        CurrentTeam_ChatManager.Instance!.OnCurrentTeamChatMsgUpdate(message, DocumentChangeType.Added, TeamId);
        CurrentTeam_ChatManager.RaiseOnTeamsPanelChatModified();
    }
}
