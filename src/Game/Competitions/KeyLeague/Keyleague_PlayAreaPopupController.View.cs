using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

// The league popup: the player's place and reward over the list of the group, the quote, the countdown and the claim.
public sealed partial class Keyleague_PlayAreaPopupController
{
    private const float Width = RowLook.Width + 40;
    private const float HeaderHeight = 120;

    /// <summary>One row of the list and the gap under it.</summary>
    private const float RowPitch = RowLook.Height + RowLook.Gap;

    /// <summary>The list's height without the claim button: four whole rows, so that none shows cut at the top.</summary>
    private const float ListHeight = 4 * RowPitch - RowLook.Gap + ListMargin;

    private const float ListMargin = 32;

    /// <summary>The room the list gives up for the claim button: a row.</summary>
    private const float ClaimRoom = RowPitch;

    public PopOpenCloseAnim popOpenCloseAnim = null!;

    /// <summary>Makes one row of the list.</summary>
    public Func<Node> keyleague_LbuserDetailsPrefab { get; } = Keyleague_LbUserDetails.Create;

    public Label YourRankText = null!;
    public ScrollView scrollView = null!;
    public Node ChestBox = null!;
    public Node BoosterParent = null!;
    public Image BoosterImg = null!;
    public Label BoosterRewardAmount = null!;
    public Node innerBlock = null!;
    public Button ClaimButton = null!;
    public Label ClaimText = null!;
    public Label[] Timers = [];
    public Label topQuote = null!;
    public Node NotGetingRewardStrip = null!;
    public Button AddScoreTestBtn = null!;
    public Button ClearDtaTestBtn = null!;
    public Node? TempHintContainer { get; private set; }

    /// <summary>The rows made so far, in list order: one for each participant of the group.</summary>
    public List<Keyleague_LbUserDetails> UserList { get; } = [];

    /// <summary>The league, its info popup and its hint popup, which the start check brings onto the map.</summary>
    public static Node CreateLeague() =>
        new("KeyLeague", Create(), Keyleague_InfoPopup.Create(), Keyleague_HintPopup.Create());

    /// <summary>The overlay that explains the league, over the popup that asks for it.</summary>
    public static Node CreateHint() =>
        KeyLeagueHint.Create(
            ("icons/key", "Win levels that hold a key"),
            ("icons/trophy", "Collect more keys than the other chefs"),
            ("rewards/chest", "When the week ends, your place pays its reward")
        );

    private static Node Create()
    {
        var league = new Keyleague_PlayAreaPopupController();
        var list = Column(RowLook.Gap, [NoRewardStrip(out league.NotGetingRewardStrip)]);
        league.scrollView = ScrollView.Create(list).Sized(RowLook.Width, ListHeight - ListMargin);
        league.innerBlock = Well(Width, ListHeight).With(league.scrollView).Node;
        league.Timers = [Readout(Style.Count, 260)];
        var header = Row(
            24,
            Well(300, HeaderHeight)
                .With(
                    Text(Style.Heading, "Your rank", 260).At(0, 30),
                    Readout(Style.BigNumber, 260).At(0, -18).Into(out league.YourRankText)
                ),
            Well(200, HeaderHeight)
                .With(
                    Icon("rewards/chest", 100).Named("ChestBox").Node.Into(out league.ChestBox).Hidden(),
                    new Node(
                        "BoosterParent",
                        Icon((Picture?)null, 80).At(0, 12).Into(out league.BoosterImg),
                        Readout(Style.Count, 180).At(0, -36).Into(out league.BoosterRewardAmount)
                    )
                        .Sized(200, HeaderHeight)
                        .Into(out league.BoosterParent)
                        .Hidden()
                ),
            Well(Width - 548, HeaderHeight)
                .With(
                    Column(
                        4,
                        Text(Style.Small, StartQuote, Width - 600).Into(out league.topQuote),
                        Row(12, Icon("icons/clock", 56), league.Timers[0])
                    )
                )
        );
        var claim = GreenButton("Claim", () => league.ClaimButtonClick(false), 360)
            .Named("ClaimButton")
            .Into(out league.ClaimButton);
        league.ClaimText = claim.Node.Below<Label>()!;
        var tools = Row(
                16,
                BlueButton("+2 keys", league.TestAdd2Score, 240, 96).Into(out league.AddScoreTestBtn),
                OrangeButton("Finish", league.TestFinishedEvent, 240, 96).Into(out league.ClearDtaTestBtn)
            )
            .With(new IgnoreLayout())
            .Anchored(Anchor.BottomLeft, 300, 60);
        var frame = Frame(
                Title("Key League"),
                () => league.ClaimButtonClick(true),
                Column(16, header, league.innerBlock)
            )
            .With(
                KeyLeagueHint.InfoButton(league.LoadHuntHintOn_i_ButtonPress),
                claim.With(new IgnoreLayout()).Anchored(Anchor.Bottom, 0, 20),
                tools
            );
        league.popOpenCloseAnim = Popup(league, Lowered(frame), () => league.ClaimButtonClick(true));
        league.popOpenCloseAnim.IsAutoClose = false;
        return league.popOpenCloseAnim.Node;
    }

