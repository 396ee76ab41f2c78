/*
 * Shows the share of a won run and pays it out on a tap. ShowEventWinAnimation fills the texts
 * through SetUI and then starts PlayInAnimation, which pops in the title, the reward and the
 * player. The coin count starts with the reward's pop, and its completion starts a second timeline
 * with the sharing text, the other winners and the tap hint, where input returns. The tap hides
 * the panel, marks the reward as claimed and hands the share to the reward box.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's result panel, after a won match: the player's share counts up, the other winners are named, and a tap
/// pays it.
/// </summary>
public sealed class FrozenQuestResultPanelUI : FrozenQuestOverlay
{
    public const string Sharing_Text_Format = "You are sharing the reward with {0} other winners!";
    public const string RewardHeader = "Zuvu Varir Rewards!";

    public static FrozenQuestResultPanelUI? Instance
    {
        get => field.OrNull();
        private set;
    }

    private Label sharingTextObj = null!;
    private Label coinsTextUI = null!;
    private Particles coinsParticleSystem = null!;
    private Node rewardParent = null!;

    /// <summary>
    /// Zero coins until SetUI finds a running event; CountCoins counts up to this amount.
    /// </summary>
    public RewardDataType eventReward { get; private set; } = new(RewardType.Coin, 0);
    public float rewardTextAnimationTime { get; init; } = 1.2f;
    public Vector3 rewardScaleUpValues { get; init; } = new(1.3f, 0.95f, 1.1f);
    public float rewardScaleUpTime { get; init; } = 0.2f;

    public static Node Create()
    {
        var panel = new FrozenQuestResultPanelUI();
        var title = Text(Style.Title.Coloured(Palette.Gold), "You made it across!", 1200).Node.At(0, 380);
        panel.coinsParticleSystem = StarBurst(260);
        panel.rewardParent = Icon("effects/glow", 360)
            .With(
                Icon("icons/coin-pile", 200).At(0, 30),
                Readout(Style.BigNumber, 300, text: "0").Into(out panel.coinsTextUI).At(0, -90),
                panel.coinsParticleSystem
            )
            .Node.At(0, 120);
        panel.sharingTextObj = Readout(Style.Count.Wrapping(), 1300, 110).At(0, -130);
        var me = FrozenQuestPlayerUI.Create("You", isSelf: true);
        panel.myPlayerProfile = me;
        var node = panel.Build(
            nameof(FrozenQuestResultPanelUI),
            title,
            panel.rewardParent,
            me.Node.Scaled(1.4f).At(-420, 120),
            panel.sharingTextObj,
            Crowd("Winner", 7, panel.botsPlayersProfiles, 1400).At(0, -280),
            TapAnywhere("Tap", panel.OnButtonClick_TapToContinue)
        );
        // List order is pop order, and the coin count starts with the last entry, so the reward
        // must stay last.
        panel.scaleUpAnimationObjects.AddRange([title, panel.rewardParent]);
        return node;
    }

    public void SetUI()
    {
        ShowAll();
        foreach (var bot in botsPlayersProfiles)
            bot.SetRandomProfilePic();
        // Without an event the panel still opens, with the texts and the reward left from before.
        if (Event is not { } quest)
            return;
        var winners = quest.GetTotalPlayersLeft(quest.frozenQuestData.totalLevelStreakToCompleteForWin);
        eventReward = quest.GetEventReward();
        // The player is one of the winners, so 5 players left read as 4 others.
        sharingTextObj.Text = Tr(Sharing_Text_Format, winners - 1);
        coinsTextUI.Text = "0";
    }

    public void ShowEventWinAnimation()
    {
        SetUI();
        PlayInAnimation();
    }

    public void Tst_Animation() => CallAfter(1, ShowEventWinAnimation);

    public void PlayInAnimation()
    {
        // The sharing text is in neither list, so it is passed in to be shrunk with the rest.
        // SetUI must have run before this, as Reset does not activate anything.
        Reset([sharingTextObj.Node]);
        coinsParticleSystem.Stop(clear: true);
        // The pieces begin when the backdrop's fade is four fifths through, so the two overlap.
        var start = imageFadeInAnimation.fadeInTime * 0.8f;
        var timeline = Tween.Sequence(Node).AppendInterval(start);
        foreach (var (i, piece) in scaleUpAnimationObjects.Index())
            timeline.Insert(start + timeDelayBetweenObjects * i, Pop(piece, scaleUpTargetObjects, scaleUpTime));
        // With two pieces and a delay of 0.15, the title pops at start, the reward at start + 0.15
        // together with the count, and the player at start + 0.3.
        timeline.InsertCallback(start + timeDelayBetweenObjects * (scaleUpAnimationObjects.Count - 1), CountCoins);
        timeline.Insert(
            start + timeDelayBetweenObjects * scaleUpAnimationObjects.Count,
            Pop(myPlayerProfile.Node, scaleUpTargetPlayerProfile, scaleUpTime)
        );
    }

    /// <summary>Pays the share and ends the run in one frame, then shows the coins in the reward box.</summary>
    public void OnButtonClick_TapToContinue()
    {
        // Hiding comes before the check, so a show with nothing to claim, such as one played by
        // the tester tools, still closes on a tap.
        OnHidePanel();
        if (Event is not { IsWinAwaitingClaim: true } quest)
            return;
        // The claim is recorded before the reward box opens, so the run's end does not depend on
        // the box's animation.
        quest.OnEventRewardClaimed();
        PlayClaimAnimation(quest);
        FrozenQuestEventStartCheck.instance?.timeScript?.CheckEventIsActive();
    }

    protected override void OnCreated() => Instance = this;

    private static void PlayClaimAnimation(FrozenQuestEvent quest)
    {
        // This runs after OnEventRewardClaimed, so GetEventReward must still give the share once
        // the run has been claimed.
        var share = quest.GetEventReward();
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        // The event is completed from the paid callback, where Single throws unless the grant
        // holds exactly one reward. Level 12 and sublevel 3 give the key frozenQuest_12_3.
        RewardSpriteController.instance?.GenerateSpecificReward(
            RewardBoxType.None,
            new RewardDataType(share.rewardType, share.Amount),
            save: false,
            _ => TopPanelObjects.instance?.UpdatePanel(),
            isClaimWithWatchAd: true,
            RewardHeader,
            isWelcomeBackReward: false,
            string.Format("frozenQuest_{0}_{1}", level, subLevel),
            paid: grant => FrozenQuestController.EventComplete(grant.Rewards.Single())
        );
        // The service hands the header to analytics only; the box shows it too.
        RewardSpriteController.instance?.eventRewardBoxManagerClone?.SetHeader(RewardHeader);
    }

    private void CountCoins()
    {
        var amount = eventReward.Amount;
        // Tweens a fraction from 0 to 1 rather than the amount itself; the cast drops decimals, so
        // 1001 coins at one half show as 500.
        Tween
            .Value(
                coinsTextUI.Node,
                0f,
                1f,
                rewardTextAnimationTime,
                share => coinsTextUI.Text = Numbers.Count((int)(amount * share))
            )
            .Unscaled()
            .OnComplete(() =>
            {
                // Writes the exact amount, whatever rounding the last step of the count left.
                coinsTextUI.Text = Numbers.Count(amount);
                var rest = Tween.Sequence(Node).Append(Pop(sharingTextObj.Node, scaleUpTargetObjects, scaleUpTime));
                // Read after the sharing text is appended, so the winners wait for it: with the
                // defaults its pop lasts 0.44, and the winners start at 0.44, 0.59, 0.74 and so
                // on.
                var at = rest.Duration;
                foreach (var (i, bot) in botsPlayersProfiles.Index())
                    rest.Insert(at + timeDelayBetweenObjects * i, Pop(bot.Node, scaleUpTargetObjects, scaleUpTime));
                // Appended last, so input stays off until the winners are in.
                rest.Append(PopTapToContinue(scaleUpTime));
                // A separate sequence, so the reward pulses while the sharing text pops. The
                // particles start between the second and third steps, 0.32 in with the defaults,
                // and the reward settles at 1.1.
                Tween
                    .Sequence(rewardParent)
                    .Append(rewardParent.ScaleTo(rewardScaleUpValues.X, rewardScaleUpTime).Eased(Ease.OutQuad))
                    .Append(
                        rewardParent
                            .ScaleTo(rewardScaleUpValues.Y, rewardScaleUpTime * scaleTimeController)
                            .Eased(Ease.OutQuad)
                    )
                    .AppendCallback(coinsParticleSystem.Play)
                    .Append(
                        rewardParent
                            .ScaleTo(rewardScaleUpValues.Z, rewardScaleUpTime * scaleTimeController)
                            .Eased(Ease.OutQuad)
                    );
            });
    }
}
