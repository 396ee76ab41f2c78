/*
 * Passes claimed rewards on to RewardSpriteController, together with the header and row of the
 * panel's current pass, and does nothing when the panel has no controller.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>Shows the rewards of a claim, already saved, in the reward box.</summary>
public sealed class SeasonPassRewardsClaimer : Component
{
    public SeasonPassUIPanel uiPanel { get; init; } = null!;

    public void OnPlayClaimAnimation(IEnumerable<RewardDataType> rewards, Node target, bool canShowWatchAd)
    {
        if (uiPanel.GetSeasonPassController() is not { } controller)
            return;
        // The last argument joins the pass id and the current row index: an id of "A" at row 7
        // gives "ARewardCount_7".
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.Common,
            rewards,
            false,
            null,
            canShowWatchAd,
            controller.GetHeader,
            false,
            $"{controller.GetOnlyPassID()}RewardCount_{controller.GetCurrentSeasonPassRewardIndex()}"
        );
    }
}
