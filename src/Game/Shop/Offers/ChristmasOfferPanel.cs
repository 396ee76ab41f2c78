using Brisketvale.Game.Core;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The seasonal offer's panel, a shell until a season brings its offer: opening and closing it do nothing, and when
/// shown it only reads the count of wins after which the offer would show.
/// </summary>
public sealed class ChristmasOfferPanel : Component
{
    public const int showAfterWin = 5;
    public const string WinCounterKey = "christmasOfferWinCounter";

    /// <summary>The wins counted towards the offer, as read when the panel last showed; nothing uses it.</summary>
    public int winCounter { get; private set; }

    public void OpenOffer() { }

    public void CloseOffer() { }

    protected override void OnEnabled() => winCounter = SPrefs.GetInt(WinCounterKey);
}
