namespace Brisketvale.Dev;

/// <summary>The community popup and the leaderboard popup, over a store of other players.</summary>
public sealed class CommunityShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("community", Saves.OnMap(40), game => OpenCommunity(game)),
            new("leaderboard", Saves.OnMap(40), game => OpenLeaderboard(game)),
            new("leaderboard-teams", Saves.OnMap(40), game => OpenLeaderboard(game).Click("Teams").Wait(1)),
        ];

    private static HeadlessGame OpenCommunity(HeadlessGame game) =>
        game.SettleOnMap().WithHub().Tap("Community").UntilSees("Daily").Wait(1.5);

    private static HeadlessGame OpenLeaderboard(HeadlessGame game) =>
        game.SettleOnMap().WithHub().Tap("LeaderboardButton").UntilSees("Leaderboard").Wait(1.5);
}
