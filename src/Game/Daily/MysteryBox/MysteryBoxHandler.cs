/*
 * Runs the mystery box from key count to payout. The box opens through InitialPanelOpenCall or
 * OpenMysteryBox, and SetProgress shows either the ad button or the play button. The ad's payout
 * arrives at GiveAdWatchReward and leads to GiveReward, which draws the rewards, empties the keys
 * and hands the rewards to the reward box; its callback closes the panel. Keys and level counts
 * live in MysteryBoxStaticData, while IsOpenOnce and the claim button's Interactable flag tell a
 * waiting box from one being paid.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The mystery box on the map: three keys won in levels fill it, and an ad then opens it for one reward drawn from
/// one list and every reward of another.
/// </summary>
public sealed partial class MysteryBoxHandler : Component, IBasePanelOpenConditionInterface, IAdRewardProvider
{
    public const string Header = "Mystery Box Rewards!";
    private static readonly RewardReport Report = new(ByteBrewEventsHeader.MysteryBox);

    /// <summary>
    /// Has to agree with MostKeys in MysteryBoxStaticData: keys stop at 3 there, so a box that
    /// needed 4 would never fill.
    /// </summary>
    public int totalKeyStorageValue { get; init; } = 3;
    /// <summary>
    /// Both lists start from the shop tables, and SetABTestingData may replace either one.
    /// </summary>
    public List<RewardDataType> RandomRewardList { get; private set; } = ShopTables.ReadRewards("MysteryBoxRandom");
    public List<RewardDataType> FixedRewardList { get; private set; } = ShopTables.ReadRewards("MysteryBoxFixed");

    private bool IsABTestingDataLoaded;
    private Action? panelCloseCall;
    private Tween? infoSequence;

    public static MysteryBoxHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The box was opened and its reward is not collected yet.</summary>
    public static bool IsOpenOnce { get; private set; }

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.MysteryBox);

    public static void StartEvent() => Report.Start();

    public static void CompleteEvent() => Report.Complete();

    public static void CollectTargetEvent(List<RewardDataType> rewards) => Report.Collected("Target_0", rewards);

    public void OpenMysteryBox()
    {
        // The flag is static, so it outlives this component, and it keeps
        // CheckMysteryBoxAvailability from offering the box again.
        IsOpenOnce = true;
        SetProgress();
        PopOpenCloseAnim.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        PopOpenCloseAnim.OpenPanel();
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        panelCloseCall = closeCallback;
        OpenMysteryBox();
    }

    /// <summary>
    /// The claim button is off only while a reward is being collected. Closing in that time leaves
    /// IsOpenOnce true, and GiveReward's callback clears it at the end.
    /// </summary>
    public void CloseMysteryBox()
    {
        if (PopOpenCloseAnim.isPopupOn)
            PopOpenCloseAnim.ClosePanel();
        // Reopened later from its tab, the box is not waiting for a reward any more.
        if (claimButton.Interactable)
            IsOpenOnce = false;
        PanelCloseCallback();
    }

    public void CloseMysteryBoxOpenLevelPanel()
    {
        // Closing comes first, so whoever waits in panelCloseCall is called before the level panel
        // opens.
        CloseMysteryBox();
        AutoOpenLevelPanel.instance?.OpenLevelPanel();
    }

    public void WatchAdClaim() => WatchAds();

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.MysteryBoxRewards);

    public void GiveAdWatchReward() => GiveReward();

    public void GiveReward()
    {
        // A second payout during collection finds the button off and gives nothing. So does a
        // payout at 2 of 3 keys.
        if (!claimButton.Interactable || MysteryBoxStaticData.GetKeyCount() < totalKeyStorageValue)
            return;
        claimButton.Interactable = false;
        // Five random and two fixed entries give three rewards. Take(1) yields nothing from an
        // empty random list, so the dice are then not rolled and only the fixed rewards come.
        var rewards = GetReward();
        // The keys go as the box opens: the reward box pays on quit too, so a restart must not open it again.
        MysteryBoxStaticData.ResetKey();
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.None,
            rewards,
            save: true,
            _ =>
            {
                // The box closes while the claim button is still off. SetProgress then reads the
                // emptied keys, shows 0/3 and swaps Open for Play, ready for the next filling.
                CloseMysteryBox();
                claimButton.Interactable = true;
                SetProgress();
                IsOpenOnce = false;
            },
            isClaimWithWatchAd: true,
            Header,
            paid: grant => CollectTargetEvent(grant.Rewards)
        );
    }

    /// <summary>One reward of the random list, then every reward of the fixed list.</summary>
    public List<RewardDataType> GetReward() =>
        [
            .. RandomRewardList.Take(1).Select(_ => Copy(RandomRewardList[Dice.Range(0, RandomRewardList.Count)])),
            .. FixedRewardList.Select(Copy),
        ];

    /// <summary>
    /// Brings the popup and, if there is one, the free reward tab to the stored key count. With 2
    /// of 3 keys the text is "2/3", the bar is at about 0.67 and Play shows; the cast to float
    /// keeps the division from giving 0.
    /// </summary>
    public void SetProgress()
    {
        var keys = MysteryBoxStaticData.GetKeyCount();
        var (isFull, fill, text) = (
            keys >= totalKeyStorageValue,
            (float)keys / totalKeyStorageValue,
            $"{keys}/{totalKeyStorageValue}"
        );
        progressText.Text = text;
        progressBar.FillAmount = fill;
        claimButton.Node.Active = isFull;
        playButton.Node.Active = !isFull;
        if (FreeRewardPanelHandler.instance?.MysteryBoxTab is { } tab)
        {
            tab.On_RewardAvailable(isFull);
            tab.SetProgress(fill, text);
        }
    }

    /// <summary>
    /// Replaces the table rewards with those of the event data: rank 1 gives the random list, rank
    /// 2 the fixed one. Without data, or for a rank with no list, the present list stays. If a rank
    /// comes twice, the later row wins.
    /// </summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        if (
            ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(ZQV_Events.MysteryBox)?.list
            is not { } rows
        )
            return;
        // An empty answer leaves the flag false, so a later call looks again.
        IsABTestingDataLoaded = rows.Count > 0;
        foreach (var row in rows)
        {
            if (row is { Rank: 1, rewardList: { } random })
                RandomRewardList = [.. random];
            else if (row is { Rank: 2, rewardList: { } fixedList })
                FixedRewardList = [.. fixedList];
        }
    }

    public void ShowInfo()
    {
        // A new press cuts off the running show and starts over from scale zero. Without the kill,
        // the old fade would hide the bubble early.
        infoSequence?.Kill();
        infoPopup.Alpha = 1;
        infoPopup.Node.Scale = Vector2.Zero;
        infoSequence = Tween
            .Sequence(this)
            .Append(infoPopup.Node.ScaleTo(1.2f, 0.2f))
            .Append(infoPopup.Node.ScaleTo(1, 0.05f))
            .AppendInterval(1)
            .Append(infoPopup.FadeTo(0, 0.1f))
            .AppendCallback(() => infoSequence = null);
    }

    /// <summary>Whether the map's queue may open the box: full, and two levels started since it last could.</summary>
    public bool CheckMysteryBoxAvailability()
    {
        // Asking has an effect: a yes sets the level count back to 0. A full box after two levels
        // gets true once, and the next call gets false until two more levels have started. A
        // refusal leaves the count alone.
        if (
            IsOpenOnce
            || !MysteryBoxStaticData.MysteryBoxUnlocked()
            || MysteryBoxStaticData.levelPlayCount < 2
            || MysteryBoxStaticData.GetKeyCount() < totalKeyStorageValue
        )
            return false;
        MysteryBoxStaticData.levelPlayCount = 0;
        return true;
    }

    protected override void OnCreated()
    {
        // A second handler removes its own node and leaves the first one registered.
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnStart()
    {
        // Below the unlock level no event data is read and no progress is drawn.
        if (!MysteryBoxStaticData.MysteryBoxUnlocked())
            return;
        SetABTestingData();
        if (MysteryBoxStaticData.gotKeyInPlayArea)
        {
            // Cleared before the key's flight starts, so one won key flies only once, even if the
            // map is loaded again.
            MysteryBoxStaticData.gotKeyInPlayArea = false;
            RewardSpriteController.instance?.AddTicket(RewardType.Key);
        }
        SetProgress();
    }

    protected override void OnDestroyed() => infoSequence?.Kill();

    /// <summary>
    /// A fresh object for each payout, so a change to a paid reward's amount does not reach the
    /// lists.
    /// </summary>
    private static RewardDataType Copy(RewardDataType reward) => new(reward.rewardType, reward.Amount);

    private void PanelCloseCallback()
    {
        // The field is emptied before the call. A callback that opens the box again can then store
        // a new callback without losing it, and a second close does not run the old one twice.
        var callback = panelCloseCall;
        panelCloseCall = null;
        callback?.Invoke();
    }
}
