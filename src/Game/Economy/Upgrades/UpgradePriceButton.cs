using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The button that buys a card's next level, showing its cost and any diamonds that it would take.</summary>
public sealed class UpgradePriceButton(Action<int, int> buy) : Component
{
    private Label totalCoins_C = null!;
    private Label wishkers_CW = null!;
    private Node obj_CW = null!;
    private UpgradeQuote quote;

    public Button Button => Node.Require<Button>();

    /// <summary>The popup that makes way when the player is asked about diamonds.</summary>
    public PopOpenCloseAnim? Host { get; set; }

    /// <param name="buy">Takes the coins and the diamonds to pay.</param>
    public static UpgradePriceButton Create(Action<int, int> buy, float width = 400)
    {
        var price = new UpgradePriceButton(buy);
        IconButton("green", "icons/coin", Readout(Style.Button, 0).Into(out price.totalCoins_C), price.Press, width)
            .Named("Buy")
            .With(
                price,
                Icon("icons/diamond", 84)
                    .With(Readout(Style.Count, 80).At(0, -6).Into(out price.wishkers_CW))
                    .Anchored(Anchor.TopRight, -20, -14)
                    .Node.Into(out price.obj_CW)
            );
        return price;
    }

    public void Show(UpgradeQuote price)
    {
        quote = price;
        totalCoins_C.Text = Numbers.Count(quote.Cost);
        wishkers_CW.Text = $"+{Numbers.Count(quote.Diamonds)}";
        obj_CW.Active = !quote.CanBePurchasedByCoins;
    }

    // Quoted anew, in case the coins have changed while the button showed.
    private void Press() => UpgradeQuote.For(quote.Cost, MyDB.GetIntData(DBKeys.GameTotalCoins)).Offer(buy, Host);
}
