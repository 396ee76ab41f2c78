namespace Brisketvale.Game.Shop;

/// <summary>The player's VIP record, saved as JSON. Dates are invariant-culture texts, empty while no offer runs.</summary>
public sealed class VIPOfferPlayerData
{
    /// <summary>The name of the bought offer; kept after it ends.</summary>
    public string OfferType = "";

    /// <summary>The start of the day of purchase, by the server clock.</summary>
    public string VIPOfferPurchaseDay = "";

    /// <summary>When the last daily reward was taken, by the device's clock.</summary>
    public string lastDailyRewardCollectedDayTime = "";
}
