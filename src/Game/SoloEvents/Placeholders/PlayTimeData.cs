namespace Brisketvale.Game;

/// <summary>One play-time reward: when it shows, after how many minutes, and what it gives.</summary>
[Placeholder]
public sealed class PlayTimeData
{
    public int ShowTime;
    public int Time;
    public List<RewardDataType> rewards = [];
}
