using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// Invites the player to sign in where a feature needs an account, with the first sign-in's gift of ten minutes of
/// unlimited lives. It stays open while a sign-in that it started has not answered.
/// </summary>
public sealed class LoginPopupController : PopOpenCloseAnim
{
    public const string Offline = "Please Check Your Internet Connection";
    private const float CloseDelay = 0.5f;

    public Node[] RewardObjects = [];
    public Button FbButton = null!;
    public bool isRunning;

    public static LoginPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var popup = new LoginPopupController();
        var gift = Row(
            16,
            Icon("rewards/infinite-heart-time", 120),
            Column(
                0,
                Text(Style.Heading, "First sign-in gift", 420),
                Readout(Style.Count, 420, 60, Durations.Minutes(MainScreenSignInButtonScript.FirstLoginMinutes))
            )
        );
        var gifts = Well(700, 160).With(gift).Named("Gift");
        popup.RewardObjects = [gifts.Node];
        var body = Column(
            24,
            Icon("avatars/avatar-3", 200).With(Icon("avatars/frame-golden", 240)),
            Text(Style.Body.Wrapping(), "Sign in to keep your progress safe on every device!", 700, 140),
            gifts
        );
        Ui.Popup(
            popup,
            "Connect",
            popup.ClosePopup,
            body,
            BlueButton("Sign In with Google", popup.GmailLoginClick, 520).Into(out popup.FbButton)
        );
        popup.IsAutoClose = false;
        return popup.Node;
    }

    public void OpenPopup()
    {
        isRunning = false;
        IsAutoClose = false;
        OpenPanel();
        FbButton.Interactable = true;
        var isCollected = SPrefs.HasKey(DBKeys.IsCollectGoogleReward);
        foreach (var reward in RewardObjects)
            reward.Active = !isCollected;
    }

    public void ClosePopup()
    {
        if (!isRunning)
            ClosePanel();
    }

    public void GmailLoginClick() => TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(StartGoogle);

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    private void StartGoogle()
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage(Offline);
            return;
        }
        if (GoogleSignInDemo.instance.OrNull() is not { } google)
            return;
        NewLevelPanel.instance?.ClosePanel();
        FbButton.Interactable = false;
        isRunning = true;
        google.GoogleSignWithCallback(OnSignInResult);
    }

    private void OnSignInResult(bool isSignedIn)
    {
        isRunning = false;
        FbButton.Interactable = true;
        if (!isSignedIn)
            return;
        if (SPrefs.GetBool(DBKeys.IsCollectGoogleReward))
            ClosePopup();
        else
        {
            MyDB.SaveRewardData(RewardType.InfiniteHeartTime, MainScreenSignInButtonScript.FirstLoginMinutes);
            SPrefs.SetBool(DBKeys.IsCollectGoogleReward, true);
            CallAfter(CloseDelay, ClosePopup);
        }
        if (!SPrefs.HasKey(DBKeys.LoggedInDate))
            SPrefs.SetString(DBKeys.LoggedInDate, $"{GameUtilities.Now.Ticks}");
    }
}
