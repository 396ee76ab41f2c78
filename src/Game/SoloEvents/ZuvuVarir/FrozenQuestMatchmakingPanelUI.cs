/*
 * Plays a timed show in which opponents pop up around the player while a counter climbs to the
 * crowd size. Create builds three groups of avatars and registers them with the lists inherited
 * from FrozenQuestOverlay. ShowMatchmakingAnimation resets the contents through SetUI and then
 * starts PlayInAnimation, which places the pops, the count and the tap prompt on one timeline. A
 * tap closes the panel and opens the main popup. The crowd is a display: no players are looked up
 * here.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir's show of finding the other players, counting the crowd up to its size.</summary>
public sealed class FrozenQuestMatchmakingPanelUI : FrozenQuestOverlay
{
    public static FrozenQuestMatchmakingPanelUI? Instance
    {
        get => field.OrNull();
        private set;
    }

    private Label playersCountText = null!;
    private Particles matchMakeParticle = null!;
    /// <summary>
    /// Each queue is one group on screen: seven avatars above the player, then three on the left
    /// and three on the right in the other two.
    /// </summary>
    private readonly List<FrozenQuestPlayerUI> firstAnimationQueue = [];
    private readonly List<FrozenQuestPlayerUI> secondAnimationQueue = [];
    private readonly List<FrozenQuestPlayerUI> thirdAnimationQueue = [];

    public Vector3 scaleUpTargetBots { get; init; } = new(1.2f, 0.9f, 1);
    public float botProfileScaleUpTime { get; init; } = 0.18f;
    public float delayBetweenProfilesShow { get; init; } = 0.12f;
    public float totalTextStringAnimationTime { get; init; } = 1.6f;
    public float textAnimationTime { get; init; } = 0.12f;
    public int numberOfScaleUps { get; init; } = 4;

    /// <summary>
    /// Read from the built-in data and not from the running quest, so the panel needs no quest to
    /// draw its counter.
    /// </summary>
    private static int CrowdSize => FrozenQuestData.Built.totalNumberOfPlayersThatCanJoin;

    public static Node Create()
    {
        var panel = new FrozenQuestMatchmakingPanelUI();
        var title = Text(Style.Title.Coloured(Palette.Gold), "Finding players...", 1200).Node.At(0, 380);
        var counter = Pill("icons/customer", 320, out panel.playersCountText).Node.At(0, 260);
        panel.matchMakeParticle = StarBurst(300);
        var me = FrozenQuestPlayerUI.Create("You", isSelf: true);
        panel.myPlayerProfile = me;
        var node = panel.Build(
            nameof(FrozenQuestMatchmakingPanelUI),
            title,
            counter,
            Crowd("First", 7, panel.firstAnimationQueue, 1500).At(0, 110),
            me.Node.Scaled(1.4f).At(0, -40).With(panel.matchMakeParticle),
            Crowd("Second", 3, panel.secondAnimationQueue, 420).At(-520, -40),
            Crowd("Third", 3, panel.thirdAnimationQueue, 420).At(520, -40),
            TapAnywhere("Tap", panel.OnButtonClick_TapToContinue)
        );
        // The order in this list is the order of appearance: the title pops first and the counter
        // one delay later.
        panel.scaleUpAnimationObjects.AddRange([title, counter]);
        // The player's own avatar is left out, because SetUI gives a random picture to everyone in
        // this list.
        panel.botsPlayersProfiles.AddRange([
            .. panel.firstAnimationQueue,
            .. panel.secondAnimationQueue,
            .. panel.thirdAnimationQueue,
        ]);
        return node;
    }

    public void SetUI()
    {
        ShowAll();
        foreach (var bot in botsPlayersProfiles)
            bot.SetRandomProfilePic();
        playersCountText.Text = $"0/{Numbers.Count(CrowdSize)}";
    }

    /// <summary>
    /// SetUI comes first, so the counter stands at zero and the bots have their pictures before
    /// anything pops up.
    /// </summary>
    public void ShowMatchmakingAnimation()
    {
        SetUI();
        PlayInAnimation();
    }

    public void Tst_Animation() => CallAfter(1, ShowMatchmakingAnimation);

    public void PlayInAnimation()
    {
        Reset([]);
        matchMakeParticle.Stop(clear: true);
        // The first pop starts when 80% of the fade-in time has passed, so the two overlap a
        // little.
        var start = imageFadeInAnimation.fadeInTime * 0.8f;
        var timeline = Tween.Sequence(Node).AppendInterval(start);
        foreach (var (i, piece) in scaleUpAnimationObjects.Index())
            timeline.Insert(start + timeDelayBetweenObjects * i, Pop(piece, scaleUpTargetObjects, scaleUpTime));
        var meAt = start + timeDelayBetweenObjects * scaleUpAnimationObjects.Count;
        timeline.Insert(meAt, Pop(myPlayerProfile.Node, scaleUpTargetPlayerProfile, scaleUpTime));
        // The search starts once the player's own avatar has had its scaling time and a further
        // 0.2 s. The later times are all counted from this point.
        var finding = meAt + scaleUpTime * (1 + 2 * scaleTimeController) + 0.2f;
        var firstLength = delayBetweenProfilesShow * firstAnimationQueue.Count;
        Queue(timeline, firstAnimationQueue, finding);
        // Both side groups start together after the first: with the defaults, 7 * 0.12 = 0.84 s
        // after the search begins.
        Queue(timeline, secondAnimationQueue, finding + firstLength);
        Queue(timeline, thirdAnimationQueue, finding + firstLength);
        timeline.InsertCallback(
            finding + delayBetweenProfilesShow * (firstAnimationQueue.Count + thirdAnimationQueue.Count),
            matchMakeParticle.Play
        );
        timeline.InsertCallback(finding, CountUp);
        var showEnd =
            finding
            + firstLength
            + delayBetweenProfilesShow * Math.Max(secondAnimationQueue.Count, thirdAnimationQueue.Count)
            + botProfileScaleUpTime;
        // The tap prompt waits for whichever ends later, the avatars or the count. With the
        // defaults the avatars end at 0.84 + 0.36 + 0.18 = 1.38 s and the count at 1.6 s, so the
        // prompt comes 2 s after the search begins.
        showEnd = Math.Max(showEnd, finding + totalTextStringAnimationTime);
        timeline.Insert(showEnd + 0.4f, PopTapToContinue(botProfileScaleUpTime));
    }

    /// <summary>
    /// The main popup opens before the tutorial is asked for, so the tutorial finds it already
    /// there.
    /// </summary>
    public void OnButtonClick_TapToContinue()
    {
        OnHidePanel();
        FrozenQuestMainPopupUI.Instance?.ShowPanel();
        FrozenQuestController.Instance?.PlayTutorial();
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// Adds one pop per avatar at a fixed gap: with seven avatars and 0.12 s, the last in the list
    /// starts at from and the first 0.72 s later. An empty queue adds nothing.
    /// </summary>
    private void Queue(Sequence timeline, List<FrozenQuestPlayerUI> queue, float from)
    {
        // From the last avatar of the queue to the first.
        for (var i = 0; i < queue.Count; i++)
            timeline.Insert(
                from + delayBetweenProfilesShow * i,
                Pop(queue[^(i + 1)].Node, scaleUpTargetBots, botProfileScaleUpTime)
            );
    }

    private void CountUp()
    {
        // The pulses and the count run side by side as separate tweens, so changing
        // numberOfScaleUps doesn't change how long the count takes.
        var counter = playersCountText.Node;
        var pulses = Tween.Sequence(counter);
        for (var i = 0; i < numberOfScaleUps; i++)
            pulses
                .Append(counter.ScaleTo(1.2f, textAnimationTime))
                .Append(counter.ScaleTo(1, textAnimationTime * scaleTimeController));
        // The cast drops the fraction: for a crowd of 100, a share of 0.256 shows 25. The
        // completion callback writes the full size, so the count can't stop short.
        Tween
            .Value(
                counter,
                0f,
                1f,
                totalTextStringAnimationTime,
                share => playersCountText.Text = $"{Numbers.Count((int)(share * CrowdSize))}/{Numbers.Count(CrowdSize)}"
            )
            .Unscaled()
            .OnComplete(() => playersCountText.Text = $"{Numbers.Count(CrowdSize)}/{Numbers.Count(CrowdSize)}");
    }
}
