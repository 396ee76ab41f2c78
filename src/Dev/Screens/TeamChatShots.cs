namespace Brisketvale.Dev;

/// <summary>The team chat's screens: the community's chat page and the sticker picker.</summary>
public sealed class TeamChatShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("team-chat", Player, game => game.Run(() => InTeam(game)).OpenTeamChat()),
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

    private static void InTeam(HeadlessGame game)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true);
        game.FoundTeam("2000001", "Pizza Pals");
    }
}
