using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.LiveEvents;

/// <summary>The rewards of one step, cell or tier of an event.</summary>
public sealed class EventsCommonRewardData
{
    public List<RewardDataType> givenRewards { get; init; } = [];

    /// <summary>
    /// Pays the rewards in a box of the reward service, which saves them when the player collects it, and also when
    /// the game closes with the box open or still waiting. Mark a claim as made in <paramref name="collected"/> or
    /// after this call, never before it.
    /// </summary>
    public void Claim(string rewardHeader, Action<bool>? collected = null) =>
        Grant(givenRewards, rewardHeader, collected);

    /// <summary>The one way an event pays: through the reward service, saved on collection or on quit, once.</summary>
    /// <param name="look">A chest to tap open, or the rewards at once.</param>
    /// <param name="offersAd">
    /// The box waits for the player's claim and offers to double it for an ad; without, it claims by itself once open.
    /// </param>
    /// <param name="paid">Told on the claim what was paid, for the event's own reports: an ad may have doubled it.</param>
    public static void Grant(
        IEnumerable<RewardDataType> rewards,
        string rewardHeader,
        Action<bool>? collected = null,
        RewardBoxType look = RewardBoxType.Common,
        bool offersAd = false,
        Action<RewardGrant>? paid = null
    )
    {
        if (RewardSpriteController.instance is { } service)
            service.GenerateSpecifieRewardsList(look, rewards, true, collected, offersAd, rewardHeader, paid: paid);
        else
        {
            // Without the service nothing can be shown, but nothing may be lost either.
            foreach (var reward in rewards)
                MyDB.SaveRewardData(reward.rewardType, reward.Amount);
            paid?.Invoke(new RewardGrant(rewards, save: true));
            collected?.Invoke(true);
        }
    }
}
