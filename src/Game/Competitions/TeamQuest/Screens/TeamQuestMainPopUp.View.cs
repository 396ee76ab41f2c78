/*
 * Builds the popup's nodes in code and fills the fields through which the rest of the class
 * reaches them. Create makes the component first, then the two views, the star bar and the header,
 * and last the animation component and the popup around them, since those take nodes made before.
 * The quests view and the members view cover the same area, and the members view starts hidden.
 * The quest card and the member row are made as templates under a hidden node, and the popup's own
 * node stays hidden until ShowPanel.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class TeamQuestMainPopUp
{
    private const float AreaWidth = 1560;
    private const float ViewHeight = 430;
    private const float BarWidth = 1300;
    /// <summary>
    /// Measured from the block's centre: -780 + 190 = -590, so the bar runs from -590 to 710 and
    /// leaves room at its left for the star.
    /// </summary>
    private const float BarLeft = -AreaWidth / 2 + 190;
    private const float BarY = 14;
    private const float PinMargin = 10;

    /// <summary>
    /// The popup's own node, whose Active flag is what IsShowing reads.
    /// </summary>
    public Node panelDetector = null!;
    public Node tasksScrollView = null!;
    public Node teamMembersScrollView = null!;
    public Node singleTasksViewViewportParent = null!;
    public Node singleTasksViewContentParent = null!;
    public Node teamMembersViewContentParent = null!;
    public Node contributingUsersParent = null!;
    public Node notContributingUsersParent = null!;
    public Node notContributingUsersMessageParent = null!;
    public Node teamQuestInfoPrefab = null!;
    public Node teamQuestTeamMemberDetailsPrefab = null!;
    public Image progressFillImage = null!;
    /// <summary>
    /// In the order of the event's chests: a widget's place here gives its chest id and its entry
    /// in the checkpoint data, so the order must not change.
    /// </summary>
    public List<TeamQuestRewardChestUI> teamQuestRewardChestUIs { get; } = [];
    public Label mainPlayerTeamName = null!;
    public Image mainPlayerTeamIcon = null!;
    public TeamQuestTeamMemberDetailsUI myPersistantMemberDetailUI = null!;
    public Node maxPos = null!;
    public Node minPos = null!;
    public float enablePosOffset { get; } = PinMargin;
    public TeamQuestMainPopUpUIAnimation teamQuestMainPopUpUIAnimation = null!;

    private PopOpenCloseAnim popup = null!;
    private Label currentStarsText = null!;

    /// <summary>The main popup, closed, with one chest on its bar for each of the event's chests.</summary>
    public static Node Create(IReadOnlyList<TeamQuestCheckPointRewardData> chests)
    {
        // Made before any node, because the builders below fill its fields and the buttons take
        // its methods as handlers.
        var main = new TeamQuestMainPopUp();
        var (quests, members) = (main.QuestsView(), main.MembersView());
        var starBar = main.StarBar(chests, out var star, out var landing, out var burst);
        var (questsTab, questsOn, questsOff) = Tab("Quests", main.OnButtonClick_GoBackFromTeamMembers);
        var (teamTab, teamOn, teamOff) = Tab("Team", main.OnButtonClick_TeamMembers);
        // The badge has no picture and the name no text until SetHeader finds an initialised team
        // with an id.
        var header = Row(
            16,
            Icon((Picture?)null, 96).Named("TeamBadge").Into(out main.mainPlayerTeamIcon),
            Readout(Style.Count.Left(), 360).Named("TeamName").Into(out main.mainPlayerTeamName),
            HeldQuest(),
            questsTab,
            teamTab,
            RoundButton("icons/question", main.OnButtonClick_Help, 96).Named("Help")
        );
        var views = new Node("Views", quests, members).Sized(AreaWidth, ViewHeight);
        // Kept out of the column's layout, since the animation sets its position itself.
        var flyingStar = Icon("icons/star", 100).Named("FlyingStar").With(new IgnoreLayout()).Hidden();
        var content = Column(12, header, starBar, views, flyingStar);
        main.teamQuestMainPopUpUIAnimation = new TeamQuestMainPopUpUIAnimation
        {
            teamQuestMainPopUp = main,
            starObject = flyingStar.Node,
            targetPos = landing,
            starParticle = burst,
            barClickAnimation = star,
            tournamentSelectObject = questsOn,
            tournamentUnselectObject = questsOff,
            teamsSelectObject = teamOn,
            teamsUnselectObject = teamOff,
        };
        // The frame and the popup get the same handler, so closing by either one first claims a
        // waiting chest, and hides the popup when none waits.
        main.popup = Popup(
            null,
            Lowered(Frame(Title("Team Quest"), main.OnCloseButtonClicked, content)),
            main.OnCloseButtonClicked
        );
        main.popup.IsAutoClose = false;
        main.panelDetector = main.popup.Node;
        main.teamQuestInfoPrefab = SingleTeamQuestInfoUI.Create();
        main.teamQuestTeamMemberDetailsPrefab = TeamQuestTeamMemberDetailsUI.Create().Hidden();
        // Both components sit on the outer node, which is not hidden here, so the queue's routine
        // can start while the popup's node is still hidden.
        return new Node(
            nameof(TeamQuestMainPopUp),
            main,
            main.teamQuestMainPopUpUIAnimation,
            main.popup.Node.Hidden(),
            new Node("Templates", main.teamQuestInfoPrefab, main.teamQuestTeamMemberDetailsPrefab).Hidden()
        );
    }

    private Node QuestsView()
    {
        // Three cards to a row, the number that CardsInRow counts with in the animation; change
        // both together, or the scroll stops at the wrong row.
        singleTasksViewContentParent = Grid(3, 20).Named("Cards");
        var scroll = ScrollView.Create(singleTasksViewContentParent);
        singleTasksViewViewportParent = scroll.Node.Sized(AreaWidth, ViewHeight);
        return tasksScrollView = new Node("QuestsView", singleTasksViewViewportParent).Sized(AreaWidth, ViewHeight);
    }

    private Node MembersView()
    {
        contributingUsersParent = Column(10).Named("Contributing");
        notContributingUsersParent = Column(10).Named("NotContributing");
        notContributingUsersMessageParent = Text(Style.Heading, "Yet to finish a quest", 900, 56).Node.Hidden();
        teamMembersViewContentParent = Column(
                12,
                contributingUsersParent,
                notContributingUsersMessageParent,
                notContributingUsersParent
            )
            .Named("Members");
        var scroll = ScrollView.Create(teamMembersViewContentParent);
        scroll.Scrolled.Add(OnScrollUpdate_TeamMemberScoreDetail);
        var pinned = TeamQuestTeamMemberDetailsUI.Create("MyRow");
        myPersistantMemberDetailUI = pinned.Get<TeamQuestTeamMemberDetailsUI>()!;
        // The height at which a row's centre stands when the row touches the view's edge: for a
        // row 100 high, 215 - 50 = 165, up for maxPos and down for minPos.
        var edge = ViewHeight / 2 - TeamQuestTeamMemberDetailsUI.Height / 2;
        maxPos = new Node("MaxPos").At(0, edge);
        minPos = new Node("MinPos").At(0, -edge);
        // The pinned row and the two marks are siblings of the scroll, not part of its content, so
        // they stay in place while the list moves.
        return teamMembersScrollView = new Node(
            "MembersView",
            scroll.Node.Sized(AreaWidth, ViewHeight),
            maxPos,
            minPos,
            pinned.Hidden()
        )
            .Sized(AreaWidth, ViewHeight)
            .Hidden();
    }

    /// <summary>The team's stars at the bar's left end, and the chests standing on the bar at their fills.</summary>
    private Node StarBar(
        IReadOnlyList<TeamQuestCheckPointRewardData> chests,
        out ClickAnimation starPress,
        out Node landing,
        out Node burst
    )
    {
        var bar = Bar(BarWidth, out var fill, 56).Named("StarBar");
        progressFillImage = fill;
        var stars = Icon("icons/star", 120)
            .Named("TeamStars")
            .With(
                new ClickAnimation(ClickAnimation.Sizes.Size4).Into(out starPress),
                Readout(Style.Count, 100).Into(out currentStarsText).At(0, -4)
            );
        // The flying star lands on this icon, and the burst is laid over the same spot.
        landing = stars.Node;
        burst = StarBurst(140).Named("BarStars").Hidden().Node;
        var block = new Node(
            "Bar",
            bar.Pivoted(Anchor.Left).At(BarLeft, BarY),
            stars.At(BarLeft - 90, BarY),
            burst.At(BarLeft - 90, BarY)
        ).Sized(AreaWidth, 230);
        foreach (var (i, checkpoint) in chests.Index())
        {
            var widget = TeamQuestRewardChestUI.Create(i, checkpoint.targetFillAmount);
            teamQuestRewardChestUIs.Add(widget.Get<TeamQuestRewardChestUI>()!);
            // Places the chest by its share of the bar: a fill of 0.5 gives -590 + 650 - 40 = 20.
            // BarFill uses the same shares, so the fill reaches a chest's mark as the stars reach
            // its target.
            block.Add(widget.At(BarLeft + checkpoint.targetFillAmount * BarWidth - 40, BarY - 20));
        }
        return block;
    }

    /// <summary>The goals of the quest the player holds, while he holds one.</summary>
    private static Node HeldQuest()
    {
        // The setter stands above the view that it shows and hides.
        var view = EventTargetView.Create(72, Style.Count);
        return new Node("HeldQuest", new TeamQuestIconSetter(view.Get<EventTargetView>()!), view).Sized(
            view.Size.X,
            72
        );
    }

    /// <summary>A tab whose green face shows while it is selected, and its grey face while not.</summary>
    private static (Button Tab, Node On, Node Off) Tab(string sentence, Action onClick)
    {
        // Both faces start shown, one over the other, until SelectTab leaves one of them;
        // ShowPanel gets there through EnableTasksScrollView.
        var on = Panel("ui/button-green", 260, 96).With(Text(Style.Button.OfSize(44), sentence, 220).At(0, 5)).Node;
        var off = Panel("ui/button-grey", 260, 96).With(Text(Style.Button.OfSize(44), sentence, 220).At(0, 5)).Node;
        return (Tappable(new Node($"{sentence}Tab", on, off).Sized(260, 96), onClick), on, off);
    }
}
