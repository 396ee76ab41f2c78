namespace Brisketvale.Dev;

/// <summary>The community popup and the leaderboard popup, over a store of other players.</summary>
public sealed class CommunityShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("community", Saves.OnMap(40), game => game.SettleOnMap().Run(() => Scenes.Find<MainUIHolder>()!.Node.Add(TeamChatCanvas.Create())).Wait(0.5).Run(() => Console.WriteLine($"DBG {Scenes.Find<NewComunityPopup>(true) is null} {Scenes.Find<PopupManager>(true) is null} {NewComunityPopup.Instance is null}")).Run(() => NewComunityPopup.Instance!.OpenPanel()).Wait(1.5)),
            new("leaderboard", Saves.OnMap(40), game => OpenLeaderboard(game)),
            new("leaderboard-teams", Saves.OnMap(40), game => OpenLeaderboard(game).Click("Teams").Wait(1)),
        ];

    private static HeadlessGame OpenLeaderboard(HeadlessGame game) =>
        game.SettleOnMap().Tap("LeaderboardButton").UntilSees("Leaderboard").Wait(1.5);
}
