namespace Brisketvale.Dev;

/// <summary>Team Treasure: its explanation, its popup with the team mates and the boxes, its hint, and a finished run.</summary>
public sealed class TeamTreasureShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("team-treasure-info", TeamTreasureVerbs.Player(), game => game.Run(() => Info(game))),
            new("team-treasure", TeamTreasureVerbs.Player(), game => game.Run(() => Popup(game))),
            new(
                "team-treasure-hint",
                TeamTreasureVerbs.Player(),
                game => game.Run(() => Popup(game).Tap("Info").Wait(1.2))
            ),
            new("team-treasure-button", TeamTreasureVerbs.Player(), game => game.Run(() => Button(game))),
        ];

    /// <summary>The treasure's button, at the foot of the map's column of events.</summary>
    private static void Button(HeadlessGame game)
    {
        const string Button = $"{TeamTreasureEventStartCheck.Key}/Unlocked";
        game.SettleOnMap().BringIntoView(Button);
        // Once it can be reached, a turn more brings it whole.
        game.Wheel(Sight.PointOf(Button), -2).Wait(1);
    }

    /// <summary>A player without a team, offered a team to join.</summary>
    private static void Info(HeadlessGame game)
    {
        game.InTeams(TeamTreasureVerbs.Own, AccountVerbs.Email, isNew: true);
        game.ToMap().SettleOnMap().LoadPlayersAndTeams().OpenTreasure();
    }

    /// <summary>A team of six, box 1 reached, the player second with 12 points, and three below the strip.</summary>
    private static HeadlessGame Popup(HeadlessGame game)
    {
        game.InTreasureTeam(6, 19, 9, 4, 0, 0);
        TeamTreasure_InfoPopup.IsOpenOnce = true;
        game.OpenTreasure().Tap("Close").Wait(1);
        return game.WinTreasureLevels(12).OpenTreasure();
    }
}
