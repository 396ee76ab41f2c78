namespace Brisketvale.Dev;

/// <summary>The community popup and the leaderboard popup, over a store of other players.</summary>
public sealed class CommunityShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("leaderboard", Saves.OnMap(40), game => OpenLeaderboard(game)),
            new("leaderboard-teams", Saves.OnMap(40), game => OpenLeaderboard(game).Click("Teams").Wait(1)),
        ];

    private static HeadlessGame OpenLeaderboard(HeadlessGame game) =>
        game.SettleOnMap().Tap("LeaderboardButton").UntilSees("Leaderboard").Wait(1.5);
}
