using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// The profile card of one player. The own card offers the editor and shows who viewed it; another player's card
/// records the viewer in that player's list of viewers.
/// </summary>
public sealed partial class NewAboutProfilePopup : PopOpenCloseAnim
{
    private const float FirstOpeningSeconds = 2;
    private const float ViewerCardDelay = 0.4f;
    private const string Blank = "---";

    private Routine? opening;

    public static NewAboutProfilePopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The profile shown.</summary>
    public LBUserDetail? user { get; private set; }

    /// <summary>Runs when the card closes; cleared then.</summary>
    public Action? OpenCallback { get; set; }

    /// <summary>Runs once the card has opened; cleared when it closes.</summary>
    public Action? CloseCallback { get; set; }

    /// <summary>The first opening, with its wait, is over.</summary>
    public bool IsLoadingOnce { get; private set; }

    /// <summary>The card was left for the editor, and comes back when the editor closes.</summary>
    public bool isActive { get; private set; }

    /// <summary>The loaded profiles of the players who viewed the own profile.</summary>
    public List<LBUserDetail> ViewedUserList { get; } = [];

    /// <summary>Where the views bubble starts in <see cref="ViewedUserList"/>.</summary>
    public int initalIndex { get; private set; }

    private static string OwnId => SPrefs.GetString(DBKeys.Login_UserID);

    private static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    private static bool IsLoaded => APIHandler.THIS.IsLoadedUsersAndTeams;

    /// <summary>The only way to open the card.</summary>
    public void OpenPopup(LBUserDetail? profile)
    {
        if (!PopupManager.THIS.Exists())
        {
            Toast("It will unlock at level-11");
            return;
        }
        if (!CheckCommonConditions(profile))
            return;
        ShrinkBubbles();
        user = profile;
        if (opening is not null)
            opening.Stop();
        opening = StartRoutine(Opening());
        GameDelegates.onUserDataChaged -= RefreshProfile;
        GameDelegates.onUserDataChaged += RefreshProfile;
    }

    public void ClosePopup()
    {
        ClosePanel();
        opening?.Stop();
        opening = null;
        user = null;
        ViewedUserList.Clear();
        initalIndex = 0;
        GameDelegates.onUserDataChaged -= RefreshProfile;
        var reopen = OpenCallback;
        (OpenCallback, CloseCallback) = (null, null);
        reopen?.Invoke();
    }

    /// <summary>Falls back to the own profile when the card holds none, or one with a blank id.</summary>
    public void SetUserDetail()
    {
        if (user is not { ID: var id } || string.IsNullOrWhiteSpace(id))
            user = CurrentUser.User;
    }

    /// <summary>Draws the held profile, once users and teams are loaded.</summary>
    public void SetData()
    {
        if (!IsLoaded || user is null)
            return;
        DrawPicture(user);
        RefreshProfile();
        if (user is null)
            return;
        var since = user.SinceLoginDate != 0 ? new DateTime(user.SinceLoginDate, DateTimeKind.Utc) : GameUtilities.Now;
        var sinceText = Dates.Day(Clock.ToLocal(since));
        levelText.Text = user.ReachLevel < 1 ? Blank : Numbers.Count(user.ReachLevel - 1);
        helpsMadeText.Text = Numbers.Count(user.Help);
        helpsReceivedText.Text = Numbers.Count(user.Request);
        trucksText.Text = user.ReachTruck < 2 ? Blank : Numbers.Count(user.ReachTruck - 1);
        setsText.Text = user.SetCompleted < 1 ? Blank : Numbers.Count(user.SetCompleted - 1);
        cardsText.Text = user.CardFound < 1 ? Blank : Numbers.Count(user.CardFound);
        winStreakText.Text = user.MaxWinStreak < 5 ? Blank : Numbers.Count(user.MaxWinStreak);
        countryText.Text = CountryName(user.Country);
        userIdText.Text = Tr("UserID: {0}", Markup.Literal(user.ID));
        loginDateText.Text = sinceText;
        sinceLineText.Text = Tr("Playing since {0}", sinceText);
        genderIcon.Picture = Pictures.GetGenderSprite(
            user.Gender switch
            {
                "Male" => 1,
                "Female" => 2,
                _ => 0,
            }
        );
        zodiacIcon.Picture = Pictures.GetZodiacSprite(user.ZodiacSigns);
        DrawTeam(user.TeamID);
        UpdateFooter();
    }

    /// <summary>Brings the card back after the editor, when it was left for it.</summary>
    public void OnIfProfileActive()
    {
        if (!isActive)
            return;
        isActive = false;
        SetUserDetail();
        OpenPanel();
        RefreshProfile();
    }

