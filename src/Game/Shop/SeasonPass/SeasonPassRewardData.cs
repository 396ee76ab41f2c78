using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>One track's reward of a row, and how its slot lays it out.</summary>
public sealed class SeasonPassRewardData
{
    /// <summary>The reward name of a slot that shows a gift box.</summary>
    public const string Giftbox = "SeasonPassGiftbox";

    public SeasonPassState seasonPassState;
    public SeasonPassRewardType seasonPassRewardType;
    public RewardDataScriptable reward = new();
    public SeasonPassGiftboxDetails? seasonPassGiftboxDetails;

    /// <summary>The rewards, from the tuning when it holds this row and track, else a new list of the built-in ones.</summary>
    public EventsCommonRewardData _reward(SidePanels kind, int rowId)
    {
        try
        {
            if (
                SeasonPassTuning
                    .Row(kind, rowId)
                    ?.SeasonPassRewardDatas.Find(item => item.seasonPassState == seasonPassState)
                    ?.reward is
                { } tuned
            )
                return tuned;
        }
        catch (Exception)
        {
            // The built-in rewards stand.
        }
        return new() { givenRewards = [.. reward.giveRewards] };
    }

    /// <summary>"SeasonPassGiftbox" for three or more rewards, else the first reward's type, as "Coin".</summary>
    public string GetRewardName(SidePanels kind, int rowId) =>
        _reward(kind, rowId).givenRewards switch
        {
            { Count: > 2 } => Giftbox,
            [var first, ..] => first.rewardType.ToString(),
            _ => "",
        };

    /// <summary>What the slot's view shows: a gift box with its art for three or more rewards, else the rewards.</summary>
    public ISeasonPassRewardCollection GetRewardCollection(int rowId, SeasonPassData pass)
    {
        var rewards = _reward(pass.panel, rowId);
        return rewards.givenRewards.Count > 2
            ? new GiftboxSeasonPassRewardsCollection(rewards, seasonPassGiftboxDetails ?? pass.giftboxDetails)
            : new CommonSeasonPassRewardsCollection(rewards);
    }
}
