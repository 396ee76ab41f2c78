/*
 * Builds the Bonus Level board and keeps it in step with the group's state. Create assembles the
 * popup and stores its controls in the properties, which the rest of the controller then reads and
 * writes. On each refresh NewSetUp first shows or hides the claim button, which resizes the list,
 * and then calls SetBonusLevelUsers to fill the rows and the player's rank. Rows are kept in
 * UserList and reused between refreshes.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

// The board: the player's place and its reward over the list of ten, the countdown and the claim.
public sealed partial class BonusLevel_LeaderBoardController
{
    private const float Width = BonusLevel_LbUserDetails.Width + 40;
    private const float HeaderHeight = 120;
    /// <summary>
    /// The distance from the top of one row to the top of the next, so n whole rows take n pitches
    /// less one gap.
    /// </summary>
    private const float RowPitch = RowLook.Height + RowLook.Gap;
    /// <summary>
    /// How much taller the well is than the scroll view inside it, in total and not per side.
    /// </summary>
    private const float ListMargin = 32;

    /// <summary>The list while the week runs: four whole rows.</summary>
    private const float ListHeight = 4 * RowPitch - RowLook.Gap + ListMargin;

    /// <summary>The room the list gives up for the claim button.</summary>
    private const float ClaimRoom = RowPitch;

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public Label YourRankText { get; private set; } = null!;
    public ScrollView scrollView { get; private set; } = null!;
    public Node innerBlock { get; private set; } = null!;
    public Button ClaimButton { get; private set; } = null!;
    public Label ClaimText { get; private set; } = null!;
    /// <summary>
    /// StartUp adds each label to the calendar's TimerTextAr, so a countdown label missing from
    /// this array gets no time.
    /// </summary>
    public Label[] Timers { get; private set; } = [];
    public Node RewardParent { get; private set; } = null!;
    public Image RewardImg { get; private set; } = null!;
    public Label RewardAmount { get; private set; } = null!;
    public Button AddScoreTestBtn { get; private set; } = null!;
    /// <summary>
    /// Holds the "Finish" button, which runs TestFinishedEvent; clearing the data is the work of
    /// ResetTestBtn.
    /// </summary>
    public Button ClearDtaTestBtn { get; private set; } = null!;

    /// <summary>The tester's fresh start of the whole competition, one of the controller's test controls.</summary>
    public Button ResetTestBtn { get; private set; } = null!;
    /// <summary>
    /// Null until the info button is first pressed; LoadHuntHintOn_i_ButtonPress then reuses it as
    /// long as it still carries a HintInfo.
    /// </summary>
    public Node? TempHintContainer { get; private set; }

    /// <summary>Makes one row of the list.</summary>
    public Func<Node> rowTemplate { get; } = BonusLevel_LbUserDetails.Create;

    /// <summary>The rows made so far, in list order.</summary>
    public List<BonusLevel_LbUserDetails> UserList { get; } = [];

    /// <summary>The overlay that explains the competition, over the board.</summary>
    public static Node CreateHint() =>
        KeyLeagueHint
            .Create(
                ("icons/play", "Win rounds of random levels"),
                ("icons/trophy", "Win more rounds than the other chefs this week"),
                ("rewards/chest", "When the week ends, your place pays its reward")
            )
            .Named("BonusLevelHint");

    /// <summary>
    /// The control properties start as null, so a board has to be made here and not by its
    /// constructor alone. Returns the popup's node, not the board's.
    /// </summary>
    public static Node Create()
    {
        var board = new BonusLevel_LeaderBoardController();
        var list = Column(RowLook.Gap);
        board.scrollView = ScrollView.Create(list).Sized(BonusLevel_LbUserDetails.Width, ListHeight - ListMargin);
        board.innerBlock = Well(Width, ListHeight).With(board.scrollView).Node;
        board.Timers = [Readout(Style.Count, 260)];
        // The three wells and the two gaps of 24 fill Width exactly: 300 + 200 + 48 = 548, and the
        // countdown takes the rest. Changing a well or the gap means changing 548 too.
        var header = Row(
            24,
            Well(300, HeaderHeight)
                .With(
                    Text(Style.Heading, "Your rank", 260).At(0, 30),
                    Readout(Style.BigNumber, 260).At(0, -18).Into(out var rank)
                ),
            Well(200, HeaderHeight)
                .With(new Node(
                        "OwnReward",
                        // Both within the well's face, clear of its lip and its foot.
                        Icon((Picture?)null, 68).At(0, 14).Into(out var rewardImage),
                        Readout(Style.Count, 180).At(0, -30).Into(out var rewardAmount)
                    ).Sized(200, HeaderHeight).Into(out var ownReward).Hidden()),
            Well(Width - 548, HeaderHeight).With(Row(12, Icon("icons/clock", 56), board.Timers[0]))
        );
        (board.YourRankText, board.RewardParent, board.RewardImg, board.RewardAmount) = (
            rank,
            ownReward,
            rewardImage,
            rewardAmount
        );
        var claim = GreenButton("Claim", board.OnClaimButtonClick, 360).Named("ClaimButton");
        board.ClaimButton = claim;
        // Kept because NewSetUp switches this label between "Claim" and "Continue".
        board.ClaimText = claim.Node.Below<Label>()!;
        var tools = Row(
                16,
                BlueButton("+10 rounds", board.TestAdd2Score, 260, 96).Into(out var addScore),
                OrangeButton("Finish", board.TestFinishedEvent, 240, 96).Into(out var finish),
                RedButton("Reset", () => BonusLevelController.Ensure()._Cheat_ClearDataKey(), 240, 96)
                    .Into(out var reset)
            )
            .With(new IgnoreLayout())
            .Anchored(Anchor.BottomLeft, 300, 60);
        (board.AddScoreTestBtn, board.ClearDtaTestBtn, board.ResetTestBtn) = (addScore, finish, reset);
        // Hidden until StartUp has the calendar and knows whether the player is a tester.
        foreach (var tool in new[] { addScore, finish, reset })
            tool.Node.Hidden();
        var frame = Frame(Title("Bonus Level"), board.ClosePopup, Column(16, header, board.innerBlock))
            .With(
                KeyLeagueHint.InfoButton(board.LoadHuntHintOn_i_ButtonPress),
                claim.With(new IgnoreLayout()).Anchored(Anchor.Bottom, 0, 20),
                tools
            );
        // The frame and the popup both close through ClosePopup, so a reward still due is claimed
        // rather than skipped. OnCreated reads ResetTestBtn, which must be set before that hook
        // runs.
        board.popOpenCloseAnim = Popup(board, Lowered(frame), board.ClosePopup);
        board.popOpenCloseAnim.IsAutoClose = false;
        return board.popOpenCloseAnim.Node.Named("BonusLevelLeaderBoard");
    }

    /// <summary>One row per member, in ranking order; nothing changes without a group in a known state.</summary>
    public void SetBonusLevelUsers()
    {
        var controller = Controller;
        if (controller.eventState == OnlineEventState.NotActivate)
            return;
        // No ranking counts as an empty one: the count becomes 0 and the loops below hide every
        // row.
        var sorted = controller.GetSortedParticipantDatas() ?? [];
        eventGrpUsersCount = sorted.Count;
        // Rows are only added, never removed, so afterwards every position in the ranking has a
        // row.
        while (UserList.Count < sorted.Count)
        {
            var row = rowTemplate();
            scrollView.Content.Add(row);
            UserList.Add(row.Require<BonusLevel_LbUserDetails>());
        }
        // Hides rows left from a larger group: with ten rows and seven members, positions 7 to 9
        // go.
        for (var position = 0; position < UserList.Count; position++)
            UserList[position].Node.Active = position < sorted.Count;
        for (var position = 0; position < sorted.Count; position++)
        {
            var member = sorted[position];
            // Bots, and players not found among the loaded users, get a profile made from the
            // member's own data.
            var profile =
                !member.IsBot && AllUsers.Users.GetValueOrDefault(member.UserID) is { } known
                    ? known
                    : BonusLevelController.GetLBUser(member);
            // The position is 0-based: the top member passes 0.
            UserList[position].SetData(profile, position, member.RoundScore);
        }
        YourRankText.Text =
            controller.YourRank > 0 ? Numbers.Count(controller.YourRank) : BonusLevelButtonControls.NoRank;
    }

    /// <summary>
    /// Shortens the well and the scroll view by one row pitch, leaving three whole rows: 4 pitches
    /// less a gap, less one pitch, is 3 pitches less a gap. Both sizes must change together to keep
    /// the margin.
    /// </summary>
    public void ClaimButtonShow()
    {
        innerBlock.Size = new(Width, ListHeight - ClaimRoom);
        scrollView.Node.Size = new(BonusLevel_LbUserDetails.Width, ListHeight - ClaimRoom - ListMargin);
        ClaimButton.Node.Show();
        ClaimButton.Interactable = true;
        ClaimButton.Node.Get<Animator>()?.Enabled = true;
    }

    /// <summary>
    /// Gives the list its four rows back. OnClaimButtonClick calls this before paying, so the
    /// button can't be pressed again while the reward box is up.
    /// </summary>
    public void ClaimButtonHide()
    {
        innerBlock.Size = new(Width, ListHeight);
        scrollView.Node.Size = new(BonusLevel_LbUserDetails.Width, ListHeight - ListMargin);
        ClaimButton.Node.Hide();
        ClaimButton.Interactable = false;
        ClaimButton.Node.Get<Animator>()?.Enabled = false;
    }
}
