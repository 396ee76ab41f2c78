/*
 * Builds the play area popup and fills it from LikeFeverController: the participants in ranking
 * order, the player's own rank, the countdown and the claim layout. Create wires the nodes, while
 * the list's rows are spawned on the first fill and reused. NewSetUp calls SetLikeFeverUsers and
 * SetUsersRank, then ShowResult, which uses SetLikeFeverQuote to choose between ClaimButtonShow
 * and ClaimButtonHide. That order matters, since the last two set the gift box, its animation and
 * the info text again after SetUsersRank.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class LikeFever_PlayAreaPopup
{
    private const float BlockWidth = 1028;
    private const float BlockHeight = 710;
    /// <summary>
    /// The block gives up 130 of its height while the claim button shows. The list gets what is
    /// left after the header and 24 of space: 710 - 150 - 24 = 536 without the button, 580 - 150 -
    /// 24 = 406 with it.
    /// </summary>
    private const float BlockHeightWithClaim = 580;
    private const float HeaderHeight = 150;
    private const float Spacing = 5;
    private const float SpacingWithoutStrip = 10;
    private const string WobbleState = "Wobble";

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public Label RankText { get; private set; } = null!;
    public Node RankObjectParent { get; private set; } = null!;
    public Node GiftBoxParent { get; private set; } = null!;
    public Node InfoText { get; private set; } = null!;
    public Animator GiftBoxAnimator { get; private set; } = null!;
    public Func<Node> userPrefab { get; } = LikeFever_LbUserDetails.Create;
    public ScrollView scrollView { get; private set; } = null!;
    public Node NotGetingRewardStrip { get; private set; } = null!;
    public LineLayout verticalLayoutGroup { get; private set; } = null!;
    public Label[] Timers { get; private set; } = [];
    public Button ClaimButton { get; private set; } = null!;
    public Label ClaimText { get; private set; } = null!;
    public Node innerBlock { get; private set; } = null!;
    public Node[] AnimObjects { get; private set; } = [];
    public List<LikeFever_LbUserDetails> UserList { get; } = [];
    public Label? topQuote { get; private set; }
    public Node? TempHintContainer { get; private set; }
    public Node[] TestBtns { get; private set; } = [];

    public static Node Create()
    {
        var area = new LikeFever_PlayAreaPopup();
        var list = Column(Spacing).Named("Users");
        area.verticalLayoutGroup = list.Require<LineLayout>();
        area.NotGetingRewardStrip = Panel("ui/counter-pill", 900, 64)
            .Named("NoRewardStrip")
            .With(Text(Style.Caption, "Win likes to take a place", 860))
            .Node.Hidden();
        // The strip lives in the same list as the rows, which lets SetNotGetingRewardStrip move it
        // between them by sibling index.
        list.Add(area.NotGetingRewardStrip);
        area.scrollView = ScrollView.Create(list);
        var gift = new Animator(
            new AnimationClip(WobbleState).Rotate("", (0, 0), (0.5f, 6), (1, -6), (1.5f, 0)).Looping()
        );
        area.GiftBoxAnimator = gift;
        area.GiftBoxParent = new Node("GiftBox", gift, Tappable(Icon("rewards/gift-box", 96), area.GiftClick).Node)
            .Sized(100)
            .Hidden();
        area.InfoText = Text(Style.Small.Wrapping(), "Stay first until the end to win the prize!", 300, 100)
            .Named("Info")
            .Node;
        area.RankObjectParent = Column(
                0,
                Text(Style.Caption, "Your rank", 220),
                Readout(Style.Place, 220, text: "--").Into(out var rank)
            )
            .Named("Rank");
        area.RankText = rank;
        var timer = Pill("icons/clock", 300, out var countdown).Named("Timer");
        area.Timers = [countdown];
        area.topQuote = Text(Style.Heading, "Previous event record!", 340).Named("Quote");
        var header = new Node(
            "Header",
            area.RankObjectParent.At(-380, 0),
            new Node("Prize", area.GiftBoxParent, area.InfoText).At(-90, -14).Sized(310, 110),
            timer.At(250, 20),
            area.topQuote.At(-90, 58).Node.Hidden(),
            RoundButton("icons/info", area.LoadHuntHintOn_i_ButtonPress, 96).Named("Info").At(460, 20)
        ).Sized(BlockWidth, HeaderHeight);
        area.TestBtns = LikeFeverTestButtons.Create(area);
        var tests = Row(16, area.TestBtns).Named("Tests").At(0, 0);
        // The block does not fit its content, so the sizes that ClaimButtonShow and
        // ClaimButtonHide give it hold.
        area.innerBlock = new Node(
            "Inner",
            new LineLayout(Axis.Vertical, 8) { FitsContent = false, Alignment = Anchor.Top },
            header,
            area.scrollView.Node.Sized(BlockWidth - 40, BlockHeight - HeaderHeight - 24),
            tests
        ).Sized(BlockWidth, BlockHeight);
        area.ClaimButton = GreenButton("Claim", area.ClaimButtonClick, 400).Named("ClaimButton");
        area.ClaimText = area.ClaimButton.Node.Below<Label>(includeHidden: true)!;
        var frame = Frame(Title("Like Fever"), area.ClosePlayAreaPopup, area.innerBlock, area.ClaimButton);
        // The frame and the popup share one close handler, so both lead to ClosePlayAreaPopup,
        // which claims instead of closing while first place is due.
        area.popOpenCloseAnim = Popup(area, frame, area.ClosePlayAreaPopup);
        area.popOpenCloseAnim.IsAutoClose = false;
        return area.popOpenCloseAnim.Node;
    }

    /// <summary>The bubble of how the competition goes, which its calendar follows.</summary>
    public static Node CreateHint() =>
        EventHowTo
            .Create(
                ("rewards/like", "Win levels to collect likes"),
                ("avatars/avatar-2", "Race four rivals for the most likes"),
                ("rewards/gift-box", "Be first when the week ends to win the prize")
            )
            .Named("LikeFeverHint")
            .Node;

    /// <summary>Fills the list in ranking order, with the strip above the first participant without likes.</summary>
    public void SetLikeFeverUsers()
    {
        if (Controller is not { likeFeverUsersClass: { } group } controller || !group.CheckIsNotNull())
            return;
        // A newly activated group keeps its scores on this fill. The flag is then cleared, so a
        // later fill can update the bots, as long as IsRunning is false; ClosePlayAreaPopup sets
        // that back to false.
        if (!controller.isEventInitialActivate && !controller.IsRunning)
            controller.UpdateBotScore();
        controller.isEventInitialActivate = false;
        controller.UpdateLikeFeverUsers();
        while (UserList.Count < LikeFeverUsersClass.Size)
        {
            var row = userPrefab().Spawn(scrollView.Content);
            UserList.Add(row.Require<LikeFever_LbUserDetails>());
        }
        if (controller.GetSortedParticipantDatas() is not { } sorted)
            return;
        for (var i = 0; i < sorted.Count; i++)
            SetLikeFeverUser(i, sorted[i]);
        // The list is in ranking order, so the first zero score marks where the participants
        // without likes begin; FindIndex gives -1 when there is none, which hides the strip.
        SetNotGetingRewardStrip(sorted.FindIndex(participant => participant.FeverScore == 0));
    }

    public void SetLikeFeverUser(int index, LikeFeverUser likefeverUser)
    {
        if (Controller?.likeFeverUsersClass is not { } group || !group.CheckIsNotNull() || index >= UserList.Count)
            return;
        var profile = likefeverUser.RowProfile("Canada", profile => profile.LikeScore = likefeverUser.LikeScore);
        UserList[index].SetData(profile, index, likefeverUser.FeverScore, likefeverUser.LevelTime);
    }

    /// <summary>The player's place, "01" to "05", or "--" without likes; the gift box waits for whoever is not first.</summary>
    public void SetUsersRank()
    {
        if (Controller is not { } controller || controller.likeFeverUsersClass?.CheckIsNotNull() != true)
            return;
        controller.UpdateRanks();
        var place = controller.GetRank(StaticGameVariables.GuestID);
        // GetRank counts from 0, unlike LikeFeverUser.Rank: place 0 reads 01, place 4 reads 05,
        // and -1 means no place.
        RankText.Text = place == -1 ? "--" : Tr("0{0}", place + 1);
        var isFirst = place == 0;
        // These three settings hold only until ClaimButtonShow or ClaimButtonHide runs; in
        // NewSetUp and AddTest10Score, ShowResult follows and sets them by whether the window is
        // over, not by rank.
        GiftBoxAnimator.Enabled = isFirst;
        GiftBoxParent.Active = !isFirst;
        InfoText.Active = isFirst;
    }

    /// <returns>Whether the group's window still runs; once it is over the quote tells that this was the last one.</returns>
    public bool SetLikeFeverQuote()
    {
        // A missing controller counts as still running. Despite its name the value says whether
        // the window runs, and ShowResult stores it in IsNewRecord.
        var isRunning = Controller?.GetIsNewRecord() ?? true;
        if (topQuote is { } quote)
        {
            quote.Node.Active = !isRunning;
            quote.Text = Tr("Previous event record!");
        }
        return isRunning;
    }

    public void ClaimButtonShow()
    {
        innerBlock.SizeDelta = new(BlockWidth, BlockHeightWithClaim);
        scrollView.Node.SizeDelta = new(BlockWidth - 40, BlockHeightWithClaim - HeaderHeight - 24);
        ClaimButton.Node.Show();
        GiftBoxAnimator.Enabled = true;
        scrollView.NormalizedPosition = 1;
        GiftBoxParent.Show();
        InfoText.Hide();
        // ClaimButtonClick turns the button off while it pays, so a new claim has to turn it on
        // again.
        ClaimButton.Interactable = true;
    }

    public void ClaimButtonHide()
    {
        innerBlock.SizeDelta = new(BlockWidth, BlockHeight);
        scrollView.Node.SizeDelta = new(BlockWidth - 40, BlockHeight - HeaderHeight - 24);
        ClaimButton.Node.Hide();
        GiftBoxParent.Hide();
        InfoText.Show();
        ClaimButton.Interactable = false;
        GiftBoxAnimator.Enabled = false;
    }

    /// <summary>Stands the strip above the participant at <paramref name="index"/>; -1 hides it.</summary>
    public void SetNotGetingRewardStrip(int index)
    {
        NotGetingRewardStrip.Active = index >= 0;
        // With likes of 9, 6, 2, 0 and 0 the index is 3: the strip goes after three rows and
        // pushes the fourth and fifth below it. An index of -1 is not a position, so the strip is
        // only hidden.
        if (index >= 0)
            NotGetingRewardStrip.SiblingIndex = index;
        // Reads the button's state at this moment. NewSetUp fills the list before ShowResult
        // settles the button, and the second fill in OpenPopupIE takes up the settled state.
        verticalLayoutGroup.Gap = index == -1 && !ClaimButton.Node.Active ? SpacingWithoutStrip : Spacing;
    }

    /// <summary>Every countdown label shows the calendar's and follows it.</summary>
    public void AssignTimerText()
    {
        if (Calendar is not { } calendar)
            return;
        foreach (var label in Timers)
        {
            label.Text = calendar.TimerString;
            // The calendar keeps the label in its own list, so the test stops a repeated call from
            // adding it twice.
            if (!calendar.TimerTextAr.Contains(label))
                calendar.TimerTextAr.Add(label);
        }
    }

    /// <summary>The popup animation and its canvas are made with the popup, so nothing is missing.</summary>
    public void CheckMissingAssignment() => popOpenCloseAnim ??= Node.Require<PopOpenCloseAnim>();

    /// <summary>
    /// The last bubble is handed to ShowHint and its answer kept, so ShowHint can tell whether one
    /// already stands.
    /// </summary>
    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = LikeFever_InfoPopup.ShowHint(TempHintContainer, popOpenCloseAnim.MyPanel);

    private void GiftClick() =>
        RewardPopController.instance?.ViewRewardsInfo(
            Controller?.rewardData.givenRewards ?? [],
            GiftBoxParent,
            CommonRewardPop.SetAnchor.Top
        );
}
