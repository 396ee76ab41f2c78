/*
 * Decides what the update popup offers and pays its reward. OpenPanel calls DecideUpdatePanel,
 * which compares the stored version with the running one and sets isClaimButton; the main button
 * and Claim both go by that flag. Claim stores the version, then hands the rewards to
 * RewardSpriteController, whose callback closes the panel and reports completion. The rewards come
 * from the shop table unless LoadTuning finds a list.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The update popup. After the game was updated it thanks the player and pays its reward once; otherwise it says
/// that an update exists and leads to the store page. The version of the last claim decides which.
/// </summary>
public sealed partial class UpdateChecker : Component, IAdRewardProvider
{
    public const string StartKey = "UpdateCheckerStartKey";
    public const string CompleteKey = "UpdateCheckerCompleteKey";
    public const string Header = "Update Rewards!";
    private static readonly RewardReport Report = new(ByteBrewEventsHeader.UpdateVersion);

    private List<RewardDataType> currentRewardDatas = ShopTables.ReadRewards("UpdateReward");
    private bool isUpdateFound;
    private bool isClaimButton;
    private bool isClosed;
    private bool IsABTestingDataLoaded;

    /// <summary>Runs once, when the popup has closed.</summary>
    public Action? OnClosed { get; set; }

    private static string Version => Services.Device.AppVersion;

    /// <param name="updateResult">The store has a newer version.</param>
    public void OpenPanel(bool updateResult)
    {
        StartEvent();
        isUpdateFound = updateResult;
        // Has to run before the popup opens, so that the texts, cards and buttons already fit the
        // state.
        DecideUpdatePanel();
        NewLevelPanel.instance?.ClosePanel();
        popup.OpenPanel();
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
        // Makes the collector that boosters fly into, unless one exists already.
        if (BoosterCollectController.instance is null)
            WelcomeBackController.instance?.SpawnBoosterCollector();
    }

    public void ClosePanel()
    {
        // The close button and the claim's callback can both arrive here; only the first one
        // counts.
        if (isClosed)
            return;
        isClosed = true;
        popup.ClosePanel();
        // Cleared before the call, so a handler that comes back to this panel can't run twice.
        var closed = OnClosed;
        OnClosed = null;
        closed?.Invoke();
        Node.Destroy(1);
    }

    public void ClaimUpdateReward() => Claim(currentRewardDatas);

    public void DoubleClaimUpdateReward() => Claim(GetDoubleReward(currentRewardDatas));

    public void OpenGooglePlaystore() => Services.Device.OpenLink(ExtentionMethods.GetRateUsLink);

    public void AdButtonClick() => WatchAds();

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.UpdateWatchAd);

    public void GiveAdWatchReward() => DoubleClaimUpdateReward();

    /// <summary>
    /// Returns new entries and leaves the source list as it was, so a reward of 2 is claimed as 4
    /// while the cards keep showing 2.
    /// </summary>
    public static List<RewardDataType> GetDoubleReward(List<RewardDataType> rewards) =>
        [.. rewards.Select(reward => new RewardDataType(reward.rewardType, reward.Amount * 2))];

    protected override void OnStart() => LoadTuning();

    private void DecideUpdatePanel()
    {
        AdButton.Node.Hide();
        isClaimButton = false;
        // With no stored version, or with an update waiting in the store, the running version is
        // stored and no reward is offered. Otherwise a difference means the game was updated:
        // stored 1.0 and running 1.1 gives the claim, and two equal versions give the store text.
        if (!SPrefs.HasKey(DBKeys.lastUpdateVersion) || isUpdateFound)
            SPrefs.SetString(DBKeys.lastUpdateVersion, Version);
        else if (SPrefs.GetString(DBKeys.lastUpdateVersion) != Version)
        {
            // The version isn't stored here but in Claim, so a player who closes the popup
            // unclaimed still finds the reward next time.
            isClaimButton = true;
            DebugClass.DebugNormalMessage("Player Updated Game Allow Claim Reward !!");
        }
        buttonText.Text = Tr(isClaimButton ? "Claim" : "Update Now");
        HeaderText.Text = Tr(isClaimButton ? "Update Rewards" : "New Version");
        infoText.Text = Tr(
            isClaimButton
                ? "New Version of this app is Upgraded Successfully!"
                : "A new version of the game waits in the store."
        );
        // Doubling needs a reward to claim and a connection to load the ad.
        AdButton.Node.Active = isClaimButton && !InternetConnection.IsInternetOff;
        cards.Show(currentRewardDatas);
    }

    private void PressMain()
    {
        if (isClaimButton)
            ClaimUpdateReward();
        else
            OpenGooglePlaystore();
    }

    private void Claim(List<RewardDataType> rewards)
    {
        // Stops a call outside the claim state and a second claim: the disabled main button marks
        // one as under way, so the plain and the doubled claim can't both pay.
        if (!isClaimButton || !panelButton.Interactable)
            return;
        panelButton.Interactable = AdButton.Interactable = false;
        // The version is written before the box pays; the box pays on quit too.
        SPrefs.SetString(DBKeys.lastUpdateVersion, Version);
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.None,
            rewards,
            save: true,
            _ =>
            {
                ClosePanel();
                CompleteEvent();
            },
            isClaimWithWatchAd: true,
            Header,
            paid: grant => Report.Collected("Target_0", grant.Rewards)
        );
    }

    private void LoadTuning()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            var tuned = ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(ZQV_Events.UpdateRewards);
            // A missing or empty list leaves the flag false and keeps the rewards of the shop
            // table.
            IsABTestingDataLoaded = tuned is { rewardList.Count: > 0 };
            if (IsABTestingDataLoaded)
                currentRewardDatas = [.. tuned!.rewardList];
        }
        catch (Exception failure)
        {
            // Badly formed tuning is only logged, and the popup goes on with the rewards it has.
            DebugClass.DebugErrorMessage("UpdateRewards ABTesting Wrong Format: " + failure.Message);
        }
    }

    private static void StartEvent()
    {
        Report.Start();
        // The invariant culture keeps the stored date in one format whatever the device's
        // language.
        SPrefs.SetString(StartKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
    }

    private static void CompleteEvent()
    {
        Report.Complete();
        SPrefs.SetString(CompleteKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
    }
}
