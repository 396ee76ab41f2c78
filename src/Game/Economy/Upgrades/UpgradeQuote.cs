using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The price of an upgrade: its cost in coins or, when they fall short, all coins and some diamonds.</summary>
public readonly record struct UpgradeQuote(int Cost, int Coins, int Diamonds)
{
    public const int CoinsPerDiamond = 20;

    public bool CanBePurchasedByCoins => Diamonds == 0;

    public static UpgradeQuote For(int cost, int coinsOwned) =>
        coinsOwned >= cost
            ? new(cost, cost, 0)
            : new(cost, coinsOwned, Math.Max(1, (cost - coinsOwned) / CoinsPerDiamond));

    /// <summary>Buys at once with coins; with diamonds, only after asking.</summary>
    /// <param name="toClose">The popup that makes way for the question.</param>
    public void Offer(Action<int, int> buy, PopOpenCloseAnim? toClose)
    {
        var (coins, diamonds) = (Coins, Diamonds);
        if (CanBePurchasedByCoins)
            buy(coins, diamonds);
        else if (NotEnoughCoinsController.instance is { } question)
        {
            question.InitPanelData(coins, Cost, diamonds);
            question.UpgradeButton.Clicked.RemoveListeners();
            question.UpgradeButton.Clicked.Add(() => buy(coins, diamonds));
            question.UpgradeButton.Clicked.Add(question.Close);
            question.Open(toClose);
        }
    }
}
