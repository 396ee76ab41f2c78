/*
 * Runs the life of the settings popup, from creation through opening to closing, and passes its
 * buttons on to the features behind them. The first panel created becomes the shared instance that
 * the gear button opens. One-time setup runs a second after the start or at the first opening,
 * whichever comes first, while availability and the profile are refreshed at each opening.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.UI;

/// <summary>The settings popup of the title and the map. It also starts the map's music.</summary>
public sealed partial class SettingsPanelController : Component
{
    private const float InitialiseDelay = 1;

    private bool IsInitlized;

    public static SettingsPanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    private static bool IsBackGroundAdsRunning => AdsProvider.Instance?.IsBackGroundAdsRunning() == true;

    public void OpenSettingsPanel()
    {
        Initialise();
        // Comes before OpenPanel, so that the popup never opens with buttons whose feature is
        // missing.
        ShowWhatIsAvailable();
        PopOpenCloseInstance.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        PopOpenCloseInstance.OpenPanel();
        UpdateProfile();
        FirebaseCommonInitilizer.instance.OrNull()?.InitializeFirebaseAgain();
    }

    public void CloseSettingPanel() => PopOpenCloseInstance.ClosePanel();

    /// <summary>
    /// The getter goes through OrNull, so a new panel takes the place only when that yields null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled() => GameDelegates.onSceneLoaderDeActivate += CallOnce;

    protected override void OnDisabled() => GameDelegates.onSceneLoaderDeActivate -= CallOnce;

    protected override void OnStart()
    {
        CallAfter(InitialiseDelay, Initialise);
        // Zero means that no level has been noted yet. Later panels keep the value, which is
        // static.
        if (SyncLevel == 0)
            SyncLevel = HighestLevel;
    }

    /// <summary>
    /// Runs each time the scene loader's event is raised while the component is enabled, with full
    /// volume when none is saved.
    /// </summary>
    private static void CallOnce() => SoundManager.instance.ChangeMusic(SPrefs.GetFloat(DBKeys.MusicVolume, 1));

    private static void ChangeNotification()
    {
        SettingSwitch.FlipNotification();
        // Read after the flip, so this is the new choice: a saved 1 has become 0, and TurnOnClick
        // is skipped.
        if (SettingSwitch.IsNotificationOn)
            LocalNotificationManager.instance?.TurnOnClick();
        GameDelegates.RaiseOnUpdateNotification();
    }

    private static void InviteClick() => InviteFriendsNativeShare.InviteFriendsThroughNativeShare();

    private static void OpenRateUsCallFromMainScene() => RateUsScript.instance?.OpenRateusPanel();

    private static void OpenFaq() => FAQPanelController.instance?.OpenPanel();

    private static void OpenMultiLangPanelFromMainScene() => MultiLangPanelController.instance?.OpenPanel();

    private void Initialise()
    {
        if (IsInitlized)
            return;
        // Makes the second of the two callers, OnStart's timer and OpenSettingsPanel, do nothing.
        IsInitlized = true;
        versionText.Text = $"v {Services.Device.AppVersion}";
        SettingSwitch.RoundVolumesUp();
        // A tune that has just begun must not jump back to its start.
        if (SettingSwitch.IsMusicOn && !IsBackGroundAdsRunning && !SoundManager.instance.IsMusicPlaying)
            SoundManager.instance.ChangeMusic(1);
    }
}
