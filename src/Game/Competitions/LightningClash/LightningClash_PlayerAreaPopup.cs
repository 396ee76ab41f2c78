using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The duel's popup on the map: the player and the bot with their points and a balance bar, the countdown, the reward
/// of a win and one button, which starts a duel (free for the period's first, 500 coins after), plays, claims a win or
/// closes a loss. The map's queue may open it, and gets its turn back once it closes, whatever closes it.
/// </summary>
public sealed partial class LightningClash_PlayerAreaPopup : PopOpenCloseAnim, IBasePanelOpenConditionInterface
{
    public const string RewardHeader = "LightningClash Event Rewards!";
    public const string NotEnoughCoins = "You don't have enough coins!";
    public const string IsActivateOnceKey = "IsActivateOnceInAWeek";
    public const int EntryCoins = 500;
    public const string Initial_StartQuote = "Find An Opponent And Double Your Coins!";
    public const string AfterJoined_StarQuote = "Use More Sprial Than your Oponent To win!";
    public const string WinnerQuote = "You Won the Duel!";
    public const string LossQuote = "You Loss the Duel!";

    private const float BarSeconds = 1.2f;
    private const float SearchBudget = 0.2f;
    private const float SearchStep = 0.1f;
    private const float RaisedWithPrice = 20;
    private const float Raised = 7;
    private static readonly TimeSpan CountdownLimit = TimeSpan.FromMinutes(31);

    private readonly QueueTurn turn = new();
    private Routine? countdown;
    private Routine? search;
    private Tween? rocking;

    /// <summary>A reward box of the duel shows: the popup's controls wait for it.</summary>
    private bool isClaiming;

    public static LightningClash_PlayerAreaPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The popup wants to open by itself.</summary>
    public bool isAutoOpen { get; private set; }

    public bool _is30MinTimerStarted { get; private set; }

    private static LightningClashController? Controller => LightningClashController.instance;

    private static WeekMonthlyEventTimer? Calendar => LightningClashStartCheck.instance?.timeScript;

    private static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    /// <summary>The queue's turn: the popup holds it until it closes.</summary>
    public void InitialPanelOpenCall(Action closeCallback)
    {
        turn.Hold(closeCallback);
        isAutoOpen = true;
        OpenPlayerAreaPopup();
    }

    /// <summary>Opens the popup with the duel as it stands.</summary>
    public void OpenPlayerAreaPopup()
    {
        if (Controller is not { } controller)
        {
            PanelCloseCallback();
            return;
        }
        if (controller.rewardData.givenRewards.FirstOrDefault() is { } reward)
        {
            RewardImage.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
            RewardAmount.Text = reward.GetAmountString();
        }
        if (controller.HasDataKey())
            NewSetUp(isReset: false);
        else
            SetEventState();
        CloseAction = PanelCloseCallback;
        OpenAction = () => GameUtilities.ShowBannerAD(Node);
        OpenPanel();
        Rock();
        if (controller.eventState == OnlineEventState.NotActivate && IsActivateOnceInAWeek())
            SideDiamondCoinPanel.instance?.OpenSideStorage();
        Calendar?.IsOpenOnceCalled();
    }

    /// <summary>The action button: start, play, claim or continue, by the duel's state.</summary>
    public void PlayBtnClick()
    {
        if (isClaiming || !isPopupOn || Controller is not { } controller)
            return;
        if (CoinParent.Active)
        {
            if (MyDB.GetIntData(DBKeys.GameTotalCoins) < EntryCoins)
            {
                ToastMessageController.THIS?.ShowToastMessage(NotEnoughCoins);
                return;
            }
            MyDB.SaveRewardData(RewardType.Coin, -EntryCoins);
            LoginServerReadWriteController.WriteAfterSpend("LightningClashPanel");
            if (SideDiamondCoinPanel.instance is { } side)
            {
                side.CoinDiamondMove(
                    CoinParent.Position,
                    side.CoinsAddPos.Position,
                    CoinDiamondMoveEnum.CoinMoveEffect
                );
                side.UpdateSideCoinsPanel();
            }
        }
        if (controller.eventState == OnlineEventState.NotActivate)
        {
            SoundManager.Play(AudioClipType.UI_OJECT_ADD_SPARKLE);
            LightningClashController.StartEvent();
            searchingOpponent.Show();
            NewSetUp(isReset: true);
            SPrefs.SetString(IsActivateOnceKey, GameUtilities.Now.Ticks.ToString(CultureInfo.InvariantCulture));
            return;
        }
        ClosePlayerAreaPopup();
    }

