namespace Brisketvale.Dev;

/// <summary>The Team Quest in a team of ten: its main popup on both tabs, a quest, a switch, a chest's rewards and the introduction.</summary>
public sealed class TeamQuestShots : IShots
{
    /// <summary>Three mates have finished quests (the first has two), and a fourth holds the first quest.</summary>
    private static readonly string[] MateStates =
    [
        """{"myDoneTasks":["TeamQuest_1","TeamQuest_2"]}""",
        """{"myDoneTasks":["TeamQuest_1"]}""",
        """{"myDoneTasks":["TeamQuest_4"]}""",
        """{"myActiveTask":"TeamQuest_1","myActiveTaskProgress":[12]}""",
    ];

    public IEnumerable<Shot> Shots =>
        [
            new("team-quest-main", TeamQuestVerbs.Player, game => game.Run(() => Holding(game))),
            new(
                "team-quest-members",
                TeamQuestVerbs.Player,
                game => game.Run(() => Holding(game).Tap("TeamTab").Wait(1))
            ),
            new(
                "team-quest-quest",
                TeamQuestVerbs.Player,
                game => game.Run(() => Holding(game).Click(() => Card(0)).Wait(1))
            ),
            new(
                "team-quest-switch",
                TeamQuestVerbs.Player,
                game => game.Run(() => Holding(game).Click(() => Card(3)).Wait(1).Tap("Switch").Wait(1))
            ),
            new(
                "team-quest-chest",
                TeamQuestVerbs.Player,
                game =>
                    game.Run(() =>
                        Holding(game)
                            .Click(() => TeamQuestMainPopUp.Instance!.teamQuestRewardChestUIs[1].mainRect)
                            .Wait(0.6)
                    )
            ),
            new("team-quest-hint", TeamQuestVerbs.Player, game => game.Run(() => Holding(game).Tap("Help").Wait(1.2))),
            new(
                "team-quest-info",
                TeamQuestVerbs.Player,
                game =>
                    game.Run(() =>
                        game.InTeams(TeamQuestVerbs.PlayerId, AccountVerbs.Email, isNew: true)
                            .ToMap()
                            .OpenTeamQuest()
                            .Wait(1)
                    )
            ),
        ];

    private static Node Card(int quest) => TeamQuestMainPopUp.Instance!.generatedTeamQuestInfoObjects[quest].Node;

    /// <summary>The main popup after the player took the third quest and a won level brought it on.</summary>
    private static HeadlessGame Holding(HeadlessGame game)
    {
        game.InTeamOf(10, mateStates: MateStates)
            .OpenTeamQuest()
            .Wait(1)
            .Click(() => Card(2))
            .Wait(1)
            .Tap("Choose")
            .Wait(1.5);
        game.Tap("Close").Wait(1);
        return game.WinCollecting(EventGoalTarget.CoinCollect, 1200).CloseQueuedUntilSees("Quests").Wait(5);
    }
}
