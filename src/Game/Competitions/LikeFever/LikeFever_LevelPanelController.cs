/*
 * Builds and drives the Like Fever strip beside the level panel, which shows either the group's
 * rows or a start view with one button. Create makes both views, and Fill then picks one by
 * whether the controller holds a group. SetStartText decides what the button means and leaves that
 * in isPlayMode and isInfiniteHeartLifeAvailble, which Press reads later. A press that may play
 * runs WaitPlay, which pays the heart if one is due, closes the level panel and opens the play
 * area popup. Scores, ranks and claims stay in LikeFeverController; the rows here only mirror
 * them.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Like Fever beside the level-start panel: the group's five with their likes and badges, or a button that starts the
/// competition with its reward of unlimited lives, opens it, claims it, or says that it is over.
/// </summary>
public sealed class LikeFever_LevelPanelController : CompetitionSidePanel
{
    private const float RowHeight = 112;
    private const float PlayAfter = 0.3f;
    private const float HeartSettle = 0.1f;
    private static readonly Vector2 LabelAlone = Vector2.Zero;
    /// <summary>
    /// Used while the heart, set 30 up in Create, shares the button's face; without it the label
    /// returns to the centre.
    /// </summary>
    private static readonly Vector2 LabelBelowHeart = new(0, -45);

    public static LikeFever_LevelPanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The button has led to the competition since the last clear.</summary>
    public static bool IsOpenOnce { get; set; }

    /// <summary>
    /// This array and the ones for names, scores, badges and themes run in parallel: UserRow fills
    /// slot i of each, and i is the participant's position in the group, not the rank.
    /// </summary>
    public ProfilePictureController[] UserProfileIcons { get; } =
        new ProfilePictureController[LikeFeverUsersClass.Size];
    public Label[] UserNamesAr { get; } = new Label[LikeFeverUsersClass.Size];
    public Label[] UserScoreAr { get; } = new Label[LikeFeverUsersClass.Size];
    public Image[] UserRanksAr { get; } = new Image[LikeFeverUsersClass.Size];
    public Button StartButton { get; private set; } = null!;
    public Node HeartIcon { get; private set; } = null!;
    public Label StartText { get; private set; } = null!;
    public Node StartTextPos { get; private set; } = null!;
    /// <summary>
    /// Set by SetStartText for Start alone; it tells Press to fly the heart and WaitPlay to pay it.
    /// </summary>
    public bool isInfiniteHeartLifeAvailble { get; private set; }
    public bool isPlayMode { get; private set; }
    public Node Content { get; private set; } = null!;
    public Node StartPop { get; private set; } = null!;
    public ThemeChangeUser[] themeChangeUsers { get; } = new ThemeChangeUser[LikeFeverUsersClass.Size];
    public Node? TempHintContainer { get; private set; }

    private static LikeFeverController? Controller => LikeFeverController.instance;

    private static bool IsEventOn => CheckEventActivateDeActivate.IsEventUnlockedAndActive(DBKeys.LikeFeverEvent);

    public static Node Create()
    {
        var side = new LikeFever_LevelPanelController();
        var rows = Column(4, Enumerable.Range(0, LikeFeverUsersClass.Size).Select(side.UserRow)).Named("Users");
        side.Content = rows.Hidden();
        side.HeartIcon = Icon("rewards/infinite-heart-time", 72).Named("Heart").At(0, 30).Node;
        side.StartText = Readout(Style.Count, 200).Named("StartText");
        side.StartTextPos = side.StartText.Node;
        side.StartButton = WideButton(
                "green",
                side.StartButtonClick,
                220,
                170,
                new Node("Face", side.HeartIcon, side.StartText.Node)
            )
            .Named("SideStart");
        side.StartPop = Column(
                24,
                Icon("rewards/like", 140),
                Text(Style.Caption.Wrapping(), "Race for likes!", 220, 80),
                side.StartButton
            )
            .Named("StartPop");
        var strip = Panel("ui/panel-inset", Width, 0)
            .Named("Strip")
            .With(
                // High in the well, clear of its round corners.
                Text(Style.Count.Wrapping(), "Like Fever", 190, 96).Anchored(Anchor.Top, 0, -60),
                RoundButton("icons/info", side.LoadHuntHintOn_i_ButtonPress, 72)
                    .Named("Info")
                    .Anchored(Anchor.Top, 0, -150),
                new Node("Body", side.Content, side.StartPop).Stretched(10, 190, 10, 20)
            );
        side.Panel = new Node("LikeFeverSidePanel", strip).Stretched().Hidden();
        return new Node(nameof(LikeFever_LevelPanelController), side, side.Panel);
    }

    public void OpenLikeFeverLevelPanel() => OpenBeside();

    public void CloseLikeFeverLevelPanel() => CloseBeside();

    /// <returns>True when the panel must not show: the event is off, or the team hub is missing; in a level, also without a group.</returns>
    public override bool CheckConditions()
    {
        if (Controller is not { IsEventActiveAndUnlocked: true } controller || APIHandler.instance is null)
            return true;
        // Outside a level a missing group is no obstacle, because the start view can then offer
        // Start.
        return IsGamePlayScene
            && (controller.eventState == OnlineEventState.NotActivate || controller.likeFeverUsersClass is null);
    }

    /// <summary>The group's five in their order, the player first, or the start view.</summary>
    public void SetLikFeverUsers()
    {
        if (Controller is not { likeFeverUsersClass: { } group } controller || !group.CheckIsNotNull())
        {
            SetStartText();
            return;
        }
        // Participants are refreshed before they are ranked, and SetUsersRank at the end reads the
        // resulting Rank values.
        controller.UpdateLikeFeverUsers();
        controller.UpdateRanks();
        for (var i = 0; i < group.eventGrpUsers!.Length; i++)
            SetLikeFeverUser(i, group.eventGrpUsers[i]);
        SetUsersRank();
    }

    public void SetLikeFeverUser(int index, LikeFeverUser likeFeverUser)
    {
        if (index >= LikeFeverUsersClass.Size)
            return;
        // The highlight goes by the user's ID, while the You label below goes by position 0, so
        // the player must stand first in the group for the two to agree.
        ChangeTheme(index, likeFeverUser.UserID == StaticGameVariables.GuestID);
        // An empty name in the first row is shown as it is rather than as You.
        var isYou = index == 0 && likeFeverUser.DisplayName != "";
        var name = isYou ? "You" : likeFeverUser.DisplayName;
        UserProfileIcons[index]
            .SetData(
                new LBUserDetail
                {
                    ID = likeFeverUser.UserID,
                    DisplayName = name,
                    AvtarPic = likeFeverUser.Avtar,
                    AvtarFrame = likeFeverUser.Frame,
                    FBProfilePicUrl = likeFeverUser.FBProfileLink,
                    LikeScore = likeFeverUser.LikeScore,
                    GoogleProfileUrl = likeFeverUser.GoogleProfileLink,
                }
            );
        UserNamesAr[index].Text = isYou ? Tr("You") : RowLook.Literal(name);
        UserScoreAr[index].Text = Numbers.Count(likeFeverUser.FeverScore);
    }

    /// <summary>Each row's badge by its place; none for a participant without likes.</summary>
    public void SetUsersRank()
    {
        if (Controller is not { likeFeverUsersClass: { } group } controller || !group.CheckIsNotNull())
            return;
        // Goes by rows, so the group must hold at least Size participants.
        for (var i = 0; i < LikeFeverUsersClass.Size; i++)
        {
            var badge = UserRanksAr[i];
            // Hidden first, so a badge from an earlier fill does not stay on a row that has lost
            // its place.
            badge.Node.Hide();
            var rank = group.eventGrpUsers![i].Rank;
            // Ranks count from 1 and sprites from 0: rank 1 takes RankSprites[0], while rank 0 or
            // one past the last sprite leaves the badge hidden.
            if (rank >= 1 && rank <= controller.RankSprites.Length)
            {
                badge.Picture = controller.RankSprites[rank - 1];
                badge.Node.Show();
            }
        }
    }

    /// <summary>The button: claim, play, start with the reward, or finished.</summary>
    public void SetStartText()
    {
        // The first matching case wins. A due claim comes before the event's state, so first place
        // can still be claimed after the event is off; a group with the event on gives Play, no
        // group gives Start with the heart, and the event off with no claim gives Finished.
        var hasGroup = Controller?.HasDataKey() == true;
        (isPlayMode, var withHeart, var label) =
            Controller?.hasClaimRewardAvailable == true ? (true, false, "Claim")
            : IsEventOn && hasGroup ? (true, false, "Play")
            : IsEventOn ? (true, true, "Start")
            : (false, false, "Finished");
        // Reached only with the event off and no claim due, so the event's keys go only when
        // nothing is left to collect.
        if (!isPlayMode)
            CheckEventActivateDeActivate.DeleteEventKeys(DBKeys.LikeFeverEvent, true, true);
        HeartIcon.Active = withHeart;
        StartTextPos.AnchoredPosition = withHeart ? LabelBelowHeart : LabelAlone;
        isInfiniteHeartLifeAvailble = withHeart;
        StartText.Text = Tr(label);
        StartButton.Interactable = true;
        StartPop.Show();
        Content.Hide();
    }

    public void ChangeTheme(int index, bool isCurrentUser)
    {
        if (index >= themeChangeUsers.Length || themeChangeUsers[index] is not { } row)
            return;
        // Theme 1 is the green panel and 0 the plain one, in the order UserRow gives them to
        // ThemeChanger.
        foreach (var theme in row.ThemeChangeAr)
            theme.SetTheme(isCurrentUser ? 1 : 0);
    }

    /// <summary>
    /// Press is handed over as a callback, so nothing changes here until the clock check calls it.
    /// </summary>
    public void StartButtonClick() => TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(Press);

    /// <summary>The player's own avatar opens the player's profile card, for a signed-in player.</summary>
    public void AboutUserClick(int index)
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        if (index == 0 && SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
            NewAboutProfilePopup.instance?.OpenPopup(CurrentUser.User);
    }

    public void LoadHuntHintOn_i_ButtonPress()
    {
        if (TempHintContainer.Exists())
            return;
        var parent = OpenPopupContainer.instance?.popupParent ?? PopTargetCanvas;
        TempHintContainer = PackageResources.Spawn(LikeFeverEventRecord.HintPath, parent);
        if (TempHintContainer?.Get<HintInfo>() is not { } hint)
            return;
        TempHintContainer.MoveToFront();
        hint.ShowHint(wantCalender: true);
        hint.WantToDestroy = true;
        if (LikeFeverStartCheck.instance?.timeScript is { } calendar)
            hint.SetTime(calendar.StartTime, calendar.EndTime);
    }

    /// <summary>
    /// The steps after a press, in a fixed order: the heart must land before it is paid, and
    /// IsOpenOnce must be set before the play area opens.
    /// </summary>
    public IEnumerator<Wait> WaitPlay(bool isheartMoving)
    {
        if (isheartMoving)
        {
            yield return Wait.Seconds(HeartSettle);
            yield return LikeFeverStart.UntilHeartLanded();
            LikeFever_PlayAreaPopup.instance?.OnRewardClaim_Analyitcs(nameof(Rewards.RewardType.InfiniteHeartTime));
            LikeFever_InfoPopup.IsOpenOnce = true;
            LikeFeverStart.Pay();
        }
        // OpenPlayAreaPopup reads this flag; with it set and the event on, a player without a
        // group goes straight to the play area instead of the info popup.
        IsOpenOnce = true;
        NewLevelPanel.instance?.ClosePanel();
        yield return Wait.Seconds(PlayAfter);
        LikeFever_PlayAreaPopup.instance?.OpenPlayAreaPopup();
    }

    protected override void Fill()
    {
        StartPop.Show();
        if (Controller?.HasDataKey() == true)
        {
            // The views are switched before the rows are filled, because SetLikFeverUsers may fall
            // back to SetStartText, which switches them again and must have the last word.
            StartPop.Hide();
            Content.Show();
            SetLikFeverUsers();
        }
        else
            SetStartText();
    }

    protected override void OnClosing()
    {
        // Once the rows have been on view, the popup's next fill is free to update the bots'
        // scores, which it skips while this flag is set.
        if (Content.Active && Controller is { } controller)
            controller.isEventInitialActivate = false;
    }

    /// <summary>
    /// The first controller keeps the place; a later one takes it only when the getter gives null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    private void Press()
    {
        // Stops a second press from starting WaitPlay twice; the button stays off until
        // SetStartText runs again.
        StartButton.Interactable = false;
        if (!isPlayMode)
        {
            HeartIcon.Hide();
            StartTextPos.AnchoredPosition = LabelAlone;
            isInfiniteHeartLifeAvailble = false;
            StartText.Text = Tr("Finished");
            return;
        }
        // Launched before the routine, whose UntilHeartLanded waits for this flight.
        if (isInfiniteHeartLifeAvailble)
            LikeFeverStart.FlyHeart(HeartIcon);
        StartRoutine(WaitPlay(isInfiniteHeartLifeAvailble));
    }

    private Node UserRow(int index)
    {
        UserProfileIcons[index] = ProfilePictureController.Create(80, isTappable: false);
        var backing = Panel("ui/panel-inset", Width - 30, RowHeight).Named($"User{index}");
        var theme = new ThemeChanger(new(Art.Get("ui/panel-inset")), new(Art.Get("ui/panel-inset-green")))
        {
            ImageComponent = backing,
        };
        backing.Node.With(theme);
        themeChangeUsers[index] = new ThemeChangeUser([theme]);
        // The name takes what the picture leaves of the row, for a name of nine letters.
        UserNamesAr[index] = Readout(Style.Caption.OfSize(26).Left(), 128).Named("Name");
        UserScoreAr[index] = Readout(Style.Count.OfSize(34).Left(), 88).Named("Score");
        UserRanksAr[index] = new Image().Sized(40).Named("Badge");
        UserRanksAr[index].Node.Hide();
        return backing
            .With(
                Tappable(UserProfileIcons[index].Node, () => AboutUserClick(index)).At(-70, 0),
                Column(0, UserNamesAr[index], Row(4, Icon("rewards/like", 30), UserScoreAr[index])).At(38, 0),
                UserRanksAr[index].At(-38, -26)
            )
            .Node;
    }
}
