/*
 * Builds the lives tab of the top bar with the popup behind it, and repaints both from the saved
 * count. Create wires the countdown to the refill logic and nests the popup in the tab, and that
 * one call fills the null! fields, so nothing here can be used before it. ShowLives then picks
 * what the player sees: a count, a running clock, "Full" or the clock of unlimited lives. The
 * refill logic calls it after it has changed lives or timers, and Celebrate adds sparkles, sound
 * and a bounce to the same repaint.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class HeartRefillTimer
{
    public Image HeartImage = null!;

    private Label countText = null!;
    /// <summary>
    /// ShowLives copies this text to panelClock, so the tab and the popup show the same wording.
    /// </summary>
    private Label tabText = null!;
    private Node plusIcon = null!;
    /// <summary>
    /// Takes the place of countText while lives are unlimited; ShowLives keeps exactly one of the
    /// two active.
    /// </summary>
    private Node infinity = null!;
    private Particles heartParticles = null!;
    private PopOpenCloseAnim MainHeartPanel = null!;
    private Label panelCount = null!;
    private Label panelClock = null!;
    private Button adButton = null!;

    /// <summary>Opens the lives that team mates sent; the panel offers it only while the mailbox sets it.</summary>
    public static Action? OpenLivesMailbox { get; set; }

    /// <summary>Says why the mail button is grey: no lives wait, or none can without a sign-in.</summary>
    public static Action? ExplainShutMailbox { get; set; }

    /// <summary>The panel's way to the lives mailbox, live while lives wait there.</summary>
    public Button InboxLivesBtn = null!;

    /// <summary>The lives tab of the top bar.</summary>
    public static HeartRefillTimer Create()
    {
        var lives = new HeartRefillTimer();
        // Completion credits a life and arms the next countdown; without this wiring the count
        // would stand still once the clock ran out in an open game.
        lives.heartTimer.ActionToDoOnComplete.Wired = lives.OnTimer30MinCompleted;
        lives.heartTimer.ActionToDoOnTick = lives.UpdatePanelHeartFill;
        var plus = Icon("ui/button-round-green", 48).With(Icon("icons/plus", 28).At(0, 1));
        var heart = Icon("icons/heart", 104)
            .With(
                Readout(Style.Count.OfSize(44), 64).At(0, 4).Into(out lives.countText),
                Icon("icons/infinity", 62).At(0, 4).Node.Hidden().Into(out lives.infinity),
                // On the heart's lower right, clear of the count.
                plus.At(42, -34).Node.Hidden().Into(out lives.plusIcon),
                Sparkles.Burst(14).Hidden().Into(out lives.heartParticles)
            );
        var tab = Panel("ui/counter-pill", 270, 72)
            .With(
                lives.heartTimer,
                lives,
                Readout(Style.Count, 176).At(22, 2).Into(out lives.tabText),
                heart.Anchored(Anchor.Left, 10, 0).Into(out lives.HeartImage),
                lives.CreatePanel()
            );
        Tappable(tab, lives.OpenMainHeartPanel).Named("Lives");
        return lives;
    }

    /// <summary>A large glowing heart with a count on it.</summary>
    internal static Image BigHeart(out Label count) =>
        Icon("effects/glow", 320)
            .With(Icon("icons/heart", 250), Readout(Style.BigNumber.OfSize(104), 150).At(0, 8).Into(out count));

    /// <summary>
    /// Returns the popup for Create to place in the tab, and fills panelCount, panelClock,
    /// adButton, InboxLivesBtn and MainHeartPanel on the way, so ShowLives needs it to have run.
    /// </summary>
    private Node CreatePanel()
    {
        var clock = Column(
            8,
            Text(Style.Body, "Next life in", 400, 70),
            Row(12, Icon("icons/clock", 92), Readout(Style.BigNumber.OfSize(76), 250).Into(out panelClock))
        );
        // The price becomes text once, while the panel is built.
        var price = Readout(Style.Button, 0, text: Numbers.Count(GemAmoutForLife));
        InboxLivesBtn = RoundButton("icons/mail", OpenMailbox, 96).Named("InboxLives");
        // Starts grey and hidden. A press on the grey button goes to Refused, which explains why,
        // instead of to OpenMailbox.
        InboxLivesBtn.Interactable = false;
        InboxLivesBtn.Refused.Wired = SayWhyMailIsShut;
        var content = Column(
            20,
            Well(860, 320)
                .With(
                    BigHeart(out panelCount).At(-230, 0),
                    clock.At(140, -16),
                    InboxLivesBtn.At(375, 116).Node.Hidden()
                ),
            Row(
                20,
                Offer(
                    "One life",
                    1,
                    WatchAdButton("blue", Text(Style.Button, "Free", 0), WatchAdsForEnergy, 330, 112)
                        .Named("LifeForAd")
                        .Into(out adButton)
                ),
                Offer(
                    "Refill all",
                    3,
                    IconButton("green", "icons/diamond", price, AddLifesWithGems, 330, 112).Named("Refill")
                )
            )
        );
        // Its banner view knows it by name among the popups.
        return BannerAdDisplay
            .Join(Popup(null, "Lives", CloseMainHeartPanel, content), BannedAdPopupTypes.LivesPopup)
            .Into(out MainHeartPanel)
            .Node.Named("LivesPopup");

        // The negative gap makes the hearts overlap: three of 104 with a gap of -28 take 3 * 104 -
        // 2 * 28 = 256, well within the 420 of the well.
        static Image Offer(string sentence, int hearts, Button buy) =>
            Well(420, 320)
                .With(
                    Text(Style.Heading.OfSize(40), sentence, 380).At(0, 116),
                    Row(-28, Enumerable.Range(0, hearts).Select(_ => Icon("icons/heart", 104))).At(0, 34),
                    buy.At(0, -84)
                );
    }

    /// <summary>
    /// Reads the handler at the press, so one set after the panel was built still works; with none
    /// set, nothing happens.
    /// </summary>
    private static void SayWhyMailIsShut() => ExplainShutMailbox?.Invoke();

    /// <summary>
    /// Reads the saved count, so save a new one before calling this.
    /// </summary>
    private void ShowLives()
    {
        // Lives above a lowered maximum stay saved but are not shown: with 7 saved and a maximum
        // of 5, both labels say 5.
        countText.Text = panelCount.Text = Numbers.Count(Math.Min(GetLife(), MaxLifeCanHold));
        (countText.Node.Active, infinity.Active) = (!IsUnlimited, IsUnlimited);
        // The plus asks for more lives only when none are left; at one life or more, or with
        // unlimited lives, it stays hidden.
        plusIcon.Active = GetLife() <= 0 && !IsUnlimited;
        // Two timers can write to the tab. The refill timer loses its label while lives are
        // unlimited, so that it does not overwrite the other countdown.
        heartTimer.clockText = IsUnlimited ? null : tabText;
        if (IsUnlimited)
            InfinityTimerRunInLevelScene();
        else if (IsFull)
            tabText.Text = Tr("Full");
        else
            heartTimer.ShowTimeLeft();
        // Must come last, because the branches above have only just set the tab's text.
        panelClock.Text = tabText.Text;
    }

    private void InfinityTimerRunInLevelScene()
    {
        // With no such timer, both steps below are skipped and the tab keeps the text it had.
        // Otherwise the label is handed over first, so that the time left lands in the tab.
        var countdown = HeartInfiniteTimer.instance?.unlimitedHeartTimeTimer;
        countdown?.clockText = tabText;
        countdown?.ShowTimeLeft();
    }

    /// <summary>
    /// Expects the new count to be saved already, and repaints first so that the effects play over
    /// the new number.
    /// </summary>
    private void Celebrate()
    {
        ShowLives();
        heartParticles.Replay();
        SoundManager.Play(AudioClipType.HEART_ADD_SPARKLE);
        HeartImage.Node.Bounce((1.3f, 0.12f), (1, 0.25f));
    }
}
