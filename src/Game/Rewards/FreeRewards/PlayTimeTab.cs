/*
 * Links the panel to PlayTimeRewardController, which must exist for the card to show and for its
 * button to do anything.
 */
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Rewards;

/// <summary>The play-time reward's tab of the free-rewards panel.</summary>
public sealed class PlayTimeTab : LinkTab
{
    public override bool IsTabActive => StaticPlayTimeRewardsData.PlayTimeRewardUnlocked();

    protected override int UnlockLevel => StaticPlayTimeRewardsData.unlockLevel;

    protected override bool HasFeature => PlayTimeRewardController.instance is not null;

    public void On_RewardPending(bool isPending) => SetDot(isPending);

    public void OnPlayTimeButton_Clicked()
    {
        if (PlayTimeRewardController.instance is not { } reward)
            return;
        // The panel closes first; InitialPanelOpenCall is used only when a queue callback has to
        // be handed on.
        FreeRewardPanelHandler.instance?.CloseForLink(reward.OpenPanel, reward.InitialPanelOpenCall);
    }
}