    // The strip above the first participant who has no key yet: from there on, nobody is paid.
    private static Node NoRewardStrip(out Node strip) =>
        strip = Panel("ui/counter-pill", RowLook.Width, 64)
            .Named("NoRewardStrip")
            .With(Text(Style.Caption, "No reward without a key", RowLook.Width - 80))
            .Node.Hidden();

    /// <summary>Refreshes the scores and fills the list in ranking order, with the strip above the first without keys.</summary>
    public void SetKeyLeagueUsers()
    {
        if (!CheckIsNotNull())
            return;
        UpdateCurrentAndBotUsersScore();
        var users = keyLeagueUsersClass!.eventGrpUsers!;
        var content = scrollView.Content;
        while (UserList.Count < users.Length)
        {
            var row = keyleague_LbuserDetailsPrefab();
            content.Add(row);
            UserList.Add(row.Require<Keyleague_LbUserDetails>());
        }
        for (var row = 0; row < UserList.Count; row++)
            UserList[row].Node.Active = row < users.Length;
        var sorted = GetSortedParticipantDatas();
        var firstWithout = -1;
        for (var position = 0; position < sorted.Count; position++)
        {
            var user = sorted[position];
            var score = user.LeagueScore();
            UserList[position].SetData(Profile(user), position, score, user.LevelTime);
            if (score < 1 && firstWithout < 0)
                firstWithout = position;
        }
        SetNotGetingRewardStrip(firstWithout);
    }

    /// <summary>Stands the strip just above row <paramref name="index"/>, or hides it for none.</summary>
    public void SetNotGetingRewardStrip(int index)
    {
        NotGetingRewardStrip.Active = index >= 0;
        if (index < 0)
            return;
        // The rows stand in list order, and the strip among them at the place of the row it comes before.
        foreach (var (position, row) in UserList.Index())
            row.Node.SiblingIndex = position;
        NotGetingRewardStrip.SiblingIndex = index;
    }

    public void ClaimButtonShow()
    {
        innerBlock.Size = new(Width, ListHeight - ClaimRoom);
        scrollView.Node.Size = new(RowLook.Width, ListHeight - ClaimRoom - ListMargin);
        ClaimButton.Node.Show();
        ClaimButton.Interactable = true;
        SetKeyLeagueQuote();
        ClaimButton.Node.Get<Animator>()?.Enabled = true;
    }

    public void ClaimButtonHide()
    {
        innerBlock.Size = new(Width, ListHeight);
        scrollView.Node.Size = new(RowLook.Width, ListHeight - ListMargin);
        ClaimButton.Node.Hide();
        ClaimButton.Interactable = false;
        ClaimButton.Node.Get<Animator>()?.Enabled = false;
    }

    /// <summary>
    /// Whether the league runs, with its quote: hidden while it runs, and once it is over the previous record's,
    /// shown while no claim button stands.
    /// </summary>
    public bool SetKeyLeagueQuote()
    {
        var isRunning = IsLeagueRunning();
        topQuote.Text = Tr(isRunning ? StartQuote : PreviourQuote);
        topQuote.Node.Active = !isRunning && !ClaimButton.Node.Active;
        return isRunning;
    }

    /// <summary>Hands the popup's countdown labels to the calendar, which rewrites them every second.</summary>
    public void AssignTimerText()
    {
        if (Calendar is not { } calendar)
            return;
        foreach (var label in Timers)
        {
            calendar.TimerTextAr.Add(label);
            label.Text = calendar.TimerString;
        }
    }

    public void SetRankOnLevelScreen() => KeyLeagueEventStartCheck.instance.OrNull()?.SetRankOnLevelScreen();

    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = KeyLeagueHint.Show(TempHintContainer, popOpenCloseAnim.MyPanel);

    // The list's scroll starts from the top, after the popup has begun to open.
    private IEnumerator<Wait> OpenPopupIE()
    {
        scrollView.Enabled = false;
        yield return Wait.NextFrame;
        scrollView.Enabled = true;
        var scroll = scrollView.ScrollTo(1, ScrollSeconds);
        yield return Wait.For(scroll);
        scrollView.NormalizedPosition = 1;
        SetKeyLeagueUsers();
        opening = null;
    }

    // The player's place and its reward, for a player who has won keys on a paid place.
    private void ShowRewardPreview(int place) =>
        Keyleague_LbUserDetails.ShowReward(
            RewardsOf(place + 1),
            ChestBox,
            BoosterParent,
            BoosterImg,
            BoosterRewardAmount
        );

    private static LBUserDetail Profile(KeyLeagueUser user) =>
        new()
        {
            ID = user.UserID,
            DisplayName = user.DisplayName,
            AvtarPic = user.Avtar,
            AvtarFrame = user.Frame,
            KeyLeagueScore = user.KeyScore,
            Country = "",
        };

    /// <summary>The reward rows of a place from 1, for the rows' chests; none beyond the paid places.</summary>
    internal List<RewardDataType> RewardsOf(int rank) =>
        rank >= 1 && rank <= rewardData.Count ? rewardData[rank - 1].givenRewards : [];
}
