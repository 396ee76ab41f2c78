/*
 * Builds the spinner's whole panel once, then refills it whenever another wheel is chosen. Create
 * runs the builders, which store the labels, pictures and buttons they make in the shared lists
 * and dictionaries; ChangeSpinner later walks these, so it needs a finished Create. One turning
 * wheel serves all the types by swapping its picture and slot contents, while each type has a spin
 * button of its own. Types that IsPrimarySpinner accepts borrow the Lucky tab, art and odds. Slot
 * 0, the jackpot, appears both on the wheel and in the banner, and is updated through separate
 * lists.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class SpinnerEventHandler
{
    private const float WheelSize = 700;
    private const float SlotRadius = 222;
    private const float SlotPicture = 92;
    private const float SlotAmount = 108;
    private const float SlotGap = 10;
    private const float SideWidth = 640;

    /// <summary>
    /// The three wheels share one drawing, recoloured for two of them. Premium has no entry and a
    /// lookup by it would throw, which is why ChangeSpinner asks for Lucky's art when the type is a
    /// primary one.
    /// </summary>
    private static readonly IReadOnlyDictionary<SpinnerType, Picture> WheelArt = new Dictionary<SpinnerType, Picture>
    {
        [SpinnerType.Lucky] = Art.Get("spinner/wheel"),
        [SpinnerType.Diamond] = Art.Get("spinner/wheel")
            .Recoloured(("#FF8566", "#7BE6D2"), ("#F0483A", "#1FB8B0"), ("#86DCFF", "#E3A0FF"), ("#2EA7F0", "#B455E0")),
        [SpinnerType.Booster] = Art.Get("spinner/wheel")
            .Recoloured(("#FF8566", "#E3A0FF"), ("#F0483A", "#B455E0"), ("#86DCFF", "#B0EC54"), ("#2EA7F0", "#62C42E")),
    };

    private static readonly (SpinnerType Type, string Icon, string Colour, string Name)[] Tabs =
    [
        (SpinnerType.Lucky, "icons/video", "orange", "Lucky"),
        (SpinnerType.Diamond, "icons/diamond", "green", "Diamond"),
        (SpinnerType.Booster, "rewards/magic-booster", "purple", "Booster"),
    ];

    /// <summary>
    /// The node to show for each type. SpinButtons puts the same nodes here and in spinButtons, so
    /// hiding a type's panel hides its button.
    /// </summary>
    private readonly Dictionary<SpinnerType, Node> panels = [];
    private readonly Dictionary<SpinnerType, Node> spinButtons = [];
    private readonly Dictionary<SpinnerType, Node> tabGlows = [];
    private readonly List<Label> slotTexts = [];
    /// <summary>
    /// Indexed by slot, in step with slotTexts. Slot 0 holds null, as its picture is kept in
    /// jackpotImages instead.
    /// </summary>
    private readonly List<Image?> slotImages = [];
    /// <summary>
    /// The wheel's own jackpot label comes first, then the banner's, as Wheel runs before Banner.
    /// </summary>
    private readonly List<Label> jackpotTexts = [];
    private readonly List<Image> jackpotImages = [];
    private readonly List<(Image Picture, Label Name, Label Amount, Label Chance)> oddsRows = [];
    private PopOpenCloseAnim panel = null!;
    private PopOpenCloseAnim odds = null!;
    private Label oddsHeader = null!;
    private Image wheelImage = null!;
    private SpinWheelControllerScript wheel = null!;
    private AnimateSpinWheel popIn = null!;
    private LikeFreeSpinScript likes = null!;
    private SpinnerJacpotUserHandler jackpot = null!;
    private Node timer = null!;
    private Label timerText = null!;
    private Particles premiumParticles = null!;
    private Routine? countdown;
    private bool started;

    public static Node Create()
    {
        var handler = new SpinnerEventHandler();
        var wheelArea = handler.Wheel();
        // The rows are built in the order they are written, and each call also fills fields of the
        // handler, so none of them can be dropped without leaving a field unset that ChangeSpinner
        // or a button reads.
        var side = Column(28, handler.TabRow(), handler.Banner(), handler.SpinButtons(), handler.LikeRow());
        var content = Row(40, wheelArea, side.Sized(SideWidth, WheelSize));
        // The wheel pops in first and the side rows follow from top to bottom, as the array's
        // order sets each piece's delay.
        handler.popIn = new AnimateSpinWheel
        {
            PanelObjectsForAnimation = [wheelArea, .. side.Children],
            CustomEase = Ease.OutQuad,
        };
        handler.panel = Popup(
            null,
            Lowered(Frame(Title("Spinner"), handler.CloseSpinnerPanel, content)),
            handler.CloseSpinnerPanel
        );
        // The popup opens and closes at once instead of waiting its turn in the shared queue.
        handler.panel.IsAutoClose = false;
        handler.odds = handler.OddsPopup();
        return new Node(nameof(SpinnerEventHandler), handler, handler.popIn, handler.panel.Node, handler.odds.Node);
    }

    /// <summary>Shows a wheel: its panel, art, slots, jackpot, winner and odds.</summary>
    private void ChangeSpinner(SpinnerType type)
    {
        // Compares with the type itself, not with Lucky in its place as the glow and art below do,
        // since Premium has a spin button of its own.
        foreach (var (shown, view) in panels)
            view.Active = shown == type;
        jackpot.SetWonData(type);
        // Every switch hides the timer, so code that wants it shown for the new wheel must do so
        // after this call.
        timer.Active = false;
        foreach (var (tab, glow) in tabGlows)
            glow.Active = tab == (IsPrimarySpinner(type) ? SpinnerType.Lucky : type);
        var data = RewardData(type);
        wheelImage.Picture = WheelArt[IsPrimarySpinner(type) ? SpinnerType.Lucky : type];
        // Kept in a local because the property searches the tuning record again on each read.
        var slots = data._rewardData;
        // A tuned list may be shorter or longer than the slots built, so the loop stops at
        // whichever ends first.
        for (var i = 0; i < slotTexts.Count && i < slots.Count; i++)
        {
            var reward = slots[i].reward;
            // Slot 0 fails this test and falls through to the jackpot lists, which cover its place
            // on the wheel and in the banner together.
            if (i > 0 && slotImages[i] is { } picture)
            {
                slotTexts[i].Text = reward.GetAmountString();
                picture.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
                continue;
            }
            foreach (var text in jackpotTexts)
                text.Text = reward.GetAmountString();
            foreach (var image in jackpotImages)
                image.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        }
        ChangeNotificationValue(IsPrimarySpinner(type) ? SpinnerType.Lucky : type);
        FreeRewardPanelHandler.instance?.SpinnerTab.On_FreeSpinAvailable(true);
    }

    /// <summary>Fills the odds panel with each slot's true chance to be drawn.</summary>
    private void ChangeNotificationValue(SpinnerType type)
    {
        oddsHeader.Text = Tr(
            type switch
            {
                SpinnerType.Diamond => "Diamond Spin Odds",
                SpinnerType.Premium => "Premium Spin Odds",
                SpinnerType.Lucky => "Lucky Spin Odds",
                _ => "Booster Spin Odds",
            }
        );
        var data = RewardData(type);
        // Worked out once before the loop, as each read of the property computes the chances of
        // the whole wheel anew.
        var chances = data.Chances;
        foreach (var (i, row) in oddsRows.Index().Take(data._rewardData.Count))
        {
            var reward = data._rewardData[i].reward;
            row.Name.Text = Tr(RewardSpriteController.GetRewardName(reward.rewardType));
            row.Amount.Text = reward.GetAmountString();
            // This is the chance after the draw's repeated walks, not the raw weight. With weights
            // 0 and 49, a walk takes slot 1 with 0.5 and slot 0 with 0.5 × 0.01 = 0.005; divided
            // by their sum, 0.505, the rows read 99.01 and 0.99 percent.
            row.Chance.Text = SpinWheelOdds.Percent(chances[i]);
            row.Picture.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        }
    }

    private Node Wheel()
    {
        wheelImage = Icon("spinner/wheel", WheelSize - 40);
        List<Node> items = [];
        for (var i = 0; i < SpinWheels.Slots; i++)
        {
            var picture = new Image { KeepsAspect = true }.Sized(SlotPicture, SlotPicture);
            // Read along the radius, where a long amount such as "15 min" has room between the hub and the
            // picture, and ends short of the picture.
            var amount = Readout(Style.Count.OfSize(32), SlotAmount);
            amount.Node.Rotation = 90;
            // The middle of the amount's box, measured from the hub: 222 - 46 - 10 - 54 = 112. The
            // box is 108 long, so it runs from 58 to 166, ending 10 short of the picture's inner
            // edge at 176.
            var amountAt = SlotRadius - SlotPicture / 2 - SlotGap - SlotAmount / 2;
            // The item sits at the hub and its parts stand out along the radius, so turning it
            // carries them to their place. The 36 degrees are 360 / 10 and must change with
            // SpinWheels.Slots. The controller reads this rotation to aim: slot 3, at 108, ends
            // with the wheel at -36 - (2160 + 108 - 36) = -2268, which is -108 after six turns and
            // brings the slot to 0.
            var item = new Node($"Slot{i}", picture.At(0, SlotRadius), amount.At(0, amountAt)) { Rotation = i * 36 };
            items.Add(item);
            if (i == 0)
            {
                jackpotImages.Add(picture);
                jackpotTexts.Add(amount);
                item.Add(Icon("effects/sparkle", 60).At(52, SlotRadius + 40).Node);
            }
            // The null keeps the later indexes equal to their slot numbers.
            slotImages.Add(i == 0 ? null : picture);
            slotTexts.Add(amount);
        }
        // The slots are children of the node that turns, so they travel with the wheel's picture.
        var turning = new Node("Wheel", wheelImage).With(items);
        // Every curve must end at (1, 1): the controller sets the final rotation from the curve's
        // last value, and any other would stop the wheel away from the drawn slot.
        wheel = new SpinWheelControllerScript
        {
            wheelItems = [.. items],
            spinObj = turning,
            spinCurves =
            [
                new Curve((0, 0), (0.55f, 0.86f), (1, 1)) { Ease = Ease.OutSine },
                new Curve((0, 0), (0.1f, 0.06f), (0.6f, 0.9f), (1, 1)) { Ease = Ease.InOutSine },
                new Curve((0, 0), (0.45f, 0.8f), (0.85f, 0.99f), (1, 1)) { Ease = Ease.OutQuad },
            ],
        };
        return new Node(
            "WheelArea",
            wheel,
            Icon("effects/rays", WheelSize).Set(rays => rays.Color = Palette.Gold.WithAlpha(0.45f)).Node,
            // The shadow and the gloss stay where the light is while the wheel turns between them.
            Icon("spinner/wheel-shadow", WheelSize - 40).Node,
            turning,
            Icon("spinner/wheel-light", WheelSize - 40).Node,
            Icon("spinner/pointer", 130).At(0, WheelSize / 2 - 50).Node
        ).Sized(WheelSize);
    }

    private Node TabRow()
    {
        List<SceneObject> tabs = [];
        foreach (var (type, icon, colour, name) in Tabs)
        {
            var glow = Icon("effects/glow", 210).Set(image => image.Color = Palette.Gold).Node.Hidden();
            tabGlows[type] = glow;
            // Lucky's tab takes the default arm and goes through SpinnerSwitch_Premium, so a
            // change to that method also changes what this tab does.
            Action select = type switch
            {
                SpinnerType.Diamond => SpinnerSwitch_Diamond,
                SpinnerType.Booster => SpinnerSwitch_Booster,
                _ => () => SpinnerSwitch_Premium(true),
            };
            tabs.Add(
                new Node(
                    $"{name}Tab",
                    glow,
                    RoundButton(icon, select, 128, colour).Named($"{name}Wheel").Node.At(0, 14),
                    Text(Style.Caption, name, 190).At(0, -76)
                ).Sized(190, 180)
            );
        }
        return Row(20, tabs);
    }

    private Node Banner()
    {
        var prize = Icon("effects/glow", 170);
        prize.Node.Add(new ImageFadeInOutAnimation { targetImage = prize });
        jackpotImages.Add(new Image { KeepsAspect = true }.Sized(110, 110));
        jackpotTexts.Add(Readout(Style.BigNumber, 170));
        // The index from the end means the picture added just above; the wheel's own jackpot
        // picture is already at index 0.
        prize.Node.Add(jackpotImages[^1].Node.At(0, 12));
        // The ring stands at the well's left and the texts fill the rest of it, clear of the ring.
        const float well = SideWidth - 220,
            ring = 116,
            avatarSide = 88,
            inset = 12;
        // Offsets from the well's left edge to the middle of each part. The well is 640 - 220 =
        // 420 wide, so the ring's middle is at 70, and the texts start at 140 and are 280 wide.
        const float ringMiddle = inset + ring / 2,
            textLeft = inset + ring + inset,
            textWidth = well - textLeft;
        const float textMiddle = textLeft + textWidth / 2;
        var winner = new Node(
            "Winner",
            Icon("ui/button-round", ring).Anchored(Anchor.Left, ringMiddle, 0),
            new Image { KeepsAspect = true }
                .Sized(avatarSide, avatarSide)
                .Into(out var avatar)
                .Anchored(Anchor.Left, ringMiddle, 0),
            new Image { KeepsAspect = true }
                .Sized(ring, ring)
                .Into(out var border)
                .Anchored(Anchor.Left, ringMiddle, 0),
            Text(Style.Heading.OfSize(28).Left(), "Last winner", textWidth, 40).Anchored(Anchor.Left, textMiddle, 42),
            Readout(Style.Small.Left(), textWidth, 44).Into(out var name).Anchored(Anchor.Left, textMiddle, 2),
            Readout(Style.Small.Left().Coloured(Palette.Toffee), textWidth, 40)
                .Into(out var ago)
                .Anchored(Anchor.Left, textMiddle, -40)
        ).Sized(well, 170);
        // Has the same size as the winner block, 420 by 170, and is anchored to the same spot
        // below, so a change to one's size or place belongs in both.
        var tips = new Node(
            "Tips",
            Readout(Style.Heading.OfSize(30), SideWidth - 240, 44).Into(out var head).At(0, 44),
            Readout(Style.Small.OfSize(28).Wrapping(), SideWidth - 240, 100).Into(out var block).At(0, -20)
        ).Sized(SideWidth - 220, 170);
        tips.Add(new SpinnerRewardScreenHandler { textHead = head, textBlock = block });
        jackpot = new SpinnerJacpotUserHandler
        {
            winner = winner,
            tips = tips,
            profileImage = avatar,
            frame = border,
            userName = name,
            timeAgo = ago,
        };
        return Panel("ui/panel-inset", SideWidth, 250)
            .Named("JackpotBanner")
            .With(
                jackpot,
                Text(Style.Count.Coloured(Palette.Gold), "JACKPOT", 240, 50).Anchored(Anchor.TopLeft, 130, -34),
                prize.Anchored(Anchor.Left, 130, -6),
                // Clear of the well's foot.
                jackpotTexts[^1].Anchored(Anchor.Left, 130, -80),
                winner.Anchored(Anchor.Right, -(SideWidth - 220) / 2 - 10, 0),
                tips.Anchored(Anchor.Right, -(SideWidth - 220) / 2 - 10, 0)
            )
            .Node;
    }

    private Node SpinButtons()
    {
        var lucky = WatchAdButton("orange", Text(Style.Button, "Spin", 0), LuckySpinTheWheel, 460, 140)
            .Named("LuckySpin")
            .Node;
        // The Premium wheel has no way in, but its panel is there for it.
        premiumParticles = Sparkles.Stream().Named("PremiumSparkles");
        var premium = WatchAdButton("orange", Text(Style.Button, "Spin", 0), PremiumSpinTheWheel, 460, 140)
            .Named("PremiumSpin")
            .Node.With(premiumParticles.Node.Sized(400, 100));
        // One node goes into both dictionaries, so ChangeSpinner shows and hides the button
        // itself.
        spinButtons[SpinnerType.Lucky] = panels[SpinnerType.Lucky] = lucky;
        spinButtons[SpinnerType.Premium] = panels[SpinnerType.Premium] = premium;
        foreach (
            var (type, spin) in new (SpinnerType, Action)[]
            {
                (SpinnerType.Diamond, DiamondSpinTheWheel),
                (SpinnerType.Booster, BoosterSpinTheWheel),
            }
        )
        {
            // The price comes from the built-in wheel, as the tuning record replaces slots and not
            // prices. The first use of Built loads and checks the content, so a faulty table
            // throws here, while the panel is being made.
            var price = SpinWheels.Built[type].Price;
            // The labels start at width 0 and grow sideways with their text, so the row stays
            // tight around a price of any length.
            var face = Row(
                10,
                Text(Style.Button.OfSize(64), "Spin", 0).Set(label => label.Grows = Axis.Horizontal),
                Icon("icons/diamond", 60),
                Readout(Style.Button.OfSize(64), 0, text: Numbers.Count(price))
                    .Set(label => label.Grows = Axis.Horizontal)
            );
            var button = WideButton("green", spin, 460, 140, face).Named($"{type.ToString()}Spin").Node;
            spinButtons[type] = panels[type] = button;
        }
        timer = Pill("icons/clock", 320, out timerText).Node.At(0, -100).Hidden();
        // The spin buttons all lie on the same spot, and ChangeSpinner leaves active the one of
        // the chosen type.
        return new Node("Spins", [.. panels.Values, timer]).Sized(SideWidth, 160);
    }

    private Node LikeRow()
    {
        var bar = Bar(300, out var fill, 60).With(Readout(Style.Count, 160).Into(out var count).At(0, 2));
        // The lambda reads the likes field at the click, not now: the component is made after the
        // button because it needs the button's pictures.
        var button = RoundButton("icons/like", () => likes.OnLikeButtonClicked(), 110).Named("Like");
        // The icon is taken as the button's first child, so this depends on the order in which
        // RoundButton adds its parts.
        likes = new LikeFreeSpinScript
        {
            progressBar = fill,
            likeIcon = button.Node.Children[0].Require<Image>(),
            likeButton = button.Node.Require<Image>(),
            progressText = count,
        };
        return Row(24, button, bar, RoundButton("icons/info", InfoOpen, 110).Named("SpinnerOdds")).With(likes);
    }

    private PopOpenCloseAnim OddsPopup()
    {
        List<SceneObject> rows = [];
        // Row i belongs to slot i, and ChangeNotificationValue fills the rows by that index. Ten
        // rows of 60 with nine gaps of 6 take 654 of the well's 700.
        for (var i = 0; i < SpinWheels.Slots; i++)
        {
            var row = (
                Picture: new Image { KeepsAspect = true }.Sized(58, 58),
                Name: Readout(Style.Small.Left(), 380, 56),
                Amount: Readout(Style.Count, 150, 56),
                Chance: Readout(Style.Count.Coloured(Palette.Gold), 180, 56)
            );
            oddsRows.Add(row);
            // The parts take 58 + 380 + 150 + 180 and three gaps of 20, 828 in all, so a wider
            // column has 32 to spare before it outgrows the 860.
            rows.Add(Row(20, row.Picture, row.Name, row.Amount, row.Chance).Sized(860, 60));
        }
        // The title starts without text, as ChangeNotificationValue writes the header for the
        // wheel on show.
        var popup = Popup(
            null,
            Frame(Title().Into(out oddsHeader), InfoClose, Well(900, 700).With(Column(6, rows))),
            InfoClose
        );
        return popup;
    }
}
