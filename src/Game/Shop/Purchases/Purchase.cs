using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The game's way to buy a good of the store, which takes no money.</summary>
public static class Purchase
{
    /// <summary>Buys <paramref name="product"/>; <paramref name="onSuccess"/> grants it once bought, on a later frame.</summary>
    public static void Buy(string product, Action onSuccess) => Services.Purchases.Buy(product, onSuccess, Refused);

    private static void Refused(ServiceException refusal)
    {
        DebugClass.DebugErrorMessage($"Purchase: {refusal.Message}");
        ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
    }
}