    /// <summary>The buttons that fit the shown player, and the view recorded on another player's profile.</summary>
    public void RefreshProfile()
    {
        try
        {
            if (!CheckCommonConditions(user))
                return;
            ViewedUserList.Clear();
            initalIndex = 0;
            var isOwn = user!.ID == OwnId;
            if (isOwn)
                user = CurrentUser.User;
            editButton.Node.Active = viewsButton.Node.Active = isOwn;
            ShowFriendActions(isOwn ? null : GameFriendsManager.Instance, user.ID);
            if (isOwn)
                UpdateProfileViewUI();
            else
                RecordView(user);
            DrawPhoto(user);
            nameText.Style = NameStyle(user);
            UpdateFooter();
        }
        catch (Exception failure)
        {
            DebugClass.DebugWarningMessage($"The profile card could not refresh: {failure.Message}");
        }
    }

    /// <summary>A country as the player's language names it, where a table does; else as stored.</summary>
    public static string CountryName(string? country) =>
        country is not null && Translator.Find(country) is { } named ? named : Markup.Literal(country);

    /// <summary>The viewers' ids of a list: repeats, blanks and the owner's own id dropped.</summary>
    public static List<string> ViewerIds(string? viewedUsers, string ownerId) =>
        [
            .. (viewedUsers ?? "")
                .Split([',', ' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries)
                .Distinct()
                .Where(id => id != ownerId),
        ];

    /// <summary>The list with the viewer's id added once.</summary>
    public static string AddViewedUser(string? viewedUsers, string viewerId) =>
        string.IsNullOrEmpty(viewedUsers) ? viewerId
        : ViewerIds(viewedUsers, "").Contains(viewerId) ? viewedUsers
        : viewedUsers + "," + viewerId;

    public void EditProfileClick()
    {
        if (!CheckCommonConditions(user) || !editButton.Node.Active || PopupManager.THIS is not { } popups)
            return;
        isActive = true;
        ClosePopup();
        popups.EditProfileOn();
    }

    public void ViewsClick()
    {
        if (!CheckCommonConditions(user))
            return;
        var ids = ViewerIds(CurrentUser.User.ViewedUsers, CurrentUser.User.ID);
        FillViewers(ids);
        if (ids.Count == 0)
        {
            Toast("No User viewed your Profile.");
            return;
        }
        if (ViewedUserList.Count == 0)
            return;
        for (var slot = 0; slot < profilePictures.Length; slot++)
        {
            profilePictures[slot].Node.Parent!.Active = slot < ViewedUserList.Count;
            if (slot < ViewedUserList.Count)
                profilePictures[slot].SetData(ViewedUserList[(slot + initalIndex) % ViewedUserList.Count]);
        }
        FitViewersBubble(Math.Min(ViewedUserList.Count, profilePictures.Length));
        AnimateBubble(viewsBubble, switchesOn: true);
    }

    /// <summary>Opens the card of the viewer in a slot of the views bubble.</summary>
    public void ViewClick(int slot)
    {
        if (ViewedUserList.Count == 0)
            return;
        var viewer = ViewedUserList[(slot + initalIndex) % ViewedUserList.Count];
        ClosePopup();
        CallAfter(Wait.RealSeconds(ViewerCardDelay), () => OpenPopup(viewer));
    }

    public void AddFriendClick()
    {
        if (!CheckCommonConditions(user) || GameFriendsManager.Instance is not { } friends)
            return;
        var theirs = GameFriendRequest.Sent(user!.ID, OwnId);
        if (GameFriendsUtilities.DoesGameFriendRequestExist(friends.userGameFriendsData, theirs))
        {
            Toast("Request Already Exist! Please Respond To Request!");
            return;
        }
        friends.SendFriendRequest(user.ID);
        addButton.Node.Hide();
        requestSentMark.Show();
        Toast("Request sent");
    }

    public void RemoveFriendClick()
    {
        if (!CheckCommonConditions(user) || GameFriendsManager.Instance is not { } friends)
            return;
        addButton.Node.Show();
        chatButton.Node.Hide();
        removeButton.Node.Hide();
        friends.RemoveFriend(user!.ID);
        ToastMessageController.THIS?.ShowToastMessage(
            Markup.Literal(user.DisplayName) + Tr(" has been removed"),
            wantToApplyMultiLanguage: false
        );
    }

    /// <summary>Opens the chat of the friendship, and the card closes.</summary>
    public void ChatClick()
    {
        if (!CheckCommonConditions(user))
            return;
        if (GameFriendsManager.Instance?.GetGameFriendshipDataWithUser(user!.ID) is { } friendship)
            GameFriendChatPopUpController.Instance?.OnOpenPopUp(friendship);
        ClosePopup();
    }

    /// <summary>
    /// The friend actions that fit the relation with the shown player: none on the own card or while the friends
    /// manager has no data.
    /// </summary>
    private void ShowFriendActions(GameFriendsManager? friends, string id)
    {
        addButton.Node.Active = requestSentMark.Active = chatButton.Node.Active = removeButton.Node.Active = false;
        if (friends is not { isInitialized: true })
            return;
        var isFacebookFriend = id != OwnId && facebookLoginScript.instance.OrNull()?.IsFbFriend(id) == true;
        if (isFacebookFriend || friends.IsUserFriend(id))
        {
            // The friend chat's screen may be absent, and then the button would lead nowhere.
            chatButton.Node.Active = GameFriendChatPopUpController.Instance is not null;
            removeButton.Node.Active = !isFacebookFriend;
        }
        else if (friends.IsAlreadyRequestSent(id))
            requestSentMark.Active = true;
        else
            addButton.Node.Active = true;
    }

    public void OnCopyButtonCLick()
    {
        if (user is null)
            return;
        GameUtilities.CopyToClipboard(user.ID);
        Toast("User ID copied");
    }

    /// <summary>Pops the small view-team button over the badge of the shown player's team.</summary>
    public void TeamIconClick()
    {
        try
        {
            if (user is { TeamID: var teamId } && AllTeams.Teams.GetValueOrDefault(teamId) is { } team)
                ViewTeamButtonController.instance?.ViewTeamClick(team, teamIcon.Node);
        }
        catch (Exception failure)
        {
            DebugClass.DebugWarningMessage($"The team's button could not show: {failure.Message}");
        }
    }

    public void LoginDateClick() => AnimateBubble(sinceBubble, switchesOn: false);

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GameDelegates.onUpdateLeaderBoardUsers += OnProfilesChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        GameDelegates.onUpdateLeaderBoardUsers -= OnProfilesChanged;
    }

    private void OnProfilesChanged()
    {
        if (AllUsers.Newer(user) is not { } newer)
            return;
        user = newer;
        SetData();
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.For(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded(true));
        if (!IsLoadingOnce)
        {
            LoaderController.THIS?.On();
            yield return Wait.RealSeconds(FirstOpeningSeconds);
            LoaderController.THIS?.Off();
        }
        IsLoadingOnce = true;
        SetUserDetail();
        IsAutoClose = false;
        OpenPanel();
        Reload();
        CloseCallback?.Invoke();
    }

    private void Reload()
    {
        if (!IsLoaded)
            return;
        if (user is not { ID: var id } || string.IsNullOrWhiteSpace(id))
            user = CurrentUser.User;
        else if (AllUsers.Users.GetValueOrDefault(id) is { } listed)
            user = listed;
        SetData();
    }

    private static bool CheckCommonConditions(LBUserDetail? profile)
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return false;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please log-In first!");
            return false;
        }
        return profile is { ID: var id } && !string.IsNullOrWhiteSpace(id);
    }

    /// <summary>Another player's list of viewers takes the own id, and only that key and the stamp are written.</summary>
    private static void RecordView(LBUserDetail viewed)
    {
        var viewers = AddViewedUser(viewed.ViewedUsers, OwnId);
        if (viewed.ViewedUsers == viewers)
            return;
        viewed.ViewedUsers = viewers;
        UserManager.UpdateUserToServer(viewed, LBUserDetail.Keys.ViewedUsers);
    }

    private void UpdateProfileViewUI()
    {
        var own = CurrentUser.User;
        var ids = ViewerIds(own.ViewedUsers, own.ID);
        if (ids.Count > 0)
        {
            viewsCountText.Text = Numbers.Count(ids.Count);
            FillViewers(ids);
            return;
        }
        viewsCountText.Text = "-";
        if (string.IsNullOrWhiteSpace(own.ViewedUsers))
            return;
        own.ViewedUsers = "";
        UserManager.UpdateUserToServer(own);
    }

    private void FillViewers(List<string> ids)
    {
        ViewedUserList.Clear();
        ViewedUserList.AddRange(ids.Select(AllUsers.GetUserDetail).OfType<LBUserDetail>());
        initalIndex = Dice.Range(0, ViewedUserList.Count);
    }

    private void DrawTeam(string teamId)
    {
        teamBlock.Active = false;
        if (string.IsNullOrWhiteSpace(teamId) || AllTeams.Teams.GetValueOrDefault(teamId) is not { } team)
            return;
        teamBlock.Active = true;
        teamIcon.Picture = ProfilePictureController.Entry(Pictures.TeamIconList, team.TeamIcon);
        RowLook.Show(teamNameText, team.TeamName);
        RowLook.Show(teamDescriptionText, team.TeamDESC);
    }

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
