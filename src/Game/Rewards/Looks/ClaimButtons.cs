using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The two ways to take a gift: as it is, or doubled after an ad.</summary>
public static class ClaimButtons
{
    public static Button Single(Action claim) => GreenButton("Claim", claim, 440);

    public static Button Double(Action watchAd) =>
        WatchAdButton("orange", Text(Style.Button, "Claim x2", 0), watchAd, 480);
}
