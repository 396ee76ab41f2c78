/*
 * Lays out an offer panel with two wells side by side, one for a stored or bought chance and one
 * for an ad, and refits it for each opening. Create runs first and binds the buttons to their
 * handlers. Dress then reads currentTypeSelected, isBigPanel and adsWatched to choose title,
 * icons, texts and visible buttons, so those values have to be settled before it is called.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class ExtraChanceScript
{
    /// <summary>
    /// Indexed by the numeric ExtraChanceType, like normalIcons below: 0 is Time, 1 Customer, 2
    /// Constraint. Reordering one array alone would pair a title with the wrong icon.
    /// </summary>
    private static readonly string[] headerNames = ["Extra Time", "Extra Customer", "Extra Chance"];
    private static readonly string[] normalIcons =
    [
        "rewards/extra-chance-time",
        "rewards/extra-chance-customer",
        "rewards/extra-chance-three-constraint",
    ];

    private PopOpenCloseAnim popup = null!;
    private ExtraChanceEventWarn eventWarn = null!;
    private Label header = null!;
    private Image chanceIcon = null!;
    private Image adIcon = null!;
    private Label useChanceText = null!;
    private Label watchAdText = null!;
    private Node useButton = null!;
    private Node buyButton = null!;
    private Node watchAdField = null!;

    /// <summary>
    /// Serves the two wells and also the picture that flies to its target in ContinueToGamePlay, so
    /// the player sees the same icon travel.
    /// </summary>
    private Picture ChanceIcon => Art.Get(normalIcons[(int)currentTypeSelected]);

    public static Node Create()
    {
        var chance = new ExtraChanceScript();
        var price = Readout(Style.Button, 0, text: Numbers.Count(DiamondPrice));
        var offers = Row(
            24,
            Offer(
                Icon(normalIcons[0], 250).Into(out chance.chanceIcon),
                out chance.useChanceText,
                GreenButton("Use", chance.UseExtraChance, 340, 120).Node.Into(out chance.useButton),
                IconButton("green", "icons/diamond", price, chance.PurchaseByDiamonds, 280, 120)
                    .Named("Buy")
                    .Node.Into(out chance.buyButton)
            ),
            Offer(
                Icon(normalIcons[0], 190).Into(out chance.adIcon),
                out chance.watchAdText,
                WatchAdButton("blue", Text(Style.Button, "Free", 0), chance.WatchAds, 340, 120)
            )
                .Node.Into(out chance.watchAdField)
        );
        var content = new Node("Content", offers, ExtraChanceEventWarn.Create(offers).Into(out chance.eventWarn));
        var frame = Frame(Title().Into(out chance.header), chance.CloseButtonClicked, content.Sized(1024, 580))
            .With(new ShowBannerAdOnOpen());
        return Popup(chance, frame, onBack: chance.CloseButtonClicked).Into(out chance.popup).Node;
    }

    /// <summary>
    /// The stock line is left out on the big panel, where the stock was found to be below 1. With
    /// two time chances stored the text is "Need 30 extra seconds?" followed by "You have: 2".
    /// </summary>
    public string GetNormalTextInfo() =>
        OfferText(PaidGrant) + (isBigPanel ? "" : "\n" + Tr("You have: {0}", MyDB.GetIntData(GetChanceKey())));

    public string GetWatchAdTextInfo() => OfferText(AdGrant);

    private static Image Offer(Image icon, out Label text, params SceneObject[] buttons)
    {
        // The swing starts and ends at -4 degrees, so the loop has no jump. The animator below is
        // unscaled because the panel is open while Time.Scale is 0.
        var bob = new AnimationClip("Bob").Rotate("", (0, -4), (0.8f, 4), (1.6f, -4)).Eased(Ease.InOutSine).Looping();
        return Well(500, 580)
            .With(
                Icon("effects/glow", 380).At(0, 130),
                icon.With(new Animator(bob) { IsUnscaled = true }).At(0, 130),
                Readout(Style.Body.OfSize(42), 460, 130).At(0, -66).Into(out text)
            )
            .With(buttons.Select(button => button.At(0, -200)));
    }

    private string OfferText((int Seconds, int Customers) grant) =>
        currentTypeSelected switch
        {
            ExtraChanceType.Time => Tr(
                isBigPanel ? "Add {0} extra seconds?" : "Need {0} extra seconds?",
                grant.Seconds
            ),
            ExtraChanceType.Customer => Tr(
                isBigPanel ? "Add {0} extra customers?" : "Need {0} extra customers?",
                grant.Customers
            ),
            _ => Tr(isBigPanel ? "Add 1 more chance?" : "Need 1 more chance?"),
        };

    private void Dress()
    {
        header.Text = Tr(headerNames[(int)currentTypeSelected]);
        watchAdField.Active = !adsWatched[(int)currentTypeSelected] && AdsMaster.instance.Exists();
        // Without the ad well the first one takes over the whole row: 500 + 24 spacing + 500 =
        // 1024.
        useButton.Parent!.Sized(watchAdField.Active ? 500 : 1024, 580);
        (buyButton.Active, useButton.Active) = (isBigPanel, !isBigPanel);
        chanceIcon.Picture = adIcon.Picture = ChanceIcon;
        SetText();
    }

    private void SetText() => (useChanceText.Text, watchAdText.Text) = (GetNormalTextInfo(), GetWatchAdTextInfo());
}
