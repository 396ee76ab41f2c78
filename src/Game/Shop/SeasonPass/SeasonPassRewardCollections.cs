/*
 * Carries a slot's rewards from SeasonPassRewardData.GetRewardCollection to the view that SetUI
 * picks. That method chooses the gift box form when there are more than two rewards. The interface
 * has no members, so a view has to test for the concrete class to read the rewards.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Shop;

/// <summary>What a pass slot hands to its view.</summary>
public interface ISeasonPassRewardCollection;

/// <summary>One or two rewards.</summary>
public sealed class CommonSeasonPassRewardsCollection : ISeasonPassRewardCollection
{
    public CommonSeasonPassRewardsCollection() { }

    public CommonSeasonPassRewardsCollection(EventsCommonRewardData rewards) => rewardDataScriptable = rewards;

    public EventsCommonRewardData rewardDataScriptable = new();
}

/// <summary>Three or more rewards behind one box.</summary>
public sealed class GiftboxSeasonPassRewardsCollection : ISeasonPassRewardCollection
{
    public GiftboxSeasonPassRewardsCollection() { }

    public GiftboxSeasonPassRewardsCollection(EventsCommonRewardData rewards, SeasonPassGiftboxDetails details) =>
        (rewardDataScriptable, seasonPassGiftboxDetails) = (rewards, details);

    public EventsCommonRewardData rewardDataScriptable = new();
    /// <summary>
    /// Null after the empty constructor. GetRewardCollection passes the slot's own details, or the
    /// pass's when the slot has none.
    /// </summary>
    public SeasonPassGiftboxDetails? seasonPassGiftboxDetails;
}
