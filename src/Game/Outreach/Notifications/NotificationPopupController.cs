/*
 * Runs as one turn of a queue of panels, in a mode that OnStart picks: the permission popup, or
 * the welcome-back gift when a tap on the seven-day reminder is unclaimed. InitialPanelOpenCall
 * keeps the queue's callback and starts AutoOpenEvent, and PanelCloseCallback later hands the turn
 * back. In the popup, TurnOnClick sets isClick and asks the system, OnFocus reads the answer when
 * the focus changes, and RewardGranted pays and closes. The callback has to be released on each
 * way out, or the queue would wait on this panel.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// Asks the player to let the game post notifications, and pays 5 diamonds once per install when they do. In its
/// other mode it shows nothing of its own and pays the welcome-back gift of the seven-day reminder.
/// </summary>
public sealed class NotificationPopupController : PopOpenCloseAnim, IBasePanelOpenConditionInterface
{
    public const string GetNotificationRewardKey = "GetNotificationRewardKey";
    private const int Diamonds = 5;
    private const int LevelsToNextOffer = 5;

    private Node RewardText = null!;
    private Node NormalText = null!;
    private Action? panelCloseCall;
    /// <summary>
    /// While true, Answer holds the permission as last read. OnFocus sets it back to false, so the
    /// next check asks the system again.
    /// </summary>
    private bool isChecked;
    private bool Answer;

    public static NotificationPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The popup has been the queue's once in this run.</summary>
    public static bool IsOpenOnceTime { get; private set; }

    /// <summary>
    /// Does nothing until OnStart chooses OpenPopup or _7DaysRewardGranted.
    /// </summary>
    public Action AutoOpenEvent { get; private set; } = () => { };

    /// <summary>It runs as the permission popup, not as the welcome-back gift.</summary>
    public bool isSetPopup { get; set; }

    /// <summary>The player pressed "Turn on", and the system's answer is awaited.</summary>
    public bool isClick { get; private set; }

    public static Node Create()
    {
        var popup = new NotificationPopupController
        {
            BGEndAplhaValuew = 0.75f,
            CustomEase = Ease.Linear,
            offsetTest = 0.9f,
            IsAutoClose = true,
        };
        var reward = Row(
                12,
                Text(Style.Body, "Turn on notifications and get", 430, 130),
                Icon("icons/diamond", 90),
                Readout(Style.BigNumber, 110, 90, Numbers.Count(Diamonds))
            )
            .Named("RewardText");
        var normal = Text(Style.Body, "Turn on notifications to hear of new events and gifts.", 680, 130).Node;
        var content = Column(16, Well(720, 220).With(Swaying(Icon("icons/bell", 180))), reward, normal);
        Popup(popup, "Notifications", popup.ClosePopup, content, GreenButton("Turn on", popup.TurnOnClick));
        (popup.RewardText, popup.NormalText) = (reward, normal);
        return popup.Node;
    }

    public static bool IsRewardGranted() => SPrefs.HasKey(GetNotificationRewardKey);

    /// <summary>The queue's turn. It runs once a run; when it declines, the queue goes on at once.</summary>
    public void InitialPanelOpenCall(Action closeCallback)
    {
        // The queue must be answered even when nothing opens, so each refusal calls back at once.
        if (isOpenClose || isPopupOn || IsOpenOnceTime)
        {
            closeCallback();
            return;
        }
        // Puts off the next offer: with 10 as the highest unlocked level it saves 15, and since
        // the manager's test is strict, the popup may ask again from 16. The welcome-back gift
        // leaves the threshold alone.
        if (isSetPopup)
            SPrefs.SetInt(
                LocalNotificationManager.NotificationAllowedLevel,
                MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) + LevelsToNextOffer
            );
        // Stored before the event runs, because paying the gift ends in PanelCloseCallback, which
        // needs it.
        panelCloseCall = closeCallback;
        AutoOpenEvent();
        IsOpenOnceTime = true;
    }

    public void OpenPopup()
    {
        // Set before OpenPanel, so that this opening has it.
        OpenAction = () => GameUtilities.ShowBannerAD(Node);
        // Just one of the two texts shows: the diamond offer until the reward key is saved, the
        // plain sentence afterwards.
        RewardText.Active = !IsRewardGranted();
        NormalText.Active = IsRewardGranted();
        OpenPanel();
    }

    public void ClosePopup()
    {
        GameUtilities.HideBannerAD(Node);
        ClosePanel();
        PanelCloseCallback();
    }

    public void TurnOnClick()
    {
        if (Services.Device.Platform != DevicePlatform.Android)
            return;
        // A null level compares as false and so takes the request branch.
        if (LocalNotificationManager.ApiLevel < 33)
            LocalNotificationManager.OpenAndroidSettings();
        else
        {
            // OnFocus pays only while this is set, so it goes before the request that takes the
            // focus away.
            isClick = true;
            Services.Notifications.RequestPermission();
        }
    }

    public void PanelCloseCallback()
    {
        // The field is emptied before the call, so closing and then destroying the popup calls the
        // queue back once, and a callback that comes back in here finds nothing to repeat.
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }

    public bool CheckNotificationAllowed()
    {
        if (isChecked)
            return Answer;
        // On other platforms Answer keeps its initial false.
        if (Services.Device.Platform == DevicePlatform.Android)
        {
            try
            {
                Answer = LocalNotificationManager.IsPermissionGranted();
            }
            catch (Exception failure)
            {
                // A failed check counts as not allowed and is cached like any other answer.
                // Testers' failures are logged but not reported to Crashlytics.
                Answer = false;
                DebugClass.DebugErrorMessage("OpenAndroidSetting Error: " + failure.Message);
                if (!CheckZQV_STORE.IsTester())
                {
                    CrashlyticsInitializer.ReportCaughtException(failure);
                    CrashlyticsInitializer.ReportCustomKeyException(
                        CrashlyticsInitializer.CustomKey.Unidentified,
                        "CheckNotificationAllowed_" + Services.Device.AppVersion
                    );
                }
            }
        }
        isChecked = true;
        return Answer;
    }

    /// <summary>
    /// Pays through the reward controller and closes in its callback. If the diamonds were paid
    /// before, it just closes, and if there is no controller, it pays nothing and leaves the popup
    /// open.
    /// </summary>
    public void RewardGranted()
    {
        if (IsRewardGranted())
        {
            ClosePopup();
            return;
        }
        // Cleared before paying, so another change of focus while the reward plays does not start
        // a second payment.
        isClick = false;
        RewardSpriteController.instance?.GenerateSpecificReward(
            RewardBoxType.None,
            new(RewardType.Diamond, Diamonds, RewardConfigType.Default),
            save: true,
            _ =>
            {
                SPrefs.SetInt(GetNotificationRewardKey, 1);
                ClosePopup();
            },
            isClaimWithWatchAd: false,
            "Notification Allowance Rewards!"
        );
    }

    /// <summary>The welcome-back gift of the seven-day reminder, paid straight away.</summary>
    public void _7DaysRewardGranted() =>
        RewardSpriteController.instance?.GenerateSpecificReward(
            RewardBoxType.None,
            new(RewardType.Diamond, Diamonds, RewardConfigType.Default),
            save: true,
            _ =>
            {
                // Saving the claim makes Has7ClaimAvailable false from here on. No panel was
                // opened in this mode, so only the queue is released.
                LocalNotificationManager.instance?.SetClaimed7DaysRewards();
                PanelCloseCallback();
            },
            isClaimWithWatchAd: true,
            "WelcomeBack After 7 Rewards!"
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Reads the saved tap once, so a tap that started this run counts only if the manager has
        // already stored it.
        var isWelcomeBack = LocalNotificationManager.instance?.Has7ClaimAvailable() == true;
        isSetPopup = !isWelcomeBack;
        AutoOpenEvent = isWelcomeBack ? _7DaysRewardGranted : OpenPopup;
    }

    // The system's question took the focus; its answer is known once the focus is back.
    protected override void OnFocus(bool hasFocus)
    {
        // Runs on both losing and regaining the focus, so an answer cached before the system's
        // question is never reused after it.
        isChecked = false;
        if (isClick && CheckNotificationAllowed() && MyPanel.Active)
            RewardGranted();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Frees the queue if the popup is destroyed while open; after a normal close the callback
        // is already gone and this does nothing.
        PanelCloseCallback();
    }
}
