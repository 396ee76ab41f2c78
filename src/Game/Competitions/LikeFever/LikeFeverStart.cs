using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The start reward of minutes of unlimited lives, as the info popup and the side panel pay it: the heart flies at the
/// press, and the minutes are saved once it has landed.
/// </summary>
public static class LikeFeverStart
{
    private static List<RewardDataType> Rewards => LikeFeverController.instance?.EventStartReward.givenRewards ?? [];

    private static int Minutes => Rewards is [var first, ..] ? first.Amount : 0;

    /// <summary>The press: the run's calendar keys start afresh, and the heart flies from <paramref name="from"/>.</summary>
    public static void FlyHeart(Node from)
    {
        CheckEventActivateDeActivate.DeleteEventKeys(DBKeys.LikeFeverEvent, true, true);
        SideDiamondCoinPanel.instance?.BoosterMove(RewardType.InfiniteHeartTime, Minutes, from.Position);
    }

    public static Wait UntilHeartLanded() => Wait.Until(() => SideDiamondCoinPanel.instance?.isHeartMoving != true);

    /// <summary>Once the heart has landed: the minutes, and the day's start report.</summary>
    public static void Pay()
    {
        MyDB.SaveRewardData(RewardType.InfiniteHeartTime, Minutes);
        LikeFeverController.StartEvent(Rewards);
    }
}
