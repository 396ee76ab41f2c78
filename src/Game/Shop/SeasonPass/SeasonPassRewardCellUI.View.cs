/*
 * Builds the node tree of one cell in the reward strip and fills the cell's fields with the parts
 * it will need later. Create makes the cell first, because the buttons call its handlers, then
 * gets a free and a premium well from Slot and adds the progress bar, the number and the effects.
 * Slot returns the well's node and a record that ties together its looks, claim button, tick and
 * padlock. Looks, buttons and marks start hidden and the bar starts empty, so a new cell shows no
 * state until one is applied.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

public sealed partial class SeasonPassRewardCellUI
{
    public const float Width = 236;
    public const float Height = 540;
    private const float SlotSize = 200;
    /// <summary>
    /// Slots are centred this far above and below the middle. Half a slot is 100, so each runs from
    /// 68 to 268 and stays inside the cell's half height of 270.
    /// </summary>
    private const float SlotY = 168;
    /// <summary>
    /// The button's centre works out at -100 + 26 - 4 = -78 from the middle of the well. It spans
    /// -104 to -52 and so reaches 4 past the lower edge.
    /// </summary>
    private const float ClaimHeight = 52;
    private const float LookRise = 28;

    private static readonly Picture Track = Art.Get("ui/progress-track");
    private static readonly Picture Fill = Art.Get("ui/progress-fill");

    /// <summary>A row of the strip; <paramref name="isStart"/> makes the starting row, whose premium slot is the activation reward.</summary>
    public static Node Create(bool isStart = false)
    {
        var cell = new SeasonPassRewardCellUI();
        var free = cell.Slot(SeasonPassState.NORMAL, isStart, out var freeNode);
        var premium = cell.Slot(SeasonPassState.PURCHASED, isStart, out var premiumNode);
        // The order is free first, then premium; keep it for code that goes by position.
        cell.seasonPassUICellRewardInfos.AddRange([free, premium]);
        cell.ProgressBarBG = new Image(Track);
        cell.progressBarFillImage = new Image(Fill) { FillKind = FillKind.FromLeft, FillAmount = 0 };
        (cell.CenterProgressBar, cell.RightCornerProgressBar) = ((Track, Fill), (Track, Fill));
        var glow = Icon("effects/glow", 260);
        // Transparent rather than hidden, so a fade can bring it up without activating the node.
        glow.Alpha = 0;
        // At gives back a placed node rather than the image, so the two stars fetch their Image
        // again for the list.
        Image[] lockImages =
        [
            Icon("effects/ring", 118),
            Icon("effects/star", 48).At(-74, 0).Node.Require<Image>(),
            Icon("effects/star", 48).At(74, 0).Node.Require<Image>(),
        ];
        var star = Icon("rewards/cook-pass-star", 40).At(0, 44).Node;
        cell.lockedTextPreset = Style.Count.OfSize(40);
        cell.unlockedTextPreset = Style.Count.OfSize(44);
        cell.LockImagesParent = new Node("Target", [.. lockImages.Select(image => image.Node)]).Hidden();
        cell.progressParent = Icon("effects/glow", 150).Node.Named("Marker").Hidden();
        // Receives the same glow, star and lock images that go into the tree below, so what it
        // animates is what the cell shows.
        cell.rewardCellUIAnimation = new MainRewardCellUIAnimation
        {
            glowImage = glow,
            LockImages = [.. lockImages],
            DiamondIcon = star,
            seasonPassRewardCellUI = cell,
        };
        // Four wider than the cell, so it reaches 2 past each side and the bars of cells set edge
        // to edge overlap without a gap.
        var bar = cell
            .ProgressBarBG.Named("Bar")
            .Sized(Width + 4, 40)
            .With(cell.progressBarFillImage.Named("Fill").Stretched(6))
            .Node;
        // Both badges lie under the number at the same spot, and the cell keeps each of them so
        // that one can be shown for a reached row and the other for a row ahead.
        var number = new Node(
            "Number",
            Icon("ui/badge-green", 92).Node.Named("Reached").Into(out var reached),
            Icon("ui/level-locked", 92).Node.Named("Ahead").Into(out var ahead),
            Readout(cell.lockedTextPreset, 80).At(0, 2).Into(out var text)
        ).Sized(92);
        (cell.unlockedProgressCountBG, cell.lockedProgressCountBG, cell.rewardCellIndexText) = (reached, ahead, text);
        return new Node(
            isStart ? "StartRow" : "Row",
            cell,
            cell.rewardCellUIAnimation,
            cell.rewardCellUIAnimation.imageFadeInAnimation,
            glow.Node,
            freeNode.At(0, SlotY),
            premiumNode.At(0, -SlotY),
            bar,
            cell.progressParent,
            cell.LockImagesParent,
            number,
            star
        ).Sized(Width, Height);
    }

    private SeasonPassUICellRewardInfo Slot(SeasonPassState track, bool isStart, out Node node)
    {
        var isPremium = track == SeasonPassState.PURCHASED;
        var claimText = Readout(Style.Button.OfSize(34), 140, text: Tr("Claim"));
        var claim = WideButton(
            "green",
            isPremium ? OnPurchasedRewardClaimButtonClick : OnNormalRewardClaimButtonClick,
            164,
            ClaimHeight,
            claimText
        );
        // The claim button sits low in the well, below the reward's amount, which the looks raise clear of it.
        var claimNode = claim
            .Named(isPremium ? "ClaimPremium" : "ClaimFree")
            .At(0, -SlotSize / 2 + ClaimHeight / 2 - 4)
            .Node.Hidden();
        var burst = StarBurst(120).Node.Hidden();
        var tick = Icon("icons/tick", 84).At(62, 58).Node.Named("Tick").Hidden();
        // Made for either track but handed on only for the premium one. On the free track the
        // animation's padlock and the record's lockObject are null, so code that uses them must
        // allow for that.
        var padlock = Icon("icons/lock", 64).At(-66, 62).Node.Named("Lock").Hidden();
        List<SeasonPassCellRewardView> views = [];
        // Three ways to draw a reward share the same place in the well. All start hidden, and the
        // views list keeps this order.
        Node[] looks =
        [
            CommonSeasonPassRewardsCellView.Create(112, SeasonPassRewardType.SINGLE, Enums.Values<RewardType>()),
            DoubleSeasonPassRewardCellView.Create(SlotSize - 16, Enums.Values<RewardType>()),
            GiftBoxSeasonPassRewardCellView.Create(128),
        ];
        views.AddRange(looks.Select(look => look.Require<SeasonPassCellRewardView>()));
        var well = Panel(isPremium ? "ui/panel-inset-green" : "ui/panel-inset", SlotSize, SlotSize);
        var animation = new IndividualRewardCellUIAnimation
        {
            lockObjAnimator = isPremium ? padlock : null,
            tickObjAnimator = tick,
            burstParticles = burst,
            ClaimBtnText = claimText,
        };
        node = Tappable(
                well.With(looks.Select(look => look.At(0, LookRise).Hidden()))
                    .With(burst, tick, isPremium ? padlock : null, claimNode, animation),
                isPremium ? OnPurchasedRewardInfoButtonClick : OnNormalRewardInfoButtonClick
            )
            .Named(isPremium ? "Premium" : "Free")
            .Node;
        // Set afterwards because the animation is itself attached to the well, so the finished
        // node didn't exist when the animation was made.
        animation.targetCellRectTransform = node;
        // Only the premium slot of the starting row gets a key override, as its reward comes from
        // the activation and not from a reached row; the other slots have null.
        return new()
        {
            seasonPassRewardStateType = track,
            seasonPassCellRewardViews = views,
            individualRewardCellUIAnimation = animation,
            tickObject = tick,
            lockObject = isPremium ? padlock : null,
            rewardClaimButton = claim,
            rewardClaimButtonObject = claimNode,
            baseRewardKeyOverride = isStart && isPremium ? new SeasonPassRewardKeyOverride() : null,
        };
    }
}
