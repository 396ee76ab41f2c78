/*
 * Builds the VIP popup's nodes in code and fills them for the chosen offer. Create runs first and
 * keeps the views that change later in uiBlock and the button fields. SetOfferPanel then calls
 * ShowLook for the frame and title, ShowOffer for the rewards and days, and SelectedBtn for the
 * side and buy buttons. The look list, side buttons, rays and buy buttons share one order, so a
 * position means the same offer in each of them.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

public sealed partial class VIPOfferNewPopupController
{
    /// <summary>
    /// Views in each of the two reward rows. The purchase row leaves out the first good, so up to
    /// four purchase goods can be seen but only three daily ones.
    /// </summary>
    private const int RewardViews = 3;
    private const float CardWidth = 940;
    private const float CardHeight = 640;

    /// <summary>The look of one offer: its frame, its close button and its header's lettering.</summary>
    public sealed record VIPOfferUI(
        VipOfferType offerType,
        Picture PopupBackground,
        Picture Close,
        TextStyle HeaderFontMaterial
    );

    /// <summary>One reward view: its picture and its amount.</summary>
    public sealed record VipRewards(Node Node, Image img, Label AmountText);

    /// <summary>The views that an offer is shown in.</summary>
    public sealed record VIPOfferUIBlock(
        Image PopupBackgroundImg,
        Image CloseImg,
        Label HeaderFontText,
        Label DailyRewardHeaderText,
        Label DiamondCountText,
        Label BottomInfoText,
        Label[] TimerTextAr,
        VipRewards[] PurchaseRewards,
        VipRewards[] DailyRewards
    );

    /// <summary>
    /// The order matters: a side button passes its position plus one to SetOfferPanel, which casts
    /// that number to VipOfferType. Position 0 must therefore be the offer with value 1, and so on
    /// up to 3.
    /// </summary>
    private static readonly VIPOfferUI[] VipOfferUIList =
    [
        new(VipOfferType.Daily, Frames.Sky, Art.Get("ui/button-close"), Style.Title),
        new(VipOfferType.Weekly, Frames.Berry, Art.Get("ui/button-close"), Style.Title.Coloured(Palette.Cream)),
        new(VipOfferType.Monthly, Frames.Mango, Art.Get("ui/button-close"), Style.Title.Coloured(Palette.Gold)),
    ];

    private VIPOfferUIBlock uiBlock = null!;
    private Button[] SideButtons = [];
    private Node[] SideButtonsRays = [];
    private Button[] IAPButtons = [];
    private Node TimerBtn = null!;
    private Label PurchasedOfferText = null!;
    private Node InnerPopup = null!;
    /// <summary>
    /// Made at the first press of the info button and reused after that.
    /// </summary>
    private HintInfo? TempHintContainer;

    public static Node Create()
    {
        var popup = new VIPOfferNewPopupController { IsAutoClose = false };
        var header = Title();
        var purchase = Views(popup, "PurchaseRewards");
        var daily = Views(popup, "DailyRewards");
        var dailyHeader = Readout(Style.Heading.OfSize(40), 600);
        var diamonds = Readout(Style.BigNumber.OfSize(80), 300).Named("DiamondCount");
        var bottom = Readout(Style.Small, 860);
        var card = Well(CardWidth, CardHeight)
            .With(
                Icon("effects/rays", 300).At(-70, 222),
                Row(8, Icon("icons/diamond-pile", 150), diamonds).At(60, 232),
                RoundButton("icons/info", popup.InfoButtonClick, 96)
                    .Named(nameof(InfoButtonClick))
                    .Anchored(Anchor.TopRight, -70, -70),
                Pill("icons/clock", 260, out var days).Anchored(Anchor.TopLeft, 150, -56),
                Row(20, purchase.Select(view => view.Node)).At(0, 68),
                dailyHeader.At(0, -50),
                Row(20, daily.Select(view => view.Node)).At(0, -166),
                bottom.At(0, -278)
            )
            .Node.Named("InnerPopup");
        popup.InnerPopup = card;
        // Allocated before the side buttons are built, since each of them writes its ray into its
        // own slot. The length must match VipOfferUIList.
        popup.SideButtonsRays = new Node[3];
        popup.SideButtons =
        [
            .. VipOfferUIList.Select(
                (look, index) => popup.SideButton(look.offerType, index, out popup.SideButtonsRays[index])
            ),
        ];
        // One buy button per offer, all placed in the same frame; SelectedBtn leaves at most one
        // of them active.
        popup.IAPButtons =
        [
            .. VipOfferUIList.Select(look =>
                GreenButton("Buy", () => popup.Buy(look.offerType), 420).Named($"Buy{look.offerType.ToString()}")
            ),
        ];
        var timerButton = Panel("ui/button-grey", 520, 132)
            .With(
                Row(
                        12,
                        Icon("icons/clock", 80),
                        Readout(Style.Button.OfSize(52), 380).Into(out popup.PurchasedOfferText)
                    )
                    .At(0, 8)
            )
            .Named("TimerBtn");
        // Shown in place of the buy buttons while an offer runs, with that offer's name, whichever
        // offer is on screen.
        popup.TimerBtn = timerButton.Node;
        var frame = Frame(
            header,
            popup.ClosePopup,
            Row(28, Column(28, popup.SideButtons.Select(button => button.Node)), card),
            [.. popup.IAPButtons, timerButton]
        );
        // The frame's close button is found by the child name "Close", so that name has to stay as
        // it is for ShowLook to repaint it.
        popup.uiBlock = new(
            frame.Require<Image>(),
            frame.Child("Close")!.Require<Image>(),
            header,
            dailyHeader,
            diamonds,
            bottom,
            [days],
            purchase,
            daily
        );
        Popup(popup, frame, popup.ClosePopup);
        return popup.Node;
    }

    /// <summary>
    /// Makes one row of empty reward views, named by row and position, such as DailyRewards0 to
    /// DailyRewards2. Fill gives them their pictures and amounts later.
    /// </summary>
    private static VipRewards[] Views(VIPOfferNewPopupController popup, string name) =>
        [
            .. Enumerable
                .Range(0, RewardViews)
                .Select(index =>
                {
                    var picture = Icon((Picture?)null, 110).At(0, 18);
                    // Low in the well, clear of its round corners.
                    var amount = Readout(Style.Count, 140).At(0, -58);
                    var node = Panel("ui/panel-inset-green", 180, 170)
                        .With(picture, amount)
                        .Node.Named($"{name}{index}");
                    return new VipRewards(node, picture, amount);
                }),
        ];

    /// <summary>
    /// Makes the button that switches to an offer, and hands back its ray, hidden until SelectedBtn
    /// shows it.
    /// </summary>
    private Button SideButton(VipOfferType type, int index, out Node ray)
    {
        // The out parameter must be set here, before the button exists, and the ray is attached to
        // it further down.
        ray = Icon("effects/glow", 300).Named("Ray").Node.Hidden();
        var button = WideButton(
                "blue",
                () => SetOfferPanel(index + 1),
                240,
                120,
                Text(Style.Button.OfSize(44), type.ToString(), 210)
            )
            .Named($"Side{type.ToString()}")
            .Set(side => side.GreysOut = false);
        // Added after the button's own content, the ray would be drawn over the lettering, so it
        // goes to the back. Greying is off because the chosen button is made non-interactable and
        // should still look lit.
        button.Node.Add(ray);
        ray.MoveToBack();
        return button;
    }

    /// <summary>
    /// Starts the purchase under an id such as "vip_weekly", lowercased without regard to the
    /// device's culture. The success handler takes no type: it pays the manager's VipOfferData,
    /// which SetOfferPanel set for the offer on screen. That matches this type because only the
    /// chosen offer's buy button is active. Without a manager or a table row for the offer, no
    /// description is passed.
    /// </summary>
    private void Buy(VipOfferType type) =>
        Purchase.Buy(
            $"vip_{type.ToString()}".ToLowerInvariant(),
            OnVIPOfferPurchaseSuccessfull,
            Manager?.GetVIPOfferDataScriptable(type) is { } offer
                ? Purchase.Describe(OfferName(type), "icons/diamond-pile", offer._onPurchaseRewards)
                : null
        );

    private void ShowLook(VipOfferType type)
    {
        // Throws when the type has no entry, so a new offer needs a look in VipOfferUIList.
        var look = VipOfferUIList.First(entry => entry.offerType == type);
        uiBlock.PopupBackgroundImg.Picture = look.PopupBackground;
        uiBlock.CloseImg.Picture = look.Close;
        uiBlock.HeaderFontText.Style = look.HeaderFontMaterial;
        uiBlock.HeaderFontText.Text = Tr(OfferName(type));
    }

    /// <summary>
    /// Shows the rewards that apply, tuned or from the table. The days come from the table's offer,
    /// the same value the manager uses for the end of a purchase.
    /// </summary>
    private void ShowOffer(VIPOfferData offer)
    {
        var purchase = offer._onPurchaseRewards;
        uiBlock.DailyRewardHeaderText.Text = Tr(
            offer.offerType == VipOfferType.Daily ? "Exclusive Rewards" : "Daily Rewards"
        );
        // The first good's amount is shown beside the diamond picture whatever its type, so
        // diamonds belong first in the purchase list. An empty list leaves the text blank.
        uiBlock.DiamondCountText.Text = purchase is [var first, ..] ? Numbers.Count(first.Amount) : "";
        foreach (var text in uiBlock.TimerTextAr)
            text.Text = Tr("{0} Days", offer.offerLastDays);
        // The first good is the diamond count above; the views show the rest.
        Fill(uiBlock.PurchaseRewards, [.. purchase.Skip(1)]);
        Fill(uiBlock.DailyRewards, offer._dailyRewards);
        uiBlock.BottomInfoText.Text = Tr("Purchase to Unlock {0} days Benefits!", offer.offerLastDays);
    }

    /// <summary>
    /// Hides the views beyond the last reward, which may still hold another offer's goods. Rewards
    /// beyond the last view are not shown.
    /// </summary>
    private static void Fill(VipRewards[] views, List<RewardDataType> rewards)
    {
        foreach (var (index, view) in views.Index())
        {
            view.Node.Active = index < rewards.Count;
            if (index >= rewards.Count)
                continue;
            view.img.Picture = RewardSpriteController.GetRewardSprite(rewards[index].rewardType);
            view.AmountText.Text = rewards[index].GetAmountString();
        }
    }

    /// <summary>
    /// Marks the offer at a position counted from 0, one less than SetOfferPanel's index. Once an
    /// offer is purchased, no buy button is active on any of the three.
    /// </summary>
    private void SelectedBtn(int index, bool IsPurchased)
    {
        foreach (var (position, button) in SideButtons.Index())
        {
            var isSelected = position == index;
            SideButtonsRays[position].Active = isSelected;
            // The chosen button can't be pressed again, which would only refill and bounce the
            // same offer.
            button.Interactable = !isSelected;
            button.Node.Require<Image>().Picture = Art.Get(isSelected ? "ui/button-orange" : "ui/button-blue");
            IAPButtons[position].Node.Active = isSelected && !IsPurchased;
        }
    }

    private void Bounce()
    {
        // Stops a bounce still running from an earlier switch, so that two don't drive the scale
        // at once.
        InnerPopup.KillTweens();
        InnerPopup.ScaleThrough(ScaleSteps.Bounce).Unscaled();
    }
}
