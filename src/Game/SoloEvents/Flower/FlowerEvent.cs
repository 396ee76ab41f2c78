using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The flower event's board (the calendar's kind ColorEvent, code "BPlant"): the run's flowers grow a plant along a bar
/// of five targets. Each reached target unlocks a gift; collecting it paints one more stage of the picture and pays the
/// gift. The fifth gift ends the run.
/// </summary>
public sealed partial class FlowerEvent() : TimedEventPanel(FlowerEventRecord.Run)
{
    public const string PanelPath = "FlowerEvent/FlowerEventPanel";
    public const string HintPath = "FlowerEvent/Hint/FlowerHint";
    public const string TotalFlowersInDB = "TotalFlowersInDB";
    public const string IsFlowerGiftCollected = "IsFlowerGiftCollected";
    public const string IdleStateOfFlowerPlant = "IdleStateOfFlowerPlant";
    public const string FlowerEventStart = "FlowerEventStart";
    public const string RewardHeader = "Color Event Rewards!";

    /// <summary>The plant bar's fill at each target.</summary>
    public static readonly float[] StageFills = [0.154f, 0.359f, 0.576f, 0.781f, 1];

    private const float PaintSeconds = 1;
    private const float GiftSeconds = 2;

    // The rewards of a tapped gift until its box opens, owed in the save and paid if the game closes before that.
    private RewardPromise? pendingGift;

    public static FlowerEvent? instance
    {
        get => field.OrNull();
        private set;
    }

    public List<int> TargetsForFullGrow { get; } = [.. FlowerGifts.Built.Select(gift => gift.Target)];
    public List<RewardDataScriptable> rewardDataScriptables { get; } =
    [.. FlowerGifts.Built.Select(gift => gift.Rewards)];
    public CommonEventReward_WithTarget_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    private bool IsRunning => Calendar is { IsEventIsActive: true, IsEventIsUnlocked: true, IsEventActiveOnTime: true };

    public override string GetEventCode() => "BPlant";

    /// <summary>The bar's fill for a total of flowers: each stretch between two targets fills one stage.</summary>
    public static float FillFor(int total, IReadOnlyList<int> targets)
    {
        var k = 0;
        while (k < targets.Count && targets[k] < total)
            k++;
        if (k >= targets.Count || k >= StageFills.Length)
            return 1;
        if (k == 0)
            return (float)total / targets[0] * StageFills[0];
        var part = (float)(total - targets[k - 1]) / (targets[k] - targets[k - 1]);
        return StageFills[k - 1] + part * (StageFills[k] - StageFills[k - 1]);
    }

    public void OpenFlowerEventPanel()
    {
        if (!IsRunning)
        {
            ToastMessageController.THIS?.ShowToastMessage("This event is complete! Wait for next truck.");
            return;
        }
        OpenPanel();
        if (SPrefs.HasKey(FlowerEventStart))
        {
            if (mainPanel.isPopupOn)
                return;
            mainPanel.OpenPanel();
            SoundManager.Play(AudioClipType.PanelsOpenClose);
            InitFlower();
            SetPainBoard();
            return;
        }
        startPanel.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        startPanel.OpenPanel();
        SPrefs.SetString(FlowerEventStart, "Done");
        CompletEvent();
        StartEvent();
    }

    public void CloseFlowerEventPanel()
    {
        mainPanel.ClosePanel();
        ClosePanel();
    }

    /// <summary>Closes the greeting; the board opens after it, unless the player closed the greeting itself.</summary>
    public void CloseStartPanel() => CloseStartPanel(goesOn: false);

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenFlowerEventPanel();
        ClaimFreshUnlock();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void CollectGift(int CollectIndex)
    {
        if (!ActiveGifts[CollectIndex].IsShown)
            return;
        SPrefs.SetInt(IsFlowerGiftCollected + CollectIndex, 1);
        giftButtons[CollectIndex].Interactable = false;
        pendingGift = RewardSpriteController.Promise(_rewardDataScriptables(CollectIndex));
        StartRoutine(GiftRoutine(CollectIndex));
    }

    public void ShowRewardInfo(int index) =>
        RewardPopController.instance?.ViewRewardsInfo(
            _rewardDataScriptables(index),
            NotOpenGifts[index],
            CommonRewardPop.SetAnchor.Top
        );

    public List<RewardDataType> _rewardDataScriptables(int index) =>
        TargetTuning.RewardsAt(_ABTestingdata, IsABTestingDataLoaded, index, rewardDataScriptables);