    /// <summary>The close button: a win is claimed first, a loss is closed, and a running duel goes on to a level.</summary>
    public void ClosePlayerAreaPopup()
    {
        if (isClaiming || !isPopupOn || Controller is not { } controller)
            return;
        if (controller.eventState == OnlineEventState.Loss)
            LightningClashController.EventComplete(false);
        else if (controller.eventState == OnlineEventState.Win)
        {
            Claim(controller);
            return;
        }
        var state = controller.eventState;
        ClosePanel();
        rocking?.Pause();
        isAutoOpen = false;
        if (state == OnlineEventState.Running)
            AutoOpenLevelPanel.instance?.PlayCurrentSelectedLevel();
        else if (state == OnlineEventState.Loss)
            controller.EndKeepingScores();
        if (SideDiamondCoinPanel.instance is { } side)
        {
            side.CloseSideStorage();
            side.UpdateBothCoinsAndDiamondsPanel();
        }
        TopPanelObjects.instance?.UpdatePanel();
    }

    /// <summary>The panel has closed: the popup no longer wants to open, and the queue gets its turn back.</summary>
    public void PanelCloseCallback()
    {
        isAutoOpen = false;
        turn.Release();
    }

    /// <summary>The next duel costs coins: one was started in this period of the calendar.</summary>
    public static bool IsActivateOnceInAWeek() =>
        SPrefs.HasKey(IsActivateOnceKey)
        && long.TryParse(SPrefs.GetString(IsActivateOnceKey), CultureInfo.InvariantCulture, out var ticks)
        && CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.LightningClashEvent, ticks);

    /// <summary>The bar's place: the player's share, held within 0.3 and 0.7, or the middle before any point.</summary>
    public static float BarShare(int current, int opponent) =>
        current + opponent < 1 ? 0.5f : Math.Clamp((float)current / (current + opponent), 0.3f, 0.7f);

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        Controller?.SetABTestingData();
        StartRoutine(StartUp());
    }

    protected override void OnDestroyed()
    {
        turn.OnDestroyed();
        base.OnDestroyed();
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(() => Calendar is { CheckIsSet: true } || !LightningClashStartCheck.instance.Exists());
        if (Calendar is not { } calendar || Controller is not { } controller)
            yield break;
        foreach (var label in TimerTextAr)
        {
            if (!calendar.TimerTextAr.Contains(label))
                calendar.TimerTextAr.Add(label);
            label.Text = calendar.TimerString;
        }
        DefaultTimerText.Show();
        duelTimer.Hide();
        // A duel saved by an earlier run goes on from here, or a level entered before this popup opens would not know it.
        if (controller.HasDataKey())
        {
            controller.ActivateLightningClash(isReset: false);
            controller.UpdateScore();
        }
        if (calendar.IsEventActiveAndUnlocked && WantsToOpen(controller))
            AskToOpen();
        if (LightningClashStartCheck.instance is { } check)
        {
            check.lightningClash_Scriptable ??= LightningClash_Scriptable.Built;
            if (check.newsFeedEventBtnState is { } feed)
                feed.checkEventClaim = controller.HasNewsFeedClaim;
        }
    }

    /// <summary>Not yet opened in this period, or a saved duel is won, or runs and is not over.</summary>
    private static bool WantsToOpen(LightningClashController controller)
    {
        if (!CheckEventActivateDeActivate.CheckIsOpenOnce(DBKeys.LightningClashEvent))
            return true;
        if (!controller.HasDataKey())
            return false;
        controller.UpdateScore();
        return controller.eventState == OnlineEventState.Win
            || (controller.eventState == OnlineEventState.Running && !controller.IsStartTimerOver());
    }

    private void AskToOpen()
    {
        isAutoOpen = true;
        if (UiPanelOpener.Instance is { } opener)
            turn.Ask(() => opener.InsertInQueue(this));
    }

    /// <summary>Sets the duel up, a new one with <paramref name="isReset"/>, and shows it.</summary>
    private void NewSetUp(bool isReset)
    {
        if (Controller is not { } controller || (!isReset && !controller.HasDataKey()))
            return;
        controller.ActivateLightningClash(isReset);
        SetLightningClashUsers();
        controller.SaveDataKey();
        controller.IsNewRecord =
            controller.lightningClashUsersClass is not { } duel
            || CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.LightningClashEvent, duel.StartDate);
        SetEventState();
        Rock();
        if (!_is30MinTimerStarted)
            countdown = StartRoutine(DuelCountdown());
        if (isReset)
        {
            search?.Stop();
            search = StartRoutine(SearchOpponent());
        }
    }

    /// <summary>Pays a won duel in a reward box; once collected the duel is closed and the popup closes with it.</summary>
    private void Claim(LightningClashController controller)
    {
        var rewards = controller.rewardData.givenRewards;
        isClaiming = true;
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            isCollected =>
            {
                isClaiming = false;
                if (!isCollected)
                    return;
                if (controller.IsNewRecord)
                    controller.EndKeepingScores();
                else
                    controller.ClearDataKey();
                ClosePlayerAreaPopup();
            },
            RewardBoxType.None,
            offersAd: true,
            paid: grant => LightningClashController.EventComplete(true, grant.Rewards)
        );
    }

    private IEnumerator<Wait> DuelCountdown()
    {
        if (
            Controller?.lightningClashUsersClass is not { HasEnd: true } duel
            || !SPrefs.HasKey(LightningStaticClass._30MinTimer)
        )
        {
            DefaultTimerText.Show();
            duelTimer.Hide();
            _is30MinTimerStarted = false;
            yield break;
        }
        _is30MinTimerStarted = true;
        var end = long.TryParse(
            SPrefs.GetString(LightningStaticClass._30MinTimer),
            CultureInfo.InvariantCulture,
            out var saved
        )
            ? saved
            : duel.End30MinTime;
        DefaultTimerText.Hide();
        duelTimer.Show();
        for (var left = Left(end); left >= TimeSpan.Zero && left < CountdownLimit; left = Left(end))
        {
            _30MinTimerText.Text = LastHalfHour(left);
            SPrefs.SetString(LightningStaticClass._30MinTimer, end.ToString(CultureInfo.InvariantCulture));
            yield return Wait.RealSeconds(1);
        }
        _30MinTimerText.Text = Tr("Finished");
        _is30MinTimerStarted = false;
        Controller?.UpdateScore();
        SetEventState();

        static TimeSpan Left(long end) => TimeSpan.FromTicks(end - GameUtilities.Now.Ticks);
    }

    /// <summary>What is left of the duel's last half hour, as "17m 05s" reads in the player's language.</summary>
    public static string LastHalfHour(TimeSpan left) => Tr("{0:00}m {1:00}s", left.Minutes, left.Seconds);

    private IEnumerator<Wait> SearchOpponent()
    {
        var pictures = Pictures;
        for (var budget = SearchBudget; budget > 0; budget -= Time.Delta)
        {
            OpponentProfilePic.Picture = pictures.AvtarSpritePicList[Dice.Range(1, pictures.AvtarSpritePicList.Count)];
            OpponentFrame.Picture = Dice.Pick(pictures.AvtarFrameList);
            yield return Wait.Seconds(SearchStep);
        }
        searchingOpponent.Hide();
        ShowOpponentPicture();
    }

    private void Rock()
    {
        rocking?.Kill();
        rocking = Tween
            .Sequence(RewardTag)
            .Append(RewardTag.RotateTo(10, 1).Eased(Ease.Linear))
            .Append(RewardTag.RotateTo(-10, 1).Eased(Ease.Linear))
            .Append(RewardTag.RotateTo(10, 1).Eased(Ease.Linear))
            .Append(RewardTag.RotateTo(0, 1).Eased(Ease.Linear))
            .Loops(Tween.Forever);
    }
}
