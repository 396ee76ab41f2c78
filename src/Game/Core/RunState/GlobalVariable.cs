namespace Brisketvale.Game.Core;

/// <summary>Values that hold for the whole run.</summary>
public static class GlobalVariable
{
    public const string minigameSceneName = "GameplayPinMiniGame";

    /// <summary>The start-up ad has been attempted, which happens at most once a run.</summary>
    public static bool CanStartingAppOpenAdShowed { get; set; }

    /// <summary>The seconds a level takes this player, from which bots derive how fast they score.</summary>
    public static int BotScoreIncreaseBaseTimer =>
        GameTimeRecord.GetUserProgressAverage() is >= 0 and var average ? average : GameTimeRecord.MidrangeLevelTime;
}
