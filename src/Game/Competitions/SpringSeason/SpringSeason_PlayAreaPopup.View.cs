/*
 * Builds the season's ranked-list popup in code and keeps its rows, side texts and claim button in
 * step with the controller's data. Create makes the node tree and fills the properties that the
 * other methods read, so it has to run before them. On opening, NewSetUp fills the rows, sets the
 * player's place and then shows or hides the claim button. That order matters, because
 * SetUsersRank and the claim methods switch the same two side texts and the last call wins.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class SpringSeason_PlayAreaPopup
{
    public const float InnerWidth = 995;
    private const float RowGap = 7;
    /// <summary>
    /// Used by SpaceRows in place of RowGap while neither the strip nor the claim button shows.
    /// </summary>
    private const float OpenRowGap = 10;
    private const float SideWidth = 440;

    /// <summary>The list's block, shorter by the claim button's room while the button shows.</summary>
    private static readonly Vector2 InnerWithClaim = new(InnerWidth, 520);
    /// <summary>
    /// The column around the list stays 640 high, so the height with the button is 640 less the
    /// button's 100 and the column's gap of 20, which gives 520. Change these numbers together with
    /// the button's size or that gap.
    /// </summary>
    private static readonly Vector2 InnerWithoutClaim = new(InnerWidth, 640);

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public Label RankText { get; private set; } = null!;
    public Node GiftBoxParent { get; private set; } = null!;
    public Animator GiftBoxAnimator { get; private set; } = null!;
    public Node? RightboxRankParent { get; private set; }
    public Node? RightSideInfo { get; private set; }
    public ScrollView scrollView { get; private set; } = null!;
    public Node NotGetingRewardStrip { get; private set; } = null!;
    public LineLayout verticalLayoutGroup { get; private set; } = null!;
    public Label[] Timers { get; private set; } = [];
    public Button ClaimButton { get; private set; } = null!;
    public Label ClaimText { get; private set; } = null!;
    public Node innerBlock { get; private set; } = null!;
    public Node[] AnimObjects { get; private set; } = [];
    /// <summary>
    /// Null until the list is first filled. Entry i is the row for place i of the sorted
    /// participants, counted from 0.
    /// </summary>
    public List<SpringSeason_LbUserDetails>? UserList { get; private set; }
    public Node? TempHintContainer { get; private set; }
    public Node AddScoreTestBtn { get; private set; } = null!;
    public Node ClearDtaTestBtn { get; private set; } = null!;
    public Node ClaimTestBtn { get; private set; } = null!;

    /// <summary>The competition's objects on the map: the play area, the info popup and the side panel.</summary>
    public static Node CreatePanels() =>
        new("SpringSeason", Create(), SpringSeason_InfoPopup.Create(), SpringSeasonLevelPanelController.Create());

    /// <summary>
    /// Made apart from the popup's own tree, so CreatePanels does not include it.
    /// </summary>
    public static Node CreateHint() =>
        HintInfo
            .Create(
                Column(
                    40,
                    HintInfo.Steps(
                        ("rewards/no-burn", "Each booster you choose for a won level gives 20 springs"),
                        ("rewards/insta-serve", "Each booster you use in a won level gives 10 springs"),
                        ("icons/trophy", "Have the most springs when the season ends to win")
                    ),
                    Text(Style.Count, "Tap to continue", 900)
                )
            )
            .Named("SpringSeasonHint")
            .Node;

    /// <summary>
    /// Works on a new instance through its private setters and returns the node that Popup makes
    /// around it. Parts whose state changes later are kept in properties; the rest, such as the
    /// title and the clock icon, stay local.
    /// </summary>
    private static Node Create()
    {
        var area = new SpringSeason_PlayAreaPopup();
        var list = new Node("Rows", new LineLayout(Axis.Vertical, RowGap) { FitsContent = true }.Into(out var layout));
        area.verticalLayoutGroup = layout;
        area.NotGetingRewardStrip = Panel("ui/counter-pill", SpringSeason_LbUserDetails.Width, 56)
            .Named("NoRewardStrip")
            .With(Text(Style.Caption, "Earn springs to win a place", SpringSeason_LbUserDetails.Width - 40))
            .Node.Hidden();
        // The strip goes in as the list's first child, before any row exists;
        // SetNotGetingRewardStrip moves it later.
        list.Add(area.NotGetingRewardStrip);
        area.scrollView = ScrollView.Create(list).Sized(InnerWidth - 24, InnerWithoutClaim.Y - 24);
        area.innerBlock = Well(InnerWithoutClaim.X, InnerWithoutClaim.Y).Named("InnerBlock").With(area.scrollView).Node;
        area.ClaimButton = GreenButton("Claim", area.ClaimButtonClick, 360, 100).Named("ClaimButton");
        // Keeps the button's own label, because ShowClaimState switches its caption between
        // "Claim" and "Continue".
        area.ClaimText = area.ClaimButton.Node.Below<Label>()!;
        var timer = Readout(Style.Count, 300).Named("Timer");
        area.Timers = [timer];
        var gift = Swaying(Icon("rewards/gift-box", 150));
        area.GiftBoxAnimator = gift.Node.Get<Animator>()!;
        area.GiftBoxParent = Column(8, gift, Text(Style.Caption, "First place wins", SideWidth - 40)).Named("GiftBox");
        var rank = Row(
                12,
                Text(Style.Heading, "Your place", 200),
                Readout(Style.Place, 120, text: "--").Named("Rank").Into(out var rankText)
            )
            .Named("Place");
        area.RankText = rankText;
        area.RightboxRankParent = Text(Style.Small.Wrapping(), "The most springs take first place", SideWidth - 40, 160)
            .Named("ChaseInfo")
            .Node;
        area.RightSideInfo = Text(
                Style.Small.Wrapping(),
                "Use boosters in won levels to earn springs",
                SideWidth - 40,
                160
            )
            .Named("SideInfo")
            .Node;
        var side = Well(SideWidth, InnerWithoutClaim.Y)
            .Named("Side")
            .With(
                Column(
                    24,
                    Row(8, Icon("icons/clock", 56), timer),
                    rank,
                    area.GiftBoxParent,
                    area.RightboxRankParent,
                    area.RightSideInfo
                )
            );
        // Has to come before the row below, which takes the buttons this call creates.
        area.TesterButtons();
        var tools = Row(12, area.AddScoreTestBtn, area.ClearDtaTestBtn, area.ClaimTestBtn).Named("TesterTools");
        var content = Row(
            24,
            Column(20, area.innerBlock, area.ClaimButton).Sized(InnerWidth, InnerWithoutClaim.Y),
            side
        );
        var frame = Frame(
            Title("Spring Season"),
            area.ClosePlayAreaPopup,
            content,
            RoundButton("icons/info", area.LoadHuntHintOn_i_ButtonPress, 110).Named("Info")
        );
        frame.Add(tools.With(new IgnoreLayout()).Anchored(Anchor.TopLeft, 300, -60));
        // Empty, so the loops that show and hide these objects on opening and closing do nothing
        // here.
        area.AnimObjects = [];
        area.popOpenCloseAnim = Popup(area, Lowered(frame), area.ClosePlayAreaPopup);
        area.popOpenCloseAnim.IsAutoClose = false;
        return area.popOpenCloseAnim.Node;
    }

    /// <summary>
    /// Tool hides each button as it is made; ActivateTestBtn shows them when the tester check
    /// passes.
    /// </summary>
    private void TesterButtons()
    {
        (AddScoreTestBtn, ClearDtaTestBtn, ClaimTestBtn) = (
            Tool("+10", TestAdd10Score),
            Tool("Finish", TestFinishedEvent),
            Tool("Claim test", ClaimTestActive)
        );

        static Node Tool(string caption, Action onClick) =>
            WideButton("blue", onClick, 170, 72, Readout(Style.Caption, 150, text: caption))
                .Named(caption)
                .Node.Hidden();
    }

    /// <summary>Fills the list in ranking order, and places the strip above the first participant without springs.</summary>
    public void SetSpringSeasonUsers()
    {
        var controller = Controller;
        if (!controller.CheckIsNotNull)
            return;
        controller.UpdateSpringSeasonUsers();
        UserList ??= [];
        // Rows are created once, GroupSize of them, and later calls refill the same ones. This
        // matters because a single opening calls this method twice, from NewSetUp and again after
        // the panel is shown.
        if (UserList.Count == 0)
            for (var i = 0; i < SpringSeasonController.GroupSize; i++)
            {
                var row = SpringSeason_LbUserDetails.Create();
                scrollView.Content.Add(row);
                UserList.Add(row.Require<SpringSeason_LbUserDetails>());
            }
        // Without sorted data the rows and the strip stay as they were.
        if (controller.GetSortedParticipantDatas() is not { } sorted)
            return;
        // Takes the first index whose Earned is 0; SpringScore plays no part. With Earned values
        // of 50, 20, 0, 0 it ends at 2, and it stays -1 when everyone has earned some, which hides
        // the strip.
        var firstWithout = -1;
        for (var i = 0; i < sorted.Count && i < UserList.Count; i++)
        {
            SetSpringSeasonUser(i, sorted[i]);
            if (firstWithout < 0 && sorted[i].Earned == 0)
                firstWithout = i;
        }
        SetNotGetingRewardStrip(firstWithout);
    }

    /// <summary>
    /// An index outside the list, or a call before the rows exist, finds no row and changes
    /// nothing.
    /// </summary>
    public void SetSpringSeasonUser(int index, SpringSeasonUser springSeasonUser)
    {
        if (!Controller.CheckIsNotNull || UserList?.ElementAtOrDefault(index) is not { } row)
            return;
        var profile = springSeasonUser.RowProfile("US", profile => profile.SpringScore = springSeasonUser.SpringScore);
        row.SetData(profile, index, springSeasonUser.Earned, springSeasonUser.LevelTime);
    }

    /// <summary>The player's place, "--" without springs, and the gift box while the player stands first.</summary>
    public void SetUsersRank()
    {
        var controller = Controller;
        if (controller.springSeasonUsersClass is null)
            return;
        // Ranks are refreshed first, so that the place read next matches the current scores.
        controller.UpdateRanks();
        var place = controller.GetRank(controller.GetUserID);
        // GetRank counts from 0 and gives -1 for no place. Place 0 reads "01" with the gift box
        // shown, place 2 reads "03" with the chase text shown, and -1 reads "--" with neither.
        RankText.Text = place == -1 ? "--" : Tr("0{0}", place + 1);
        RightboxRankParent?.Active = place > 0;
        // The opposite of the line above, so one of the two texts shows at a time; a missing chase
        // text counts as hidden.
        RightSideInfo?.Active = RightboxRankParent is not { Active: true };
        GiftBoxAnimator.Enabled = place == 0;
        GiftBoxParent.Active = place == 0;
    }

    /// <summary>
    /// Shrinks the block and its scroll view together, keeping the view 24 smaller each way: 971 by
    /// 496 here, 971 by 616 without the button. It shows the chase text whatever the place,
    /// overriding SetUsersRank. The button is made interactable again because ClaimButtonClick
    /// turns that off while a reward is being granted.
    /// </summary>
    public void ClaimButtonShow()
    {
        innerBlock.SizeDelta = InnerWithClaim;
        scrollView.Node.SizeDelta = InnerWithClaim - new Vector2(24, 24);
        ClaimButton.Node.Show();
        RightboxRankParent?.Show();
        RightSideInfo?.Hide();
        ClaimButton.Interactable = true;
        SpaceRows();
    }

    /// <summary>
    /// Undoes each change of ClaimButtonShow. SpaceRows comes last in both, since it reads whether
    /// the button is active.
    /// </summary>
    public void ClaimButtonHide()
    {
        innerBlock.SizeDelta = InnerWithoutClaim;
        scrollView.Node.SizeDelta = InnerWithoutClaim - new Vector2(24, 24);
        ClaimButton.Node.Hide();
        RightboxRankParent?.Hide();
        RightSideInfo?.Show();
        ClaimButton.Interactable = false;
        SpaceRows();
    }

    /// <summary>The strip stands above the first participant without springs; -1 hides it.</summary>
    public void SetNotGetingRewardStrip(int index)
    {
        NotGetingRewardStrip.Active = index >= 0;
        // A participant's index also serves as the strip's position, because the list's other
        // children are the rows in ranking order. At index 2 the strip has two rows above it and
        // row 2 directly below; at 0 it heads the list.
        if (index >= 0)
            NotGetingRewardStrip.SiblingIndex = index;
        SpaceRows();
    }

    /// <summary>Joins the timer labels to the calendar's countdown.</summary>
    public void AssignTimerText()
    {
        if (Calendar is not { } calendar)
            return;
        foreach (var label in Timers)
        {
            // Written at once, so the label has its text before the calendar's list is used.
            // StartUp calls this after waiting for the calendar to be set, as without one the
            // method does nothing.
            label.Text = calendar.TimerString;
            calendar.TimerTextAr.Add(label);
        }
    }

    /// <summary>The popup is built with its animation; nothing is missing to find.</summary>
    public void CheckMissingAssignment() =>
        popOpenCloseAnim.TargetCanvas ??= OpenPopupContainer.instance?.PopTargetCanvas;

    /// <summary>
    /// Hands the last container back to ShowHint and keeps whatever it returns for the next press.
    /// </summary>
    public void LoadHuntHintOn_i_ButtonPress()
    {
        TempHintContainer = SpringSeason_InfoPopup.ShowHint(TempHintContainer, popOpenCloseAnim.MyPanel);
    }

    /// <summary>
    /// Reads the strip's and the button's active state, so call it after changing either one.
    /// </summary>
    private void SpaceRows() =>
        verticalLayoutGroup.Gap = !NotGetingRewardStrip.Active && !ClaimButton.Node.Active ? OpenRowGap : RowGap;
}
