/*
 * Builds the ad's screen once, hidden, and keeps hold of the parts that change. Dress sets the
 * texts when an ad opens, and ShowTimeLeft moves the bar and swaps the countdown for the claim
 * button as the time runs down. The claim and close buttons both lead to Close, which decides
 * whether a reward is due.
 */
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdCard
{
    private Node screen = null!;
    private OpacityGroup opacity = null!;
    private Label tip = null!;
    private Image timeBar = null!;
    private Label seconds = null!;
    private Node countdown = null!;
    private Node claim = null!;
    private Label advice = null!;

    public static Node Create()
    {
        var card = new AdCard();
        var poster = Panel("ui/panel-bubble", 820, 300)
            .With(
                Text(Style.Heading.OfSize(40), "Chef's tip", 700).At(0, 92),
                Readout(Style.Body, 720, 180).At(0, -30).Into(out card.tip)
            );
        var countdown = new Node(
            "Countdown",
            Bar(640, out card.timeBar),
            Readout(Style.Count, 200).At(0, 2).Into(out card.seconds),
            Readout(Style.Count, 800).At(0, -70).Into(out card.advice)
        );
        var picture = new Node(
            "Picture",
            new OpacityGroup().Into(out card.opacity),
            Panel("scenes/backdrop-map", Roadside.Width, Roadside.Height),
            Roadside.Sky(),
            Panel("title/road", Roadside.Width, 480).At(0, -300),
            Roadside.Truck(isDriving: false).At(-480, -60).Scaled(0.9f),
            Icon("title/logo", 620).Sized(620, 270).At(400, 320),
            poster.At(400, -20),
            countdown.At(400, -310).Into(out card.countdown),
            GreenButton("Claim", card.Close).Named("ClaimAdReward").Node.At(400, -330).Into(out card.claim),
            Panel("ui/counter-pill", 260, 88)
                .With(Text(Style.Count.OfSize(52), "Ad", 200).At(0, 2))
                .Anchored(Anchor.TopLeft, 170, -90),
            CloseButton(card.Close).Named("CloseAd").Anchored(Anchor.TopRight, -100, -90)
        );
        var screen = new Node(
            "AdScreen",
            new Canvas(Layers.Supreme, order: 1),
            Image.TapArea().Named("Cover").Stretched(),
            picture.Stretched()
        );
        // The card sits on the outer node and only the screen inside it is hidden, so OnUpdate
        // goes on looking for the next ad.
        return new(nameof(AdCard), card, screen.Hidden().Into(out card.screen));
    }

    // Taking the tips in turn leaves the game's dice alone.
    private void Dress(int turn)
    {
        // The remainder wraps the turn round the list: with 10 tips, turn 12 shows the one at
        // index 2. The list must hold at least one tip, or the division fails.
        tip.Text = Tr(LoadingTips.All[turn % LoadingTips.All.Length].tipString);
        advice.Text = IsRewarded ? Tr("Watch to the end for your reward") : "";
    }

    private void ShowTimeLeft(float left)
    {
        // Expects left between 0 and Length. With 3.2 of 5 seconds left the bar is 0.36 full and
        // the number, rounded up, is 4, so 0 appears only when the time is really over.
        timeBar.FillAmount = 1 - left / Length;
        seconds.Text = Numbers.Count(MathF.Ceiling(left));
        countdown.Active = !isWatched;
        // Reads isWatched, so CountDown must set that first. An ad without a reward ends with
        // neither countdown nor claim button.
        claim.Active = isWatched && IsRewarded;
    }
}
