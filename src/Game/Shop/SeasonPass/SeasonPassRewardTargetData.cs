using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>One row of a pass: its keys on top of the rows before it, and at most one reward for each track.</summary>
public sealed class SeasonPassRewardTargetData
{
    public int passRewardId;
    public int passRewardTarget;
    public List<SeasonPassRewardData> seasonPassRewardDatas = [];

    /// <summary>The row's keys, from the tuning when it holds this row, else from the definition.</summary>
    public int _passRewardTarget(SidePanels kind)
    {
        try
        {
            return SeasonPassTuning.Row(kind, passRewardId)?.PassRewardTarget ?? passRewardTarget;
        }
        catch (Exception)
        {
            return passRewardTarget;
        }
    }

    public SeasonPassRewardData? GetRewardData(SeasonPassState track) =>
        seasonPassRewardDatas.Find(reward => reward.seasonPassState == track);
}
