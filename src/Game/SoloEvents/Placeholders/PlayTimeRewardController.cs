namespace Brisketvale.Game;

/// <summary>Rewards time spent playing.</summary>
[Placeholder]
public sealed class PlayTimeRewardController : Component
{
    public static PlayTimeRewardController? instance => null;

    public int GetNextRewardTimeInSeconds() => 0;
}
