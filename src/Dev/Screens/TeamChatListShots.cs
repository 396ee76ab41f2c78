namespace Brisketvale.Dev;

/// <summary>The team chat's list, filled with a message of every kind, at its newest messages and at its oldest.</summary>
public sealed class TeamChatListShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("team-chat", Saves.Fresh.OnScene(() => TeamChatVerbs.Screen(1240, 980)), game => Fill(game)),
            new(
                "team-chat-top",
                Saves.Fresh.OnScene(() => TeamChatVerbs.Screen(1240, 980)),
                game => Fill(game).Run(() => TeamChatMessageUIHandler.Instance!.uiScrollRect.Offset = 0).Wait(0.5)
            ),
        ];

    private static HeadlessGame Fill(HeadlessGame game) =>
        game.Run(() =>
            {
                TeamChatVerbs.SeatTeam();
                CurrentTeam_ChatManager.Instance!.MyTeamChatHistory = TeamChatVerbs.SampleChat();
                TeamChatMessageUIHandler.Instance!.Regen();
            })
            .Wait(1);
}
