namespace Brisketvale.Dev;

/// <summary>Like Fever's info popup, play area and side panel.</summary>
public sealed class LikeFeverShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("like-fever-info", LikeFeverVerbs.Seen, game => game.OpenLikeFever()),
            new("like-fever-play", LikeFeverVerbs.Seen, game => game.OpenLikeFever().Tap("StartButton").Wait(3)),
            new("like-fever-side-start", LikeFeverVerbs.OnMap, game => game.SettleOnMap().OpenStartPanel(14).Wait(1)),
        ];
}
