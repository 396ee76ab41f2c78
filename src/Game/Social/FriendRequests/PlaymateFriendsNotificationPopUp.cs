/*
 * Compares the friend requests held by GameFriendsManager with a static copy of those last seen,
 * and shows a notice for a new one. Detect runs on each data change, and its result goes either to
 * Show or to OnHidePopUp before the copy is renewed. The answer buttons share Answer, which checks
 * connection and sign-in before calling the manager. HasPendingRequest lights the news feed's
 * entry from the same copy. Every reader first drops a copy that belongs to another player.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The notice of a new friend request, with the sender and the answers, and a mail of it in the inbox. The requests
/// last seen live for the run, so the first delivery only records them; they are forgotten only when the friends
/// held are: on sign-out, on deleting the account, or on signing in with another id.
/// </summary>
public sealed class PlaymateFriendsNotificationPopUp : Component
{
    public const float ScaleSeconds = 0.2f;
    public const float Width = 740;
    public const float Height = 330;

    /// <summary>
    /// Null means nothing has been recorded yet, while an empty list means the requests were seen
    /// and there were none. Being static, it outlives the component.
    /// </summary>
    public static List<GameFriendRequest>? gameFriendRequests;

    // Whose requests were last seen: another id makes them another player's.
    private static string seenOwner = "";

    public static PlaymateFriendsNotificationPopUp? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// The request the notice is about, set by Show and cleared by Answer. Closing the notice by
    /// itself does not clear it.
    /// </summary>
    public GameFriendRequest? popUpGameFriendRequest;

    // The news feed's entry of friend requests, lit while one waits.
    private readonly NewsFeedEventBtnState newsFeedButton = new()
    {
        EventName = "FriendNotifications",
        IsSameClickEvent = true,
    };
    public Node popUpTargetUIObject = null!;
    public ThemeChanger genderTheme = null!;
    public Label nameText = null!;
    public ProfilePictureController profilePicture = null!;

    public static Node Create()
    {
        var notice = new PlaymateFriendsNotificationPopUp();
        var gender = new Image().Sized(48).Named("Gender");
        var genders = APIHandler.THIS.teamModuleScriptable.GenderList;
        // The order matters: Show picks theme 0 for male and 1 for female. A picture missing from
        // the list gives a null entry instead of an exception.
        notice.genderTheme = new ThemeChanger(
            new(genders.ElementAtOrDefault((int)Gender.Male)),
            new(genders.ElementAtOrDefault((int)Gender.Female))
        )
        {
            ImageComponent = gender,
        };
        gender.Node.With(notice.genderTheme);
        notice.profilePicture = ProfilePictureController.Create().Sized(RowLook.PictureSize);
        var panel = Panel("ui/panel-bubble", Width, Height)
            .Named("FriendRequestNotice")
            .With(
                Column(
                    10,
                    Row(
                        16,
                        Tappable(notice.profilePicture, notice.OnButtonClick_TapOnUserProfile).Node,
                        Column(
                            4,
                            Row(8, Readout(RowLook.NameStyle, 400).Named("Name").Into(out notice.nameText), gender),
                            Text(Style.Small.Left().Wrapping(), "Sent you a Friend Request!", 456, 84)
                        )
                    ),
                    Row(
                        10,
                        GreenButton("Accept", notice.OnButtonClick_Accept, 224, 80),
                        RedButton("Reject", notice.OnButtonClick_Reject, 224, 80),
                        BlueButton("Requests", notice.OnButtonClick_OnRequestPopupOpen, 224, 80)
                    )
                )
            )
            // Below the counters and left of the level panel, over the street, so that it hides nothing to tap.
            .Anchored(Anchor.TopLeft, 184 + Width / 2, -114 - Height / 2);
        // Only the panel is hidden. The component sits on the outer node, so it goes on receiving
        // events while the notice is closed.
        notice.popUpTargetUIObject = panel.Node.Hidden();
        return new Node(nameof(PlaymateFriendsNotificationPopUp), notice, notice.newsFeedButton, panel).Stretched();
    }

    /// <summary>The request badge of the news feed: lit while a request from another player waits.</summary>
    public static bool HasPendingRequest()
    {
        if (APIHandler.instance?.IsLoadedUsersAndTeams != true || !SignInState.IsLoggedIn)
            return false;
        // Runs before the copy is read, so that requests seen by a previous player cannot light
        // the badge for this one.
        ForgetIfAnotherPlayer();
        if (gameFriendRequests is null)
        {
            if (GameFriendsManager.Instance is not { isInitialized: true } manager)
                return false;
            // Recording here also sets the baseline for Detect, so requests already waiting light
            // the badge but bring up no notice.
            Remember(manager.userGameFriendsData.gameFriendRequests);
        }
        var own = SPrefs.GetString(DBKeys.Login_UserID);
        // Requests the player sent are in the same list and do not count. With one request from
        // the player and one from somebody else, the result is true because of the second.
        return gameFriendRequests!.Exists(request => request.sentFromUser != own);
    }

    public void OnHidePopUp()
    {
        if (!popUpTargetUIObject.Active)
            return;
        // The panel is hidden only when the shrinking ends; hiding it at once would cut the
        // animation off.
        popUpTargetUIObject.ScaleTo(0, ScaleSeconds).Eased(Ease.OutQuad).OnComplete(popUpTargetUIObject.Hide);
    }

    public void OnButtonClick_Accept() =>
        Answer("Friend Request Accepted!", (manager, sender) => manager.AcceptGameFriendRequest(sender));

    public void OnButtonClick_Reject() =>
        Answer("Friend Request Rejected!", (manager, sender) => manager.DeleteGameFriendRequest(sender));

    public void OnButtonClick_TapOnUserProfile()
    {
        // Nothing opens without a current request or when its sender is not among the loaded
        // players.
        if (popUpGameFriendRequest is not { } request || AllUsers.GetUserDetail(request.sentFromUser) is not { } sender)
            return;
        if (PopupManager.THIS is not { } popups)
            return;
        popups.WhichPopupOn(SelectPopup.AboutUserPopup, false);
        popups.SetDataAboutUserPopup(sender);
    }

    public void OnButtonClick_OnRequestPopupOpen() => FriendsRequestPopupController.instance?.OpenPopup();

    protected override void OnCreated()
    {
        instance = this;
        ForgetIfAnotherPlayer();
        newsFeedButton.checkIsActiveEvent = HasPendingRequest;
        newsFeedButton.BindClicks(OnButtonClick_OnRequestPopupOpen);
        // A copy left from earlier in the run is compared at once, which catches requests that
        // came while no notice existed. Without one, the current list becomes the baseline and
        // nothing is shown.
        if (gameFriendRequests is not null)
            Detect();
        else if (GameFriendsManager.Instance is { isInitialized: true } manager)
            Remember(manager.userGameFriendsData.gameFriendRequests);
    }

    protected override void OnEnabled()
    {
        GameFriendsManager.onGameFriendsDataChanged += Detect;
        GameDelegates.onUpdateLogInStatus += ForgetIfAnotherPlayer;
        // Deleting the account forgets the copy unconditionally, whereas a change of sign-in
        // status forgets it only if the player is signed out or has another id.
        GameDelegates.deleteUserDataInvoke += Forget;
    }

    protected override void OnDisabled()
    {
        GameFriendsManager.onGameFriendsDataChanged -= Detect;
        GameDelegates.onUpdateLogInStatus -= ForgetIfAnotherPlayer;
        GameDelegates.deleteUserDataInvoke -= Forget;
    }

    /// <summary>Shows the first request from another player that was not there last time, if its sender is known.</summary>
    private void Detect()
    {
        ForgetIfAnotherPlayer();
        if (GameFriendsManager.Instance is not { } manager)
            return;
        var current = manager.userGameFriendsData.gameFriendRequests;
        var own = GameFriendsManager.UserID;
        // With no copy the loop is skipped, so the first delivery is only recorded below.
        if (gameFriendRequests is { } seen)
            foreach (var request in current)
            {
                if (request.sentFromUser == own || GameFriendsUtilities.DoesGameFriendRequestExist(seen, request))
                    continue;
                // At most one notice is shown per change, yet the whole list is then recorded. If
                // A was seen and the list is now A, B, C, the notice shows B, and C counts as seen
                // too.
                if (AllUsers.GetUserDetail(request.sentFromUser) is { } sender)
                {
                    Show(request, sender);
                    Remember(current);
                    return;
                }
                // An unknown sender ends the search; the code below then closes any open notice
                // and records the list.
                break;
            }
        OnHidePopUp();
        Remember(current);
    }

    private void Show(GameFriendRequest request, LBUserDetail sender)
    {
        popUpGameFriendRequest = request;
        // The scale is set to zero before showing, so the panel does not flash at full size before
        // it grows.
        popUpTargetUIObject.Scaled(0).Show();
        popUpTargetUIObject.ScaleTo(1, ScaleSeconds).Eased(Ease.OutQuad);
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        // Any text other than exactly "Male", empty text included, takes the second theme.
        genderTheme.SetTheme(sender.Gender == "Male" ? 0 : 1);
        RowLook.Show(nameText, sender.DisplayName);
        profilePicture.SetData(sender);
        LayoutRefresher.RaiseOnLayoutRefresh();
        InboxHandler.instance?.AddMessage(InboxMessage.FriendRequest(sender.DisplayName));
    }

    // Offline an answer would be announced and not kept, so the connection is checked before the sign-in.
    private void Answer(string done, Action<GameFriendsManager, string> answer)
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please log-In first!");
            return;
        }
        // Both the request and the manager are needed; if either is missing, no answer is sent and
        // the player is told so.
        if (popUpGameFriendRequest is { } request && GameFriendsManager.Instance is { } manager)
        {
            Toast(done);
            answer(manager, request.sentFromUser);
        }
        else
            Toast("Something Went Wrong! Please Try Again Later!");
        // Cleared after the first answer, so a second tap before the notice has gone cannot answer
        // the same request again.
        popUpGameFriendRequest = null;
        // The notice stays for 0.2 seconds and then shrinks for another 0.2.
        CallAfter(ScaleSeconds, OnHidePopUp);
    }

    private static void Remember(List<GameFriendRequest> current)
    {
        // A copy, not the manager's own list: sharing the list would make later additions show up
        // in both, and Detect would find nothing new.
        gameFriendRequests = [.. current];
        seenOwner = SPrefs.GetString(DBKeys.Login_UserID);
    }

    private static void ForgetIfAnotherPlayer()
    {
        // Signing out counts as another player, while a status change that keeps the same id
        // leaves the copy alone.
        if (
            gameFriendRequests is not null
            && (!SignInState.IsLoggedIn || SPrefs.GetString(DBKeys.Login_UserID) != seenOwner)
        )
            Forget();
    }

    /// <summary>
    /// The list and its owner are reset together, as the owner has meaning only for a recorded
    /// list.
    /// </summary>
    private static void Forget() => (gameFriendRequests, seenOwner) = (null, "");

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
