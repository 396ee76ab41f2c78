/*
 * Builds and drives the popup that confirms quitting. Create builds the nodes and stores the parts
 * that change later in the controller's fields, so the popup must come from there. OpenPopup
 * refreshes the reward panel and its time; the red button leads to ExitGameNow, which may let an
 * ad go first, and the green one to CloseExitPanel. IsPanelActive is true from opening until
 * closing.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Asks before the game quits, and tells how near the next play-time reward is.</summary>
public sealed class ExitGameController : Component
{
    /// <summary>
    /// Exactly 60 seconds still reads as seconds; 61 reads as 1 minute and 125 as 2, since the
    /// division drops the rest.
    /// </summary>
    private const int SecondsPerMinute = 60;

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Label playtimeText = null!;
    private Image PlayTimeRewardInfoBox = null!;
    /// <summary>
    /// Set once an ad has taken a press of the quit button; OpenPopup clears it, so each opening
    /// can offer an ad again.
    /// </summary>
    private bool isLevelCompleteAd;

    public static ExitGameController? instnace
    {
        get => field.OrNull();
        private set;
    }

    public bool IsPanelActive { get; private set; }

    public static Node Create()
    {
        // Created first, because the builders below write into its fields through their out
        // arguments.
        var exit = new ExitGameController();
        var question = Well(860, 320)
            .With(
                Icon(
                        "chef/chef#legs+chef/chef#body+chef/chef#arm-left+chef/chef#arm-right+chef/chef#head+chef/chef#face-sad+chef/chef#hat",
                        290
                    )
                    .At(-280, 0),
                Text(Style.Body, "Do you really want to close the kitchen?", 520, 240).At(120, 0)
            );
        var reward = Fact(
            860,
            Icon("icons/gift", 108),
            Text(Style.Heading.Left(), "Your next reward comes in", 640),
            Readout(Style.BigNumber.Left(), 640).Into(out exit.playtimeText)
        );
        return Popup(
                exit,
                "Leaving already?",
                exit.CloseExitPanel,
                Column(20, question, reward.Into(out exit.PlayTimeRewardInfoBox)),
                RedButton("Quit", exit.ExitGameNow, 340),
                GreenButton("Stay", exit.CloseExitPanel, 340)
            )
            .Set(popup => popup.IsExitPopup = true)
            .Into(out exit.PopOpenCloseAnimInstance)
            .Node;
    }

    /// <summary>Whole minutes, or the seconds of the last minute.</summary>
    public static string TimeText(int seconds) =>
        seconds > SecondsPerMinute ? Durations.Minutes(seconds / SecondsPerMinute) : Tr("{0} seconds", seconds);

    public void OpenPopup()
    {
        isLevelCompleteAd = false;
        var rewards = PlayTimeRewardController.instance;
        PlayTimeRewardInfoBox.Node.Active = rewards is not null && StaticPlayTimeRewardsData.PlayTimeRewardUnlocked();
        // Read once per opening: nothing in this class counts the text down while the popup is up.
        if (rewards is not null)
            playtimeText.Text = TimeText(rewards.GetNextRewardTimeInSeconds());
        PopOpenCloseAnimInstance.OpenPanel();
        if (Scenes.ActiveName != MainScene.Name)
            MoreAppsSidePanel.instance?.OpenMoreAppsPanel();
        IsPanelActive = true;
    }

    public void CloseExitPanel()
    {
        PopOpenCloseAnimInstance.OpenAction = null;
        PopOpenCloseAnimInstance.ClosePanel();
        // Asks the panel itself rather than the scene, since OpenPopup does not open it on the
        // title.
        if (MoreAppsSidePanel.instance is { isPanelOn: true } moreApps)
            moreApps.CloseMoreAppsPanel();
        IsPanelActive = false;
    }

    /// <summary>Quits, unless an ad is due: then the next press does.</summary>
    public void ExitGameNow()
    {
        // The flag is tested first, so the press after an ad does not ask for another. When no ad
        // is shown, the first press quits at once.
        if (!isLevelCompleteAd && ShowIntertitialAds())
            isLevelCompleteAd = true;
        else
            Stage.Current.RequestQuit();
    }

    public bool ShowIntertitialAds()
    {
        // Without an ads component the answer is false, so quitting is not held up.
        if (LevelCompleteAds.instance.OrNull() is not { } ads)
            return false;
        ads.intertitialAdType = "CookPass";
        return ads.OnGameQuit();
    }

    protected override void OnCreated() => instnace = this;
}
