/*
 * Builds the tournament screen and fills its two lists, its rank and its reward. Create wires the
 * buttons to the controller's methods and leaves the claim hidden; NewSetUp later calls
 * FillMembers, FillTeams and FillRank with the manager's data. Both lists are filled at each
 * refresh, and SelectTab only chooses which one shows. Fit keeps the rows between refreshes in
 * UserList and TeamList, where position i holds the row for record i. Each list also holds one
 * divider, which PlaceDivider moves among the rows.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class TournamentPopupController
{
    /// <summary>Where the start check finds the tournament's objects: the core and its two popups.</summary>
    public const string PanelPath = "TeamTournament/TeamTournament";

    public const string HintPath = "TeamTournament/TeamTournamentHint";

    private const float ListWidth = 1200;
    private const float Inset = 12;
    /// <summary>
    /// Room for three rows, the two gaps between them and the inset above and below; the short
    /// height gives up one row and one gap to the claim.
    /// </summary>
    private const float TallListHeight = 3 * RowLook.Height + 2 * RowLook.Gap + 2 * Inset;
    private const float ShortListHeight = 2 * RowLook.Height + RowLook.Gap + 2 * Inset;
    private const float TabWidth = 280;
    private const float FactWidth = 380;

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public Button TournamentButton { get; private set; } = null!;
    public Button MyTeamButton { get; private set; } = null!;
    public Node TeamsBlock { get; private set; } = null!;
    public Node MembersBlock { get; private set; } = null!;
    public ScrollView TeamScrollView { get; private set; } = null!;
    public ScrollView MemberScrollView { get; private set; } = null!;
    public Node NotGetingRewardTeamStrip { get; private set; } = null!;
    public Node NotGetingRewardStrip { get; private set; } = null!;
    public Label TeamRankText { get; private set; } = null!;
    public Label RewardAmountText { get; private set; } = null!;
    public Image TimerText { get; private set; } = null!;
    public Image FinishedText { get; private set; } = null!;
    public Label ClaimText { get; private set; } = null!;
    public List<Label> TimerTextAr { get; } = [];
    public Image TrophyImg { get; private set; } = null!;
    public Picture TrophyWithRank { get; } = Art.Get("icons/trophy");
    public Button ClaimButton { get; private set; } = null!;
    public Node ClaimBlock { get; private set; } = null!;
    public Image innerBlock { get; private set; } = null!;
    public Button AddScoreTestBtn { get; private set; } = null!;
    public Button ClearDtaTestBtn { get; private set; } = null!;
    public Node? TempHintContainer { get; private set; }

    private ThemeChanger tournamentLook = null!;
    private ThemeChanger myTeamLook = null!;

    private static IReadOnlyList<Picture> Medals => APIHandler.THIS.teamModuleScriptable.RankSpriteList;

    /// <summary>The tournament's objects, which the start check brings onto the map.</summary>
    public static Node CreateEventObjects() =>
        new("TeamTournament", TeamTournamentManager.Create(), Create(), TeamTournament_InfoPopupController.Create());

    /// <summary>How the tournament works, which its calendar follows.</summary>
    public static Node CreateHint()
    {
        var content = Column(
            40,
            HintInfo.Steps(
                ("icons/key", "Win key levels: each one counts for your team"),
                ("icons/trophy", "Teams of 5 or more compete for a week"),
                ("icons/coin", "With 5 points or more you get a share of your team's reward")
            ),
            Text(Style.Count, "Tap to continue", 900)
        );
        var hint = HintInfo.Create(content);
        hint.WantToDestroy = false;
        return hint.Node.Named("TeamTournamentHint");
    }

    private static Node Create()
    {
        var popup = new TournamentPopupController();
        (popup.TournamentButton, popup.tournamentLook) = ThemeChangerButton.WithName(
            "Tournament",
            "green",
            TabWidth,
            96,
            popup.TournamentButtonClick
        );
        (popup.MyTeamButton, popup.myTeamLook) = ThemeChangerButton.WithName(
            "My Team",
            "green",
            TabWidth,
            96,
            popup.MyTeanButtonClick
        );
        popup.TeamsBlock = popup.List(out var teams, out var teamStrip).Named("Teams");
        // The member list starts hidden to match the team tab, which Opening selects each time it
        // shows the screen.
        popup.MembersBlock = popup.List(out var members, out var memberStrip).Named("Members").Hidden();
        (popup.TeamScrollView, popup.NotGetingRewardTeamStrip) = (teams, teamStrip);
        (popup.MemberScrollView, popup.NotGetingRewardStrip) = (members, memberStrip);
        popup.innerBlock = Well(ListWidth + 2 * Inset, TallListHeight)
            .Named("Lists")
            .With(popup.TeamsBlock, popup.MembersBlock);

        var countdown = Readout(Style.Count, FactWidth - 190);
        // This label gets its text from the calendar: WhenCalendarIsSet adds the labels of
        // TimerTextAr to the calendar's own.
        popup.TimerTextAr.Add(countdown);
        popup.TimerText = Fact(FactWidth, Icon("icons/clock", 96), Text(Style.Caption, "Ends in", 200), countdown)
            .Named("Timer");
        popup.FinishedText = Well(FactWidth, 148)
            .Named("Finished")
            .With(Text(Style.Body.Wrapping(), "The tournament is over!", FactWidth - 40, 120));
        // The countdown and this notice share the Time node, so one of them is hidden; ShowQuote
        // later swaps them by whether the interval is running.
        popup.FinishedText.Node.Hide();
        var header = Row(
            16,
            Fact(
                FactWidth,
                Icon("icons/trophy", 96).Into(out var trophy),
                Text(Style.Caption, "Rank", 200),
                Readout(Style.Count, 180).Into(out var rank)
            ),
            Fact(
                FactWidth,
                Icon("icons/coin", 96),
                Text(Style.Caption, "Reward", 200),
                Readout(Style.Count, 180).Into(out var reward)
            ),
            new Node("Time", popup.TimerText, popup.FinishedText).Sized(FactWidth, 148),
            RoundButton("icons/info", popup.LoadHuntHintOn_i_ButtonPress, 96)
        );
        (popup.TrophyImg, popup.TeamRankText, popup.RewardAmountText) = (trophy, rank, reward);

        popup.ClaimText = Readout(Style.Button, 320);
        popup.ClaimButton = WideButton("green", popup.ClaimButtonClick, 400, 132, popup.ClaimText).Named("Claim");
        // Block and button are both hidden here, and NewSetUp switches both together; showing only
        // one would leave the claim out of sight.
        popup.ClaimBlock = new Node("ClaimBlock", popup.ClaimButton).Sized(ListWidth, 140).Hidden();
        popup.ClaimButton.Node.Hide();
        popup.AddScoreTestBtn = BlueButton("+10", popup.TestAdd10Score, 220, 96).Named("AddScoreTest");
        popup.ClearDtaTestBtn = RedButton("End", popup.TestFinishedEvent, 240, 96).Named("FinishTest");
        var content = Column(
            16,
            header,
            Row(16, popup.TournamentButton, popup.MyTeamButton, popup.AddScoreTestBtn, popup.ClearDtaTestBtn),
            popup.innerBlock,
            popup.ClaimBlock
        );
        var frame = Frame(Title("Team Tournament"), popup.ClosePopup, content);
        // The frame and the popup both get ClosePopup as their way out, so that neither skips its
        // paying or dropping of a reward.
        popup.popOpenCloseAnim = Popup(popup, Lowered(frame), popup.ClosePopup);
        popup.popOpenCloseAnim.IsAutoClose = false;
        return popup.popOpenCloseAnim.Node;
    }

    /// <summary>A list of rows in the lists' well, with its divider above the first row that earns no reward.</summary>
    private Node List(out ScrollView list, out Node strip)
    {
        // The divider is a child of the same node as the rows, so the vertical layout makes room
        // for it and its sibling index decides which row it precedes.
        strip = Panel("ui/counter-pill", RowLook.Width, 56)
            .Named("NoRewardDivider")
            .With(Text(Style.Caption, "No reward below this line", RowLook.Width - 40))
            .Node.Hidden();
        var rows = new Node("Rows", new LineLayout(Axis.Vertical, RowLook.Gap), strip);
        list = ScrollView.Create(rows).Sized(ListWidth, TallListHeight - 2 * Inset);
        return new Node("Block", list.Node).Sized(ListWidth, TallListHeight - 2 * Inset);
    }

    /// <summary>The lists take the room that the claim leaves them.</summary>
    private void SizeLists(float height)
    {
        // The well is larger than its lists by one inset on each side, the same margin as in
        // Create. Blocks and scroll views change together, or a view would keep the old height.
        innerBlock.Node.Size = new(ListWidth + 2 * Inset, height);
        foreach (var block in (Node[])[TeamsBlock, MembersBlock, TeamScrollView.Node, MemberScrollView.Node])
            block.Size = new(ListWidth, height - 2 * Inset);
    }

    public void TournamentButtonClick() => SelectTab(isTeams: true);

    public void MyTeanButtonClick() => SelectTab(isTeams: false);

    public void LoadHuntHintOn_i_ButtonPress()
    {
        // The hint is spawned at the first press and found again afterwards. Without a calendar
        // there are no times to give it, so nothing is shown.
        var hint = TempHintContainer?.Get<HintInfo>();
        if (hint is null)
        {
            TempHintContainer = PackageResources.Spawn(HintPath, popOpenCloseAnim.MyPanel);
            hint = TempHintContainer?.Get<HintInfo>();
        }
        if (hint is null || Calendar is not { } calendar)
            return;
        hint.ShowHint(wantCalender: true);
        hint.SetTime(calendar.StartTime, calendar.EndTime);
    }

    private void SelectTab(bool isTeams)
    {
        // The chosen tab's button goes dead until the other is pressed; the two looks swap between
        // themes 1 and 0 along with it.
        TournamentButton.Interactable = !isTeams;
        MyTeamButton.Interactable = isTeams;
        tournamentLook.SetTheme(isTeams ? 1 : 0);
        myTeamLook.SetTheme(isTeams ? 0 : 1);
        TeamsBlock.Active = isTeams;
        MembersBlock.Active = !isTeams;
    }

    private void FillMembers(TeamTournamentManager manager)
    {
        if (manager.GetSortedParticipantUsers() is not { } sorted)
            return;
        Fit(UserList, sorted.Count, MemberScrollView, TeamTournament_LBUserDetails.Create);
        var previous = !manager.IsNewRecord;
        var divider = -1;
        foreach (var (i, record) in sorted.Index())
        {
            // A member missing from AllUsers is still listed, with a profile built from the
            // group's record. The looked-up value is kept apart because only loaded members may
            // place the divider.
            var loaded = AllUsers.Users.GetValueOrDefault(record.UserID);
            var profile =
                loaded
                ?? new LBUserDetail
                {
                    ID = record.UserID,
                    DisplayName = record.DisplayName,
                    AvtarPic = record.Avtar,
                    AvtarFrame = record.Frame,
                    Country = "UK",
                    TeamTournamentScore = record.ReachScore,
                };
            var isCounted = TeamTournamentManager.InInterval(profile, previous);
            // A member whose profile falls outside the interval stays in the list but shows 0.
            UserList[i].SetData(profile, i, isCounted ? record.Score : 0);
            // The first loaded member who is not counted or is short of the required score fixes
            // the divider; later ones leave it alone because it is no longer negative. If rows 0
            // and 1 qualify and row 2 does not, the divider is 2.
            if (
                divider < 0
                && loaded is not null
                && (!isCounted || loaded.TeamTournamentScore < TeamTournamentManager.RequiredScore)
            )
                divider = i;
        }
        PlaceDivider(NotGetingRewardStrip, divider);
    }

    private void FillTeams(TeamTournamentManager manager)
    {
        if (manager.GetSortedParticipantTeams() is not { } sorted)
            return;
        Fit(TeamList, sorted.Count, TeamScrollView, TeamTournament_TeamDetails.Create);
        var divider = -1;
        foreach (var (i, record) in sorted.Index())
        {
            var team =
                AllTeams.Teams.GetValueOrDefault(record.TeamID)
                ?? new TeamDetail
                {
                    TeamID = record.TeamID,
                    TeamName = record.TeamName,
                    TeamIcon = record.TeamBadge,
                    Member = record.Member,
                    Leader = record.Leader,
                    Country = "USA",
                    TrmScore = record.ReachScore,
                };
            // Shows the points gained since the group's start, never below 0 nor above the total:
            // 30 from a start of 12 gives 18, 5 from 8 gives 0, and 10 from -5 gives 10. The inner
            // Max keeps the upper limit from falling under the lower one, for which Math.Clamp
            // throws.
            var score = Math.Clamp(record.ReachScore - record.StartScore, 0, Math.Max(record.ReachScore, 0));
            TeamList[i].SetData(team, i, score);
            // The divider test uses the same gain without the lower limit, and only the first team
            // under the required score sets it.
            if (
                divider < 0
                && Math.Min(record.ReachScore - record.StartScore, record.ReachScore)
                    < TeamTournamentManager.RequiredScore
            )
                divider = i;
        }
        PlaceDivider(NotGetingRewardTeamStrip, divider);
    }

    private void FillRank(TeamTournamentManager manager)
    {
        if (manager.TeamTournamentUsersClass is null)
            return;
        // RowOfRank below reads TeamRank, so the rank is set first. A group without a team list
        // counts as one team.
        TeamRank = manager.GetMyTeamRank();
        TotalParticipatedTeams = manager.TeamTournamentUsersClass.eventGrpTeams?.Count ?? 1;
        if (Calendar is { IsEventActiveAndUnlocked: true })
            TrophyImg.Picture = TrophyWithRank;
        TeamRankText.Text = Numbers.Count(TeamRank);
        // A rank outside the reward rows, including 0 for a team not in the group, shows dashes.
        RewardAmountText.Text = RowOfRank() is { } row ? row.GetAmountString() : "----";
    }

    /// <summary>Makes or hides rows so that <paramref name="count"/> show, reusing those made before.</summary>
    private static void Fit<T>(List<T> rows, int count, ScrollView list, Func<IReadOnlyList<Picture>, Node> make)
        where T : Component
    {
        // Surplus rows are hidden, not removed: after five rows a count of three hides rows 3 and
        // 4, and a later count of seven adds only two. SetData shows the hidden ones again.
        for (var i = count; i < rows.Count; i++)
            rows[i].Node.Hide();
        while (rows.Count < count)
        {
            var row = make(Medals);
            list.Content.Add(row);
            // The component is appended in the same order as its node, so list position and place
            // on screen agree.
            rows.Add(row.Require<T>());
        }
    }

    /// <summary>Puts the divider before the row at <paramref name="position"/>, or hides it.</summary>
    private static void PlaceDivider(Node strip, int position)
    {
        strip.Active = position >= 0;
        // Rows A, B and C with position 2 become A, B, divider, C. Position 0 puts the divider on
        // top, when the first row already earns nothing.
        if (position >= 0)
            strip.SiblingIndex = position;
    }
}
