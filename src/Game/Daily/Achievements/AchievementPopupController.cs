using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The achievements popup, and the player's achievement record behind it. It opens from its map button, from the
/// map's queue and from the banner; every way that it closes runs the queue's callback once.
/// </summary>
public sealed partial class AchievementPopupController : PopOpenCloseAnim, IBasePanelOpenConditionInterface
{
    public const string IsFirstTimeOpenAchievementPopup = "IsFirstTimeOpenAchievementPopup";
    private const string LockedToast = "It will unlocked at level-";

    private Action? panelCloseCall;

    public static AchievementPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Opened by the queue or the banner, not by the player's own press.</summary>
    public bool isAutoOpen { get; set; }

    public void OpenPopup() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
        {
            if (!IsUnlocked())
            {
                ToastMessageController.THIS?.ShowToastMessage(Tr(LockedToast) + "1", wantToApplyMultiLanguage: false);
                PanelCloseCallback();
                return;
            }
            OpenAction = () => GameUtilities.ShowBannerAD(Node);
            OpenPanel();
            AchievementStaticClass.onPanelUpdate -= SetDataInUI;
            AchievementStaticClass.onPanelUpdate += SetDataInUI;
            UpdateScoreData();
        });

    public void InitialPanelOpenCall(Action closeCallback)
    {
        isAutoOpen = true;
        panelCloseCall = closeCallback;
        OpenPopup();
    }

    public void ClosePopup()
    {
        // A close asked for while the popup still springs open would be dropped by the animation.
        if (!isPopupOn || isOpenClose)
            return;
        ClosePanel();
        AchievementStaticClass.onPanelUpdate -= SetDataInUI;
        if (isAutoOpen)
            SPrefs.SetBool(IsFirstTimeOpenAchievementPopup, true);
        UpdateScoreData();
        LevelScreenBottomNotificationSetter.instance?.CheckForNotification();
        AchievementPopAnimation.SaveAllRemaingNotification();
        if (AchievementPopAnimation.instance is { isAutoOpenAchievementPopup: true } banner)
        {
            isAutoOpen = false;
            banner.PopupClosed();
        }
        else
            PanelCloseCallback();
        UserManager.UpdatedUserIfRequire();
    }

    public void PanelCloseCallback()
    {
        var call = isAutoOpen ? panelCloseCall : null;
        panelCloseCall = null;
        isAutoOpen = false;
        call?.Invoke();
    }

    protected override void OnCreated()
    {
        instance = this;
        IsAutoClose = false;
        SetABTestingData();
        SetBtnSprite();
        Initlized();
        GameDelegates.deleteUserDataInvoke += AchievementStaticClass.DeleteAllData;
    }

    protected override void OnDestroyed()
    {
        GameDelegates.deleteUserDataInvoke -= AchievementStaticClass.DeleteAllData;
        AchievementStaticClass.onPanelUpdate -= SetDataInUI;
        base.OnDestroyed();
    }
}
