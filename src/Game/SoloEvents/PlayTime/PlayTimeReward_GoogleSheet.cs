namespace Brisketvale.Game.SoloEvents;

/// <summary>The play-time rewards.</summary>
public sealed class PlayTimeReward_GoogleSheet
{
    public List<PlayTimeData> list = [];
}

/// <summary>A row of the play-time rewards.</summary>
public sealed class PlayTimeRewardJsonModel
{
    public int ShowTime;
    public int NextRewardTime;
    public string RewardType = "";
    public int RewardAmount;
}
