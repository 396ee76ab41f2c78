/*
 * Builds the free-rewards popup in code: a sideways scrolling row of five cards, each with a tab
 * component that runs it. Create makes the handler first, because every card method stores its tab
 * in one of the handler's properties. A card method builds the nodes, hands them to the new tab
 * and attaches the tab to the card. Buttons are built before their tabs, so their actions look the
 * tab up through the property when pressed. From then on the tabs switch the nodes, and the
 * handler opens, closes and collects the red dots.
 */
using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class FreeRewardPanelHandler
{
    private const float CardWidth = 480;
    private const float CardHeight = 600;
    private const float CardGap = 28;

    // They answer only whether a reward waits: nothing says the feature runs, so the news feed never lists them.
    private readonly NewsFeedEventBtnState[] NewsFeedEventBtnStateAr = [new(), new(), new()];
    private PopOpenCloseAnim panel = null!;
    private ScrollView scroller = null!;

    /// <summary>
    /// Null until FreeCoinCard has run. The property shares its name with its type, so in this
    /// class FreeCoinTab.IsCollectButtonAvailable() calls the static method, while
    /// OnCollectButton_Clicked() goes to this instance.
    /// </summary>
    public FreeCoinTab FreeCoinTab { get; private set; } = null!;
    public SpinnerTab SpinnerTab { get; private set; } = null!;
    public MysteryBoxTab MysteryBoxTab { get; private set; } = null!;
    public WatchADTab WatchADTab { get; private set; } = null!;
    public PlayTimeTab PlayTimeTab { get; private set; } = null!;

    public static Node Create()
    {
        var handler = new FreeRewardPanelHandler();
        var tabs = Row(
            CardGap,
            handler.FreeCoinCard(),
            handler.SpinnerCard(),
            handler.MysteryBoxCard(),
            handler.WatchAdCard(),
            handler.PlayTimeCard()
        );
        // Half a gap of padding, 14, matches the width below: three cards, two whole gaps and two
        // halves make 3 * 480 + 3 * 28 = 1524. The other two cards are reached by scrolling.
        tabs.Require<LineLayout>().Padding = new(CardGap / 2, 0);
        handler.scroller = ScrollView.Create(tabs, Axis.Horizontal);
        var content = handler.scroller.Node.Sized(3 * CardWidth + 3 * CardGap, CardHeight + 20);
        // Closing goes through ClosePanel(true), which also runs the callback that the map's queue
        // may have left; closing only the popup would keep that callback waiting.
        handler.panel = Popup(handler, "Free Rewards", () => handler.ClosePanel(true), content)
            .Set(popup => popup.IsAutoClose = false);
        // The states get their checks later, by index, in UpdateNewsFeedBtnState: 0 for the coins,
        // 1 for the spinner, 2 for the mystery box. Keep the array's length in step with it.
        return handler.panel.Node.With(handler.NewsFeedEventBtnStateAr);
    }

    private static Image Card(string name, string title, params SceneObject[] parts) =>
        Panel("ui/panel-inset-green", CardWidth, CardHeight)
            .Named(name)
            .With(Text(Style.Heading.OfSize(40), title, CardWidth - 40, 60).At(0, 250))
            .With(parts);

    /// <summary>
    /// Starts hidden. On a link tab the dot is also the state itself: SetDot switches it, and
    /// IsRewardAvailable reads it back.
    /// </summary>
    private static Node Dot() => Icon("ui/badge-red", 56).Anchored(Anchor.TopRight, -20, -20).Node.Hidden();

    /// <summary>
    /// The label is handed out empty, and LinkTab.OnStart writes the unlock level into it.
    /// </summary>
    private static Node Locked(out Label text) =>
        new Node(
            "Locked",
            Icon("icons/lock", 120).At(0, 70),
            Panel("ui/counter-pill", 300, 90).At(0, -230).With(Readout(Style.Count, 260).Into(out text))
        );

    private Node FreeCoinCard()
    {
        // The timer and the Collect button share one place, (0, -230), because UpdateButton shows
        // just one of them at a time.
        var timer = Panel("ui/counter-pill", 340, 96)
            .With(Row(8, Icon("icons/clock", 64), Readout(Style.Count, 230).Into(out var timerText)))
            .Node.At(0, -230)
            .Hidden();
        var collect = GreenButton("Collect", () => FreeCoinTab.OnCollectButton_Clicked(), 340, 110)
            .Named("CollectFreeCoins")
            .Node.At(0, -230);
        var dot = Dot();
        var pile = Icon("icons/coin-pile", 250).At(0, 70);
        // Both numbers are left to the tab, since a tuning record can change the amount after the
        // card is built. The labels grow sideways, so longer numbers still fit around the slash.
        var count = Row(
            6,
            Readout(Style.BigNumber, 120).Set(label => label.Grows = Axis.Horizontal).Into(out var current),
            Readout(Style.BigNumber, 40, text: "/"),
            Readout(Style.BigNumber, 120).Set(label => label.Grows = Axis.Horizontal).Into(out var max)
        );
        FreeCoinTab = new FreeCoinTab
        {
            currentCoin = current,
            maxCoinText = max,
            timerText = timerText,
            collectButton = collect,
            timerButton = timer,
            notificationObj = dot,
            imageTransform = pile.Node,
        };
        // The tab joins the card with its parts already set, as its OnEnabled writes to them.
        return Card(
                "FreeCoins",
                "Free Coins",
                pile,
                count.At(0, -80),
                // One line, shrunk as a language needs, keeps clear of the button below it.
                Text(Style.Small, "Fills up every half hour", CardWidth - 40, 40).At(0, -145),
                collect,
                timer,
                dot
            )
            .With(FreeCoinTab)
            .Node;
    }

    private Node WatchAdCard()
    {
        var picture = Icon("rewards/magic-booster", 200);
        var reward = Tappable(
                // No larger than the glow shows, so that it takes no presses meant for the bar below it.
                Icon("effects/glow", 250).With(picture, Readout(Style.Button, 80, text: "x1").At(80, -80)),
                () => WatchADTab.ClickOnFreeRewardWatchAdReward()
            )
            .Named("TrackReward")
            .Node.At(0, 90);
        var bar = Bar(400, out var fill, 64).With(Readout(Style.Count, 200).At(0, 2).Into(out var progress));
        var watch = WatchAdButton(
                "orange",
                Text(Style.Button, "Watch", 0),
                () => WatchADTab.WatchAdButton_Clicked(),
                340,
                110
            )
            .Named("WatchAdTrack");
        // The nodes given here also place the effects: diamonds fly from the Watch button, the
        // booster flies from its picture, and the info popup gets the tappable reward.
        WatchADTab = new WatchADTab
        {
            progressImage = fill,
            progressText = progress,
            boosterImage = picture,
            imageTransform = watch.Node,
            watchAdrewardIcon = reward,
        };
        // The 3 in the text is written out, so it must change together with DiamondsPerAd in
        // WatchADTab.
        return Card(
                "AdTrack",
                "Watch and Win",
                reward,
                bar.At(0, -70),
                Row(8, Icon("icons/diamond", 56), Text(Style.Small, "+3 with every ad", 300, 60)).At(0, -140),
                watch.Node.At(0, -230)
            )
            .With(WatchADTab)
            .Node;
    }

    private Node MysteryBoxCard()
    {
        var bar = Bar(400, out var fill, 64)
            .With(
                Readout(Style.Count, 200).At(10, 2).Into(out var progress),
                Icon("icons/key", 90).Anchored(Anchor.Left, -10, 2)
            );
        var unlocked = new Node(
            "Unlocked",
            Swaying(Icon("rewards/chest", 250)).At(0, 80),
            bar.At(10, -110),
            OrangeButton("Open", () => MysteryBoxTab.OnPlayButton_Clicked(), 340, 110)
                .Named("OpenMysteryBox")
                .Node.At(0, -230)
        );
        // Neither the locked nor the unlocked node is hidden here; LinkTab.OnStart picks one of
        // them by IsTabActive.
        var locked = Locked(out var lockText);
        var dot = Dot();
        MysteryBoxTab = new MysteryBoxTab
        {
            NotificationObj = dot,
            LockedObject = locked,
            UnLockedObject = unlocked,
            lockButtonText = lockText,
            progressFiller = fill,
            progressText = progress,
        };
        return Card("MysteryBox", "Mystery Box", unlocked, locked, dot).With(MysteryBoxTab).Node;
    }

    // The spinner and the play-time reward show their tabs only while they are there to lead to.
    private Node SpinnerCard()
    {
        var unlocked = new Node(
            "Unlocked",
            Icon("spinner/wheel", 250).At(0, 70),
            OrangeButton("Spin", () => SpinnerTab.OnSpinButton_Clicked(), 340, 110)
                .Named("OpenSpinner")
                .Node.At(0, -230)
        );
        var locked = Locked(out var lockText);
        var dot = Dot();
        SpinnerTab = new SpinnerTab
        {
            NotificationObj = dot,
            LockedObject = locked,
            UnLockedObject = unlocked,
            lockButtonText = lockText,
        };
        // LinkTab.OnCreated switches the node its tab is attached to, so attaching it to the card
        // itself hides the whole card when there is no spinner handler.
        return Card("Spinner", "Spinner", unlocked, locked, dot).With(SpinnerTab).Node;
    }

    private Node PlayTimeCard()
    {
        var unlocked = new Node(
            "Unlocked",
            Icon("icons/clock", 220).At(0, 70),
            OrangeButton("Open", () => PlayTimeTab.OnPlayTimeButton_Clicked(), 340, 110)
                .Named("OpenPlayTime")
                .Node.At(0, -230)
        );
        var locked = Locked(out var lockText);
        var dot = Dot();
        PlayTimeTab = new PlayTimeTab
        {
            NotificationObj = dot,
            LockedObject = locked,
            UnLockedObject = unlocked,
            lockButtonText = lockText,
        };
        // Hidden as a whole in the same way when no play-time controller exists.
        return Card("PlayTime", "Play Time", unlocked, locked, dot).With(PlayTimeTab).Node;
    }
}
