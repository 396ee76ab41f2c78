namespace Brisketvale.Dev;

/// <summary>The community popup and the leaderboard popup, over a store of other players.</summary>
public sealed class CommunityShots : IShots
{
    private static Save Linked =>
        Saves.OnMap(40) with
        {
            Settings = """{ "links": { "community": "https://example.com" } }""",
        };

    public IEnumerable<Shot> Shots =>
        [
            new("community", Saves.OnMap(40), game => OpenCommunity(game)),
            new("community-signed-in", Saves.OnMap(40).With(AccountVerbs.SignedInAs1001), game => OpenCommunity(game)),
            new("community-teams", Saves.OnMap(40), game => OpenCommunity(game).Click("TopTeams").Wait(1)),
            new("leaderboard", Linked, game => OpenLeaderboard(game)),
            new("leaderboard-teams", Linked, game => OpenLeaderboard(game).Click("TeamsTab").Wait(1)),
        ];

    private static HeadlessGame WithPlayers(HeadlessGame game)
    {
        game.SettleOnMap().WithHub();
        return game.Run(() =>
        {
            // The store's first id is the signed-in player's own.
            game.LinkNew();
            var longest = LeaderboardVerbs.Profile(LongestTexts.Name, 45, "India");
            longest["Slogan"] = LongestTexts.Slogan;
            // The first of the list has the longest name and slogan that a player may give.
            game.StoreProfiles(
                Enumerable
                    .Range(30, 12)
                    .Select(level => LeaderboardVerbs.Profile($"Chef {level}", level, "India"))
                    .Prepend(longest)
            );
        });
    }

    private static HeadlessGame OpenCommunity(HeadlessGame game) =>
        WithPlayers(game).Tap("Community").UntilSees("Daily").Wait(1.5);

    private static HeadlessGame OpenLeaderboard(HeadlessGame game) =>
        WithPlayers(game).Tap("LeaderboardButton").UntilSees("Leaderboard").Wait(1.5);
}
