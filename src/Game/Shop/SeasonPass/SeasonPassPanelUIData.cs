/*
 * Takes a snapshot of a pass's progress, rows, purchase and coins chest by asking its controller
 * while it is constructed. One constructor reads the present state and the other puts the same
 * questions for a given number of keys, so the two can be compared or animated between. The values
 * don't follow the controller afterwards, so a change of state needs a new snapshot.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Shop;

/// <summary>The state of a pass that its panel and every row cell draw from.</summary>
public sealed class SeasonPassPanelUIData
{
    public int seasonPassProgress;
    public int nextSeasonPassProgressTarget;
    public int currentSeasonPassRewardIndex;
    public int nextSeasonPassRewardIndex;
    public bool isSeasonPassPurchased;
    public bool isSeasonPassCoinsChestActive;
    public int nextCoinChestRewardTarget;

    /// <summary>As the pass stands now.</summary>
    public SeasonPassPanelUIData(SeasonPassController controller)
    {
        seasonPassProgress = controller.GetSeasonPassProgress();
        nextSeasonPassProgressTarget = controller.GetNextSeasonPassProgressTarget();
        currentSeasonPassRewardIndex = controller.GetCurrentSeasonPassRewardIndex();
        nextSeasonPassRewardIndex = controller.GetNextSeasonPassRewardIndex();
        isSeasonPassPurchased = controller.IsSeasonPassPurchased();
        // A missing chest and NOT_ACTIVE both count as inactive; any other state counts as active.
        isSeasonPassCoinsChestActive =
            controller.seasonPassCoinsChest?.seasonPassCoinsChestState
                is not (null or SeasonPassCoinsChestState.NOT_ACTIVE);
        // Zero stands for no chest here, so check the active flag before using the target.
        nextCoinChestRewardTarget = controller.seasonPassCoinsChest?.nextCoinsRewardTarget ?? 0;
    }

    /// <summary>As the pass would stand with <paramref name="keys"/> keys.</summary>
    public SeasonPassPanelUIData(int keys, SeasonPassController controller)
    {
        seasonPassProgress = controller.GetSeasonPassProgress(keys);
        nextSeasonPassProgressTarget = controller.GetNextSeasonPassProgressTarget(keys);
        currentSeasonPassRewardIndex = controller.GetCurrentSeasonPassRewardIndex(keys);
        nextSeasonPassRewardIndex = controller.GetNextSeasonPassRewardIndex(keys);
        // Buying doesn't depend on keys, so this is the present answer in both constructors.
        isSeasonPassPurchased = controller.IsSeasonPassPurchased();
        // The chest is asked about the given keys, since its stored state belongs to the present
        // count.
        isSeasonPassCoinsChestActive = controller.seasonPassCoinsChest?.IsSeasonPassChestActive(keys) == true;
        nextCoinChestRewardTarget = controller.seasonPassCoinsChest?.GetNextCoinsRewardTarget(keys) ?? 0;
    }

    public void PrintData() =>
        DebugClass.DebugNormalMessage(
            $"{seasonPassProgress}/{nextSeasonPassProgressTarget} row {currentSeasonPassRewardIndex}"
                + $" next {nextSeasonPassRewardIndex} bought {isSeasonPassPurchased}"
                + $" chest {isSeasonPassCoinsChestActive} {nextCoinChestRewardTarget}"
        );
}
