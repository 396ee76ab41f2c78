/*
 * Spawns a CommonRewardPop under a given node, scales it in and out, and destroys it at the end. A
 * request that comes while one is showing is dropped, not queued.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>Pops a list of rewards out beside something for about a second, one list at a time.</summary>
public sealed class RewardPopController : Component
{
    /// <summary>
    /// Pairs of scale and seconds: a start at 0, an overshoot to 1.3, a settle at 1, a hold of half
    /// a second and a shrink, 0.99 seconds in all.
    /// </summary>
    private static readonly (float, float)[] InAndOut = [(0, 0.12f), (1.3f, 0.15f), (1, 0.1f), (1, 0.5f), (0, 0.12f)];

    public static RewardPopController? instance
    {
        get => field.OrNull();
        private set;
    }

    public CommonRewardPop? cloneView
    {
        get => field.OrNull();
        private set;
    }

    public void ViewRewardsInfo(IEnumerable<RewardDataType> rewardList, Node pos, CommonRewardPop.SetAnchor setAnchor)
    {
        // Nothing here sets cloneView back to null, so the next list depends on the getter reading
        // a destroyed pop as null.
        if (cloneView is not null)
            return;
        cloneView = CommonRewardPop.Create();
        var list = cloneView.Scaled(0).Node.Spawn(pos);
        cloneView.SetRewards(rewardList, setAnchor);
        list.ScaleThrough(InAndOut).Unscaled().OnComplete(list.Destroy);
    }

    protected override void OnCreated() => instance = this;
}
