using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The game's way to buy a good of the store, which takes no money.</summary>
public static class Purchase
{
    /// <summary>
    /// Buys <paramref name="product"/>; <paramref name="onSuccess"/> grants it once bought, on a later frame. The
    /// confirmation names it by <paramref name="description"/>, made by <see cref="Describe(string, string, IEnumerable{PackageItem})"/>.
    /// </summary>
    public static void Buy(string product, Action onSuccess, PurchaseDescription? description = null) =>
        Services.Purchases.Buy(product, onSuccess, Refused, description);

    /// <summary>Names a good by its title text, its picture and the rewards it holds, in their order.</summary>
    public static PurchaseDescription Describe(
        string title,
        string picture,
        IEnumerable<(RewardType type, int amount)> rewards
    ) =>
        new(
            title,
            picture,
            [
                .. rewards
                    .Where(reward => reward.amount > 0)
                    .Select(reward => new PurchaseContent(
                        RewardSpriteController.GetRewardSprite(reward.type)?.Name ?? "",
                        RewardDataType.GoodAmountString(reward.type, reward.amount)
                    )),
            ]
        );

    /// <summary>Names a pack of the store by its title text, its picture and its goods.</summary>
    public static PurchaseDescription Describe(string title, string picture, IEnumerable<PackageItem> items) =>
        Describe(title, picture, items.Select(item => (item.GetRewardType(), item.amount)));

    /// <summary>Names a good by its title text, its picture and the rewards it grants.</summary>
    public static PurchaseDescription Describe(string title, string picture, IEnumerable<RewardDataType> rewards) =>
        Describe(title, picture, rewards.Select(reward => (reward.rewardType, reward.Amount)));

    private static void Refused(ServiceException refusal)
    {
        DebugClass.DebugErrorMessage($"Purchase: {refusal.Message}");
        ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
    }
}
