namespace Brisketvale.Dev;

/// <summary>The team chat's screens: the sticker picker.</summary>
public sealed class TeamChatShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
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
}
