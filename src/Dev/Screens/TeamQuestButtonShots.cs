namespace Brisketvale.Dev;

/// <summary>The Team Quest's button in the map's event column, with the held quest's goal and a chest to claim.</summary>
public sealed class TeamQuestButtonShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "teamquest-map-button",
                Saves.OnMap(30),
                game =>
                {
                    game.SettleOnMap();
                    game.Run(() =>
                    {
                        SignInState.IsLoggedIn = true;
                        CurrentUser.User = new() { ID = "1001", TeamID = "T1" };
                        var quest = TeamQuestEvent.Instance!;
                        quest.InitializeBasicEvent();
                        quest.OnChooseQuest(quest.teamQuestData.teamSingleQuestDatas[0]);
                        quest.SetRewardChestIDToCollect();
                        TeamQuestEventStartCheck.instance!.OnCurrentQuestDataUpdate();
                    });
                    game.BringIntoView($"{TeamQuestEventStartCheck.Key}/Unlocked");
                    // The last button of the column: a further turn shows it whole.
                    game.Wheel(game.Get(() => Sight.PointOf(MainUIHolder.instance!.LeftSideMenu)), -1).Wait(1);
                }
            ),
        ];
}
