using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Economy;

/// <summary>Writes into its label the level at which a booster unlocks.</summary>
public sealed class BoosterLockedTextSetter(RewardType rewardType) : Component
{
    protected override void OnEnabled() =>
        Node.Require<Label>().Text = Tr("Level {0}", RewardSpriteController.GetBoosterUnlockedAt(rewardType));
}
