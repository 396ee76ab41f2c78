/*
 * Shows the coins owned, the coins needed and the diamonds that would cover the gap. Create builds
 * the popup and fills the label fields through its out arguments, so InitPanelData, which writes
 * the figures, needs a popup made by Create. The figures come ready-made from the caller; nothing
 * here works out the gap or takes diamonds. What a press of UpgradeButton does is left to outside
 * code too, as the button is built with a null action.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Offers to make up missing coins with diamonds.</summary>
public sealed class NotEnoughCoinsController : ShortfallNotice
{
    public Button UpgradeButton = null!;

    private Label CoinsIHaveText = null!;
    private Label CoinsNeededText = null!;
    /// <summary>
    /// Repeats the coins owned in the exchange row, so InitPanelData sets it together with
    /// CoinsIHaveText.
    /// </summary>
    private Label CoinsIHaveTextDownside = null!;
    private Label DiamondsNeededText = null!;

    public static NotEnoughCoinsController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var offer = new NotEnoughCoinsController();
        var content = Column(
            20,
            Row(24, Amount("You have", out offer.CoinsIHaveText), Amount("You need", out offer.CoinsNeededText)),
            Text(Style.Body.OfSize(40), "Make up the rest with diamonds?", 800),
            Well(816, 140)
                .With(
                    Row(
                        10,
                        Icon("icons/coin", 88),
                        Readout(Style.BigNumber, 170).Into(out offer.CoinsIHaveTextDownside),
                        Icon("icons/plus", 56),
                        Icon("icons/diamond", 88),
                        Readout(Style.BigNumber, 110).Into(out offer.DiamondsNeededText)
                    )
                )
        );
        return offer.Build("Not enough coins", content, GreenButton("Upgrade", null).Into(out offer.UpgradeButton));

        static Image Amount(string heading, out Label value) =>
            Fact(
                396,
                Icon("icons/coin", 104),
                Text(Style.Heading.Left(), heading, 210),
                Readout(Style.BigNumber.Left(), 210).Into(out value)
            );
    }

    public void InitPanelData(int coinsOwned, int coinsNeeded, int diamondsRequired)
    {
        CoinsIHaveText.Text = CoinsIHaveTextDownside.Text = Numbers.Count(coinsOwned);
        CoinsNeededText.Text = Numbers.Count(coinsNeeded);
        DiamondsNeededText.Text = Numbers.Count(diamondsRequired);
    }

    public void Open(PopOpenCloseAnim? toClose)
    {
        toClose?.ClosePanel();
        Open();
    }

    /// <summary>
    /// The first popup made keeps the role; a later one takes it only once the getter returns null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;
}