    public void InitFlower()
    {
        foreach (var (i, target) in TargetsForFullGrow.Index())
            TargetsTextForFullGrow[i].Text = Numbers.Count(target);
        var total = SPrefs.GetInt(TotalFlowersInDB);
        FillerImage.FillAmount = FillFor(total, TargetsForFullGrow);
        flowerCount.Text = Numbers.Count(total);
        var dot = FlowerEventStartCheck.instance?.MyUIButton?.NotificationObject;
        for (var i = 0; i < TargetsForFullGrow.Count; i++)
        {
            if (total < TargetsForFullGrow[i])
            {
                dot?.Hide();
                ShowGift(i, NotOpenGifts);
            }
            else if (SPrefs.GetInt(IsFlowerGiftCollected + i) != 1)
            {
                dot?.Show();
                ShowGift(i, ActiveGifts);
                ShowReward[i].Hide();
                giftButtons[i].Interactable = true;
                break;
            }
            else
            {
                dot?.Hide();
                ShowGift(i, OpenedGifts);
            }
        }
    }

    public void PaintBoard(int index)
    {
        SPrefs.SetInt(IdleStateOfFlowerPlant, index);
        paintImages[index].Node.KillTweens();
        paintImages[index]
            .FadeTo(1, PaintSeconds)
            .OnComplete(() =>
            {
                if (index == FlowerGifts.Count - 1)
                {
                    ResetFlowerSPrefs();
                    EventTimer.TurnOffTimerAndReset();
                    CloseFlowerEventPanel();
                }
            });
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        OnRewardClaim_Analyitcs(index + 1);
    }

    /// <summary>Paints the stages collected so far, the first one included.</summary>
    public void SetPainBoard()
    {
        var painted = SPrefs.HasKey(IdleStateOfFlowerPlant) ? SPrefs.GetInt(IdleStateOfFlowerPlant) : -1;
        foreach (var (i, stage) in paintImages.Index())
            stage.Alpha = i <= painted ? 1 : 0;
    }

    public void ResetFlowerSPrefs()
    {
        SPrefs.DeleteKey(TotalFlowersInDB);
        SPrefs.DeleteKey(IsFlowerGiftCollected);
        SPrefs.DeleteKey(IdleStateOfFlowerPlant);
        for (var i = 0; i < TargetsForFullGrow.Count; i++)
            SPrefs.DeleteKey(IsFlowerGiftCollected + i);
    }

    public void SetABTestingData()
    {
        if (!IsABTestingDataLoaded)
            (_ABTestingdata, IsABTestingDataLoaded) = TargetTuning.Read(
                EventCalenderName.ColorEvent,
                "ColorEvent",
                TargetsForFullGrow
            );
    }

    public void TestFlower(int value)
    {
        SPrefs.SetInt(TotalFlowersInDB, SPrefs.GetInt(TotalFlowersInDB) + value);
        InitFlower();
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        SetABTestingData();
        if (IsRunning)
            InitFlower();
        SetTestBtns();
    }

    // A gift tapped just before the game closes is paid all the same.
    protected override void OnQuit()
    {
        pendingGift?.Pay();
        pendingGift = null;
        base.OnQuit();
    }

    private void CloseStartPanel(bool goesOn)
    {
        startPanel.ClosePanel();
        if (goesOn)
            OpenFlowerEventPanel();
        else
            ClosePanel();
    }

    private void ShowGift(int gift, Node[] look)
    {
        foreach (var looks in new[] { NotOpenGifts, ActiveGifts, OpenedGifts })
            looks[gift].Active = looks == look;
    }

    private IEnumerator<Wait> GiftRoutine(int gift)
    {
        MyInputController.DisableInputs();
        PaintBoard(gift);
        yield return Wait.Seconds(GiftSeconds);
        MyInputController.EnableInputs();
        var isPaid = pendingGift?.HandOver() == false;
        pendingGift = null;
        if (isPaid)
            yield break;
        var rewards = _rewardDataScriptables(gift);
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            _ =>
            {
                if (rewardDataScriptables.Count == gift + 1)
                    CompletEvent();
                if (this.Exists())
                    InitFlower();
            },
            offersAd: true,
            paid: grant => CollectTargetEvent(gift + 1, grant.Rewards)
        );
    }

    private void SetTestBtns() => TestBtns.Active = CheckZQV_STORE.IsTester();
}
