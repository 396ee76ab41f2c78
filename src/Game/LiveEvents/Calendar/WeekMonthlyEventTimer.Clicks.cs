using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.LiveEvents;

public sealed partial class WeekMonthlyEventTimer
{
    /// <summary>The tap on the unlocked face.</summary>
    public void UnlockedBtnClick()
    {
        if (GameUtilities.IsTimeMisMatched)
            NewAlertPopupController.instance?.OpenPopup();
        else if (!isRequiredLogiIn)
            ClickEvent();
        else if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else if (SignInState.IsLoggedIn)
            ClickEvent();
        else
            LoginPopupController.instance?.OpenPopup();
    }

    /// <summary>Opens the event, or says that it is over.</summary>
    public void ClickEvent()
    {
        if (GameUtilities.IsTimeMisMatched)
            TimeMismatchPopUpUI.Instance?.OnOpenPopup();
        else if (!IsEventActiveAndUnlocked)
            ToastMessageController.THIS?.ShowToastMessage(FinishedToast(), wantToApplyMultiLanguage: false);
        else if (isRequiredLogiIn && !SignInState.IsLoggedIn)
            LoginPopupController.instance?.OpenPopup();
        else
            UnlockButtonClickEvent.Raise();
    }

    /// <summary>"Weekly Hunt has been finished, Please wait for next week", in the player's language.</summary>
    public string FinishedToast() => Tr(FinishedToastMsg, Tr(EventName), Tr(NextTime));
}
