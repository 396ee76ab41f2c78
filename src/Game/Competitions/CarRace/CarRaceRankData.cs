using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>What one of the three paid places of a Car Race shows and pays.</summary>
public sealed record CarRaceRankData(
    int Rank,
    Picture RankSprite,
    Picture TrophySprite,
    List<RewardDataType> RewardsList
)
{
    /// <summary>The designers' reward row of the place when their table holds one, else the place's own rewards.</summary>
    public List<RewardDataType> _RewardsList =>
        CarRaceController.instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } table }
        && table.list.FirstOrDefault(row => row.Rank == Rank) is { } row
            ? row.rewardList
            : RewardsList;
}
