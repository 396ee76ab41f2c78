using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One play-time milestone: the minutes shown, the minutes of play after which it pays, and what it pays.</summary>
public sealed class PlayTimeData
{
    public int ShowTime;
    public int Time;
    public List<RewardDataType> rewards = [];
}
