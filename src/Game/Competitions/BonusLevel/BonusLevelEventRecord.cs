using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The Bonus Level, as the map and its package of panels know it. It has no slot: the bonus view is its face.</summary>
public static class BonusLevelEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = BonusLevelEventStartCheck.Key,
        StartCheck = BonusLevelEventStartCheck.Create,
        Panels = new Dictionary<string, Func<Node>>
        {
            [BonusLevel_LeaderBoardController.PanelPath] = BonusLevel_LeaderBoardController.Create,
            [BonusLevel_LeaderBoardController.HintPath] = BonusLevel_LeaderBoardController.CreateHint,
            [BonusLevelUIController.StartPanelResourcePath] = BonusLevelStartPanel.Create,
        },
    };
}
