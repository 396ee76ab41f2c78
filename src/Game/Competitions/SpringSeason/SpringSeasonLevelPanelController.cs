/*
 * Builds the side panel and decides what it shows and what its start button does. Create makes the
 * widgets once, with the panel hidden; Fill then picks one of two views that share the same space,
 * the group's cells when the controller has saved data, else the start view. SetStartText records
 * the meaning of the button in isPlayMode and in the controller's isInfiniteHeartLifeAvailble, and
 * a later press acts on those two values, so it has to run before a press means anything. A press
 * goes through the time check to Start and on to the WaitPlay routine, which ends by opening the
 * play area.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The narrow panel that slides in at the right edge beside the level-start panel: the group's five with their springs
/// and place badges, or a button that starts the competition, claims it, or says that it has finished. Only one
/// competition's panel shows there at a time.
/// </summary>
public sealed class SpringSeasonLevelPanelController : CompetitionSidePanel
{
    public const float PanelWidth = Width;
    /// <summary>
    /// Seconds, handed to GrantStartReward as a wait when the start reward was taken.
    /// </summary>
    private const float HeartWait = 0.15f;
    /// <summary>
    /// Seconds between closing the level panel and opening the play area.
    /// </summary>
    private const float OpenWait = 0.3f;
    /// <summary>
    /// With the gap of 8, a group of five takes 5 * (104 + 8) = 560, the height that Create gives
    /// to both views.
    /// </summary>
    private const float CellHeight = 104;

    /// <summary>The theme changers of one cell.</summary>
    public sealed record ThemeChangeUser(ThemeChanger[] ThemeChangeAr);

    public static SpringSeasonLevelPanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Its start button has been used since the group was last cleared.</summary>
    public static bool IsOpenOnce { get; set; }

    /// <summary>
    /// Where the hint is spawned; while it is null, the hint goes to PopTargetCanvas instead.
    /// </summary>
    public Node? newPopupParent { get; set; }
    /// <summary>
    /// This array and the four below share one index: entry i belongs to cell i and shows group
    /// member i. Cell fills them, so Create must have built the cells before any user is set.
    /// </summary>
    public ProfilePictureController[] UserProfileIcons { get; } =
        new ProfilePictureController[SpringSeasonController.GroupSize];
    public Label[] UserNamesAr { get; } = new Label[SpringSeasonController.GroupSize];
    public Label[] UserScoreAr { get; } = new Label[SpringSeasonController.GroupSize];
    public Image[] UserRanksAr { get; } = new Image[SpringSeasonController.GroupSize];
    public ThemeChangeUser[] themeChangeUsers { get; } = new ThemeChangeUser[SpringSeasonController.GroupSize];
    public Button StartButton { get; private set; } = null!;
    public Node HeartIcon { get; private set; } = null!;
    public Label StartText { get; private set; } = null!;
    public Node StartTextPos { get; private set; } = null!;
    /// <summary>
    /// True for "Claim" and "Start", false for "Finished"; Start reads it to choose between going
    /// on and only repainting the button.
    /// </summary>
    public bool isPlayMode { get; private set; }
    public Node Content { get; private set; } = null!;
    public Node StartPop { get; private set; } = null!;
    /// <summary>
    /// The hint node of the last press, passed back to ShowHint, which reuses it while it exists
    /// and spawns a new one otherwise.
    /// </summary>
    public Node? TempHintContainer { get; private set; }

    private static SpringSeasonController Controller => SpringSeasonController.Ensure();

    public static Node Create()
    {
        var side = new SpringSeasonLevelPanelController();
        var cells = new Node[SpringSeasonController.GroupSize];
        // Cell also stores its widgets in the arrays of this instance, so the loop does more than
        // collect nodes.
        for (var i = 0; i < cells.Length; i++)
            cells[i] = side.Cell(i);
        side.Content = Column(8, cells).Named("Users").Node.Hidden();
        var label = Readout(Style.Button.OfSize(38), WordsWidth, text: Tr("Start"));
        (side.StartText, side.StartTextPos) = (label, label.Node);
        // The heart sits 30 from the centre on one side; SetStartText moves the words to -45 on
        // the other side when both show, and back near the centre when the heart is hidden.
        side.HeartIcon = Icon("rewards/infinite-heart-time", 84).At(0, 30).Named("Heart").Node;
        side.StartButton = WideButton(
                "green",
                side.StartButtonClick,
                FaceWidth,
                190,
                new Node("Face", side.HeartIcon, label).Sized(WordsWidth, 180)
            )
            .Named("SpringStart");
        side.StartPop = Column(
                24,
                Icon("rewards/spring", 140),
                // "Frühlingssaison" is one long word, which may shrink a little further than most to keep whole.
                Text(Style.Count.OfSize(28).Wrapping() with { MinSize = 20 }, "Spring Season", WordsWidth, 110),
                side.StartButton
            )
            .Named("StartView");
        var inner = new Node(
            "Inner",
            new Image(Art.Get("ui/panel-popup")) { CatchesPresses = true },
            Column(
                16,
                RoundButton("icons/info", side.LoadHuntHintOn_i_ButtonPress, 96).Named("SpringHint"),
                new Node("Views", side.Content, side.StartPop).Sized(
                    PanelWidth - 24,
                    SpringSeasonController.GroupSize * (CellHeight + 8)
                )
            )
        );
        side.Panel = new Node("SpringSeasonSidePanel", inner).Stretched().Hidden();
        // The component sits beside Panel in the holder, not inside it, so hiding Panel doesn't
        // hide the node that carries this component and its routines.
        var holder = new Node(nameof(SpringSeasonLevelPanelController), side, side.Panel);
        side.MyPanel = holder;
        return holder;
    }

    public void OpenSpringSeasonLevelPanel() => OpenBeside();

    /// <summary>Slides the panel out, also from part way in: a close always ends with the panel hidden.</summary>
    public void CloseSpringSeasonLevelPanel() => CloseBeside();

    protected override void Fill()
    {
        OpenPopupContainer.instance?.Refresh();
        // A data key means that a group has been saved, so its members can be listed; without one
        // there is only the start view.
        if (Controller.HasDataKey())
        {
            StartPop.Hide();
            Content.Show();
            // Comes after the views are switched, because SetUsers falls back to SetStartText when
            // no group is loaded, and that must have the last word on which view shows.
            SetUsers();
        }
        else
            SetStartText();
    }

    protected override void OnClosing()
    {
        // The flag is cleared only if the group was on show; closing the start view leaves it as
        // it was.
        if (Content.Active)
            Controller.isEventInitialActivate = false;
    }

    /// <summary>True when the panel must not show: the season is off, or in a level no group runs.</summary>
    public override bool CheckConditions()
    {
        // The && binds tighter than the ||: a season that is off blocks the panel everywhere,
        // while NotActivate blocks it only in a level. On the map, NotActivate returns false, so
        // the start view can still be offered there.
        var controller = Controller;
        return !controller.IsEventActiveAndUnlocked
            || IsGamePlayScene && controller.eventState == OnlineEventState.NotActivate;
    }

    public void StartButtonClick()
    {
        // With a time check present, Start is handed over as a callback instead of being called
        // here, so nothing after this call may count on the start having happened.
        if (TimeCheck.Instance.Exists())
            TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(Start);
        else
            Start();
    }

    /// <summary>The player's own cell opens the player's card; the bots' open nothing.</summary>
    public void AboutUserClick(int index)
    {
        // Tested before the index, so a press on a bot's cell also shows the message while
        // offline.
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!", true);
            return;
        }
        // Index 0 is the player by the order of the group; the card also needs a signed-in and
        // loaded user.
        if (index == 0 && SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
            NewAboutProfilePopup.instance?.OpenPopup(CurrentUser.User);
    }

    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = SpringSeason_InfoPopup.ShowHint(
            TempHintContainer,
            newPopupParent ?? PopTargetCanvas,
            isOneOff: true
        );

    /// <summary>The group's five in group order, the player first, with their springs and place badges.</summary>
    public void SetUsers()
    {
        var controller = Controller;
        if (controller.springSeasonUsersClass?.eventGrpUsers is not { } users)
        {
            SetStartText();
            return;
        }
        // Both updates run before the cells copy their values, and the badges come last because
        // they read the Rank of each member.
        controller.UpdateSpringSeasonUsers();
        controller.UpdateRanks();
        for (var i = 0; i < users.Length && i < SpringSeasonController.GroupSize; i++)
            SetSpringSeasonUser(i, users[i]);
        SetUsersRank();
    }

    public void SetSpringSeasonUser(int index, SpringSeasonUser user)
    {
        if (index >= SpringSeasonController.GroupSize)
            return;
        // The player's entry carries the guest ID, also when signed in, so this comparison picks
        // out the player's cell.
        ChangeTheme(index, user.UserID == StaticGameVariables.GuestID);
        UserProfileIcons[index]
            .SetData(
                new()
                {
                    ID = user.UserID,
                    DisplayName = user.DisplayName,
                    AvtarPic = user.Avtar,
                    AvtarFrame = user.Frame,
                    SpringScore = user.SpringScore,
                    FBProfilePicUrl = user.FBProfileLink,
                    GoogleProfileUrl = user.GoogleProfileLink,
                }
            );
        CompetitionUser.Show(UserNamesAr[index], user.UserID, user.DisplayName);
        // Shows the springs won in this group, not the total: a StartScore of 50 and a SpringScore
        // of 80 show 30, while the picture's data above gets 80.
        UserScoreAr[index].Text = Numbers.Count(user.Earned);
    }

    /// <summary>Each cell's badge of its place, from the controller's badges; none without springs.</summary>
    public void SetUsersRank()
    {
        var controller = Controller;
        if (controller.springSeasonUsersClass?.eventGrpUsers is not { } users)
            return;
        // Runs over the badges, not the users, so a cell without a member loses its badge too.
        for (var i = 0; i < UserRanksAr.Length; i++)
        {
            var badge = UserRanksAr[i];
            badge.Node.Hide();
            // Ranks count from 1 and the sprites from 0: rank 1 takes RankSprites[0]. Rank 0, a
            // rank beyond the sprites, or no user at this index leaves the badge hidden.
            if (users.ElementAtOrDefault(i) is { Rank: var rank } && rank >= 1 && rank <= controller.RankSprites.Count)
            {
                badge.Picture = controller.RankSprites[rank - 1];
                badge.Node.Show();
            }
        }
    }

    /// <summary>The start view: "Claim" when first place is due, "Start" while the season is on, else "Finished".</summary>
    public void SetStartText()
    {
        var controller = Controller;
        // The claim is tested first, so a reward still due is offered even when the season is no
        // longer active. Only the "Start" case shows the heart and moves the words aside for it.
        var (text, play, at, heart) =
            controller.hasClaimRewardAvailable ? ("Claim", true, Vector2.Zero, false)
            : CheckEventActivateDeActivate.IsEventUnlockedAndActive(DBKeys.SpringSeasonEvent)
                ? ("Start", true, new Vector2(0, -45), true)
            : ("Finished", false, new Vector2(0, 2), false);
        StartText.Text = Tr(text);
        (isPlayMode, StartTextPos.AnchoredPosition, HeartIcon.Active) = (play, at, heart);
        // Start reads this flag at the press to decide whether a reward is taken, so it must match
        // the heart on show.
        controller.isInfiniteHeartLifeAvailble = heart;
        // Start switches the button off at each press; this makes it usable again whenever the
        // view is refreshed.
        StartButton.Interactable = true;
        StartPop.Show();
        Content.Hide();
    }

    public override void MissingAssignments()
    {
        base.MissingAssignments();
        // Keeps a parent that is already set, and stays null while there is no container.
        newPopupParent ??= OpenPopupContainer.instance?.popupParent;
    }

    protected override void OnCreated() => instance = this;

    private void Start()
    {
        // Blocks a second press while the routine runs; the button stays off until SetStartText
        // runs again.
        StartButton.Interactable = false;
        if (!isPlayMode)
        {
            HeartIcon.Hide();
            StartTextPos.AnchoredPosition = new(0, 2);
            Controller.isInfiniteHeartLifeAvailble = false;
            StartText.Text = Tr("Finished");
            return;
        }
        // Copied before the flag is cleared, because the routine below still needs to know whether
        // a reward was taken. Clearing it keeps a later press from taking the reward twice.
        var withReward = Controller.isInfiniteHeartLifeAvailble;
        if (withReward)
        {
            Controller.isInfiniteHeartLifeAvailble = false;
            SpringSeason_PlayAreaPopup.TakeStartReward(HeartIcon);
        }
        StartRoutine(WaitPlay(withReward));
    }

    private IEnumerator<Wait> WaitPlay(bool withReward)
    {
        // The grant is waited for in full before anything closes; without a reward the routine
        // goes straight on.
        if (withReward)
            yield return Wait.For(
                SpringSeason_PlayAreaPopup.GrantStartReward(
                    Wait.Seconds(HeartWait),
                    () => SpringSeason_InfoPopup.IsOpenOnce = true
                )
            );
        // Set only once the grant is over, just before the level panel closes.
        IsOpenOnce = true;
        NewLevelPanel.instance?.ClosePanel();
        yield return Wait.Seconds(OpenWait);
        SpringSeason_PlayAreaPopup.instance?.OpenPlayAreaPopup();
    }

    private Node Cell(int index)
    {
        var backing = Panel("ui/panel-inset", PanelWidth - 24, CellHeight).Named($"User{index}");
        // Look 0 is the plain inset and look 1 the green one; ChangeTheme relies on this order.
        var theme = new ThemeChanger(new(Art.Get("ui/panel-inset")), new(Art.Get("ui/panel-inset-green")))
        {
            ImageComponent = backing,
        };
        backing.Node.With(theme);
        themeChangeUsers[index] = new([theme]);
        // Not tappable by itself, since the Tappable around it below sends the press to
        // AboutUserClick. That closure holds this call's own index, so each cell reports its own
        // place.
        var picture = ProfilePictureController.Create(76, isTappable: false);
        UserProfileIcons[index] = picture;
        UserRanksAr[index] = new Image().Sized(40).Named("Badge").Set(image => image.KeepsAspect = true);
        UserNamesAr[index] = Readout(Style.Caption.OfSize(24).Left(), 140).Named("Name");
        UserScoreAr[index] = Readout(Style.Count.OfSize(34).Left(), 90).Named("Score");
        backing.Node.Add(
            Row(
                2,
                new Node(
                    "Place",
                    Tappable(picture, () => AboutUserClick(index)).Named("Picture"),
                    UserRanksAr[index].At(30, -30)
                ).Sized(76, 80),
                Column(0, UserNamesAr[index], Row(4, Icon("rewards/spring", 34), UserScoreAr[index]))
            )
        );
        return backing.Node;
    }

    private void ChangeTheme(int index, bool isCurrentUser)
    {
        if (index >= themeChangeUsers.Length)
            return;
        foreach (var theme in themeChangeUsers[index].ThemeChangeAr)
            theme.SetTheme(isCurrentUser ? 1 : 0);
    }
}
