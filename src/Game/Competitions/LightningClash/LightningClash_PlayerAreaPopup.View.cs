/*
 * Builds the duel popup's controls and redraws them from the controller's state. Create runs once:
 * its helpers lay out the match view and the result view, and store each control that changes
 * later in a property. After that, SetLightningClashUsers fills both sides from a set-up duel, and
 * SetEventState picks the view, texts and price for the current state. NewSetUp calls them in that
 * order, since SetEventState has the last word on which nodes are visible. The scores and the
 * state belong to LightningClashController, so both methods have it recompute before they read.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class LightningClash_PlayerAreaPopup
{
    public const string PanelPath = "LightningClash/LightningClashPlayerArea";
    /// <summary>
    /// Also heads the duel block beside the level-complete screen, so a change here shows in both
    /// places.
    /// </summary>
    public const string Title = "ZodiverozArevu";
    private const float Width = 1040;
    private const float SideWidth = 300;
    private const float PictureSize = 190;
    private const float BarWidth = 820;
    private const float ViewHeight = 480;

    /// <summary>The pill of the duel's own countdown, which stands in for the calendar's while a duel runs.</summary>
    private Node duelTimer = null!;

    /// <summary>
    /// The round picture inside WinLossCircle, kept apart from it because SetEventState swaps its
    /// art between green and red.
    /// </summary>
    private Image winLossPicture = null!;
    private const string WinCircle = "ui/button-round-green";
    private const string LossCircle = "ui/button-round-red";
    private const float CircleSize = 300;

    public Node CurrentProfileParent { get; private set; } = null!;
    public Node OpponentProfileParent { get; private set; } = null!;
    public ProfilePictureController CurrentProfile { get; private set; } = null!;
    public Image OpponentProfilePic { get; private set; } = null!;
    public Image OpponentFrame { get; private set; } = null!;
    public Label CurrentName { get; private set; } = null!;
    public Label OpponentName { get; private set; } = null!;
    /// <summary>
    /// Shares one slot with CurrentName and starts hidden; both get the same text, so only their
    /// visibility decides which is read.
    /// </summary>
    public Label CurrentGoldenName { get; private set; } = null!;
    public Label OpponentGoldenName { get; private set; } = null!;
    public Label CurrentScore { get; private set; } = null!;
    public Label OpponentScore { get; private set; } = null!;
    public Label CurrentLevelTime { get; private set; } = null!;
    public Label OpponentLevelTime { get; private set; } = null!;
    public Slider slider { get; private set; } = null!;
    public Button PlayBtn { get; private set; } = null!;
    public Label StartBtnText { get; private set; } = null!;
    public Node CoinParent { get; private set; } = null!;
    public Node RewardTag { get; private set; } = null!;
    public Image RewardImage { get; private set; } = null!;
    public Label RewardAmount { get; private set; } = null!;
    /// <summary>
    /// The result view, shown after a loss as well as a win; SetEventState changes its word, circle
    /// and crown to suit.
    /// </summary>
    public Node WinObject { get; private set; } = null!;
    /// <summary>
    /// Despite its name this is the match view with both sides and the bar, and it is hidden once
    /// the duel is won or lost.
    /// </summary>
    public Node LossObject { get; private set; } = null!;
    public Node WinnerProfile { get; private set; } = null!;
    public Node WinLossCircle { get; private set; } = null!;
    public Label WinLossText { get; private set; } = null!;
    public ProfilePictureController WinProfilePicController { get; private set; } = null!;
    public Label WinNameText { get; private set; } = null!;
    public Label WinGoldenNameText { get; private set; } = null!;
    public Node Crown { get; private set; } = null!;
    public Label QuoteText { get; private set; } = null!;
    /// <summary>
    /// Labels of the calendar's countdown; StartUp adds them to the calendar's own list and gives
    /// them its current text.
    /// </summary>
    public Label[] TimerTextAr { get; private set; } = [];
    /// <summary>
    /// The calendar's whole pill, not just its label, so hiding it takes the clock icon away too.
    /// </summary>
    public Node DefaultTimerText { get; private set; } = null!;
    public Label _30MinTimerText { get; private set; } = null!;
    /// <summary>
    /// Shown when a duel is started and hidden by SearchOpponent once its shuffle of pictures ends.
    /// </summary>
    public Node searchingOpponent { get; private set; } = null!;

    /// <summary>The duel's popup and its controller, which the start check brings onto the map.</summary>
    public static Node CreateDuel() => new("LightningClash", LightningClashController.Create(), Create());

    private static Node Create()
    {
        var popup = new LightningClash_PlayerAreaPopup { IsAutoClose = false };
        var calendarPill = Pill("icons/clock", 300, out var calendarCountdown).Named("EventTimer");
        var duelPill = Pill("icons/clock", 300, out var duelCountdown).Named("DuelTimer");
        popup.TimerTextAr = [calendarCountdown];
        (popup.DefaultTimerText, popup._30MinTimerText) = (calendarPill.Node, duelCountdown);
        // Both pills occupy the same 300 by 72 place on the right, so DuelCountdown shows one and
        // hides the other.
        var head = new Node(
            "Head",
            Text(Style.Small.Wrapping(), Initial_StartQuote, 620, 90)
                .Into(out var quote)
                .Pivoted(Anchor.Left)
                .Anchored(Anchor.Left, 0, 0),
            new Node("Timers", calendarPill, duelPill.Node.Hidden())
                .Sized(300, 72)
                .Pivoted(Anchor.Right)
                .Anchored(Anchor.Right, 0, 0)
        ).Sized(Width, 100);
        popup.duelTimer = duelPill.Node;
        popup.QuoteText = quote;
        // The side builders assign the popup's properties as they run, so these calls do more than
        // lay out nodes. Each side is inset by half its width, 150, from its edge, which leaves
        // 440 of the 1040 between them.
        var match = new Node(
            "Match",
            popup.PlayerSide().Anchored(Anchor.Left, SideWidth / 2, 40),
            Middle().At(0, 90),
            popup.RewardBox().At(0, -95),
            popup.OpponentSide().Anchored(Anchor.Right, -SideWidth / 2, 40),
            popup.Balance().At(0, -205)
        ).Sized(Width, ViewHeight);
        popup.LossObject = match;
        popup.WinObject = popup.Result().Sized(Width, ViewHeight).Hidden();
        // The two views have the same size and share one parent, so switching between them doesn't
        // shift the head or the button.
        var content = Column(8, head, new Node("Views", match, popup.WinObject).Sized(Width, ViewHeight));
        // The frame and the popup are both given ClosePlayerAreaPopup, so either way out claims a
        // win or ends a loss rather than merely hiding the panel.
        var frame = Frame(Ui.Title(Title), popup.ClosePlayerAreaPopup, content, popup.ActionButton().Node);
        Popup(popup, Lowered(frame), popup.ClosePlayerAreaPopup);
        return popup.Node;
    }

    private Node PlayerSide()
    {
        CurrentProfile = ProfilePictureController.Create(PictureSize, isMine: true, isTappable: false);
        // The labels come back through locals because C# does not allow a property as an out
        // argument.
        CurrentProfileParent = Side(
            "Player",
            CurrentProfile.Node,
            out var name,
            out var golden,
            out var score,
            out var time
        );
        (CurrentName, CurrentGoldenName, CurrentScore, CurrentLevelTime) = (name, golden, score, time);
        return CurrentProfileParent;
    }

    private Node OpponentSide()
    {
        // The first avatar and frame are only starting art; ShowOpponentPicture puts in the bot's
        // own. At 0.92 of the size the avatar is about 175 wide inside a frame of 190.
        OpponentProfilePic = Icon(Pictures.AvtarSpritePicList[0], PictureSize * 0.92f).Named("Avatar");
        OpponentFrame = Icon(Pictures.AvtarFrameList[0], PictureSize).Named("Frame");
        searchingOpponent = Panel("ui/counter-pill", 250, 56)
            .At(0, -PictureSize / 2 + 10)
            .With(Text(Style.Caption, "Searching...", 230))
            .Named("Searching")
            .Node.Hidden();
        var picture = new Node(
            "Picture",
            // Stands in for the opponent until one is found.
            Icon("icons/question", PictureSize * 0.5f).Named("Unknown"),
            OpponentProfilePic,
            OpponentFrame,
            searchingOpponent
        ).Sized(PictureSize);
        OpponentProfileParent = Side("Opponent", picture, out var name, out var golden, out var score, out var time);
        (OpponentName, OpponentGoldenName, OpponentScore, OpponentLevelTime) = (name, golden, score, time);
        return OpponentProfileParent;
    }

    /// <summary>
    /// Lays out one side the same way for player and opponent; the caller supplies the picture and
    /// stores the labels, since a static method has no popup to store them in.
    /// </summary>
    private static Node Side(
        string name,
        Node picture,
        out Label plainName,
        out Label goldenName,
        out Label score,
        out Label levelTime
    ) =>
        Column(
                4,
                picture,
                new Node(
                    "Names",
                    Readout(Style.Count, SideWidth, 52).Into(out plainName),
                    Readout(Style.Count.Coloured(Palette.Gold), SideWidth, 52).Into(out goldenName).Node.Hidden()
                ).Sized(SideWidth, 52),
                Readout(Style.BigNumber, SideWidth, 70, "0").Into(out score).Named("Score"),
                Readout(Style.Caption, SideWidth, 34).Into(out levelTime)
            )
            .Named(name);

    private static Node Middle() =>
        Column(4, Swaying(Icon("clash/bolt", 130)).Named("Bolt"), Text(Style.Title, "VS", 200, 80)).Named("Middle");

    private Node RewardBox()
    {
        RewardImage = Icon("icons/coin", 80);
        RewardAmount = Readout(Style.Count, 130, 52);
        RewardTag = Panel("ui/panel-bubble", 250, 110).With(Row(6, RewardImage, RewardAmount)).Named("RewardTag").Node;
        return RewardTag;
    }

    private Node Balance()
    {
        var bar = Bar(BarWidth, out var fill, 48).Named("Balance");
        slider = new Slider(fill.Node);
        bar.Node.Add(slider);
        // Matches what BarShare returns for no points, so the bar doesn't move when the first 0 to
        // 0 is shown.
        slider.Value = 0.5f;
        return bar.Node;
    }

    private Node Result()
    {
        // The word keeps to the round picture's face, which its rim rings at three quarters of its width.
        var circle = Icon(WinCircle, CircleSize);
        // The glow is the outer node and carries the circle, which carries the word, so hiding
        // WinLossCircle hides all three. The word gets 225 of the circle's 300.
        WinLossCircle = Icon("effects/glow", 420)
            .With(circle.With(Readout(Style.Title.OfSize(52), CircleSize * 0.75f, 90).Into(out var text).At(0, 8)))
            .Named("WinLossCircle")
            .Node.Hidden();
        winLossPicture = circle;
        WinLossText = text;
        // Built as the player's own picture, because the result view shows the player whether the
        // duel was won or lost.
        WinProfilePicController = ProfilePictureController.Create(220, isMine: true, isTappable: false);
        Crown = Icon("rush/crown", 120).At(0, 150).Named("Crown").Node;
        WinnerProfile = Column(
                6,
                new Node("Winner", WinProfilePicController.Node, Crown).Sized(220),
                new Node(
                    "Names",
                    Readout(Style.Count, 420, 56).Into(out var plain),
                    Readout(Style.Count.Coloured(Palette.Gold), 420, 56).Into(out var golden).Node.Hidden()
                ).Sized(420, 56)
            )
            .Named("WinnerProfile");
        (WinNameText, WinGoldenNameText) = (plain, golden);
        return new Node("Result", WinLossCircle.At(-240, 10), WinnerProfile.At(220, 10));
    }

    private Button ActionButton()
    {
        StartBtnText = Readout(Style.Button.OfSize(76), 380, 90, Tr("Start"));
        // The price is written from EntryCoins, the same constant PlayBtnClick checks and deducts,
        // so the label and the charge stay equal.
        CoinParent = Row(6, Icon("icons/coin", 48), Readout(Style.Count, 110, 48, Numbers.Count(EntryCoins)))
            .Named("Price")
            .At(0, -40)
            .Hidden();
        PlayBtn = WideButton(
                "green",
                PlayBtnClick,
                460,
                150,
                new Node("Face", StartBtnText, CoinParent).Sized(420, 130)
            )
            .Named("PlayBtn");
        return PlayBtn;
    }

    /// <summary>The view of the duel's state, from the scores as last computed.</summary>
    private void SetEventState()
    {
        if (Controller is not { } controller)
            return;
        // The state is refreshed before it is read, and the local copy then keeps the whole redraw
        // on one value.
        controller.UpdateState();
        var state = controller.eventState;
        var isResult = state is OnlineEventState.Win or OnlineEventState.Loss;
        // A price applies only before a duel starts, and only if one was already started in this
        // calendar period; the period's first is free.
        var costs = state == OnlineEventState.NotActivate && IsActivateOnceInAWeek();
        LossObject.Active = !isResult;
        WinObject.Active = isResult;
        StartBtnText.Text = ButtonText(state);
        StartBtnText.Node.At(0, costs ? RaisedWithPrice : Raised);
        // More than decoration: PlayBtnClick takes the entry coins exactly when this node is
        // active, so showing it wrongly would charge the player.
        CoinParent.Active = costs;
        RewardTag.Active = state != OnlineEventState.Loss;
        QuoteText.Text = Quote(state);
        WinLossCircle.Active = isResult;
        WinLossText.Text = Tr(state == OnlineEventState.Win ? "WIN" : "LOSS");
        winLossPicture.Picture = Art.Get(state == OnlineEventState.Win ? WinCircle : LossCircle);
        Crown.Active = state == OnlineEventState.Win;
        // Hides both sides on a result and brings them back otherwise, undoing what an earlier
        // result left hidden.
        CurrentProfileParent.Active = OpponentProfileParent.Active = !isResult;
        WinnerProfile.Active = isResult;
        if (state == OnlineEventState.NotActivate)
        {
            // With the avatar hidden the question mark stands for the opponent, until
            // ShowOpponentPicture shows the avatar again.
            OpponentProfilePic.Node.Hide();
            CurrentName.Text = SPrefs.GetString(DBKeys.Login_UserName);
            if (CurrentName.Text.Length == 0)
                CurrentName.Text = Tr("Current");
            OpponentName.Text = Tr("Opponent");
            CurrentName.Node.Show();
            OpponentName.Node.Show();
            CurrentGoldenName.Node.Hide();
            OpponentGoldenName.Node.Hide();
            // No points on either side put the bar in the middle and both scores at 0, clearing
            // what a finished duel left behind.
            SetSlider(0, 0);
        }
        else if (isResult)
        {
            var user = controller.GetUser;
            WinProfilePicController.SetData(user);
            // The pass decides between the plain and the golden label; both are given the name
            // first, so exactly one shows it.
            var isGolden = CurrentUser.User.IsPurchasedCookPass;
            WinNameText.Text = WinGoldenNameText.Text = LightningClashController.ShownName(user.DisplayName);
            WinNameText.Node.Active = !isGolden;
            WinGoldenNameText.Node.Active = isGolden;
        }
    }

    /// <summary>
    /// The default arm covers NotActivate and any state not named here, so an unlisted state reads
    /// as one in which a duel can be started.
    /// </summary>
    private static string ButtonText(OnlineEventState state) =>
        Tr(
            state switch
            {
                OnlineEventState.Running => "Play",
                OnlineEventState.Win => "Claim",
                OnlineEventState.Loss => "Continue",
                _ => "Start",
            }
        );

    private static string Quote(OnlineEventState state) =>
        Tr(
            state switch
            {
                OnlineEventState.Running => AfterJoined_StarQuote,
                OnlineEventState.Win => WinnerQuote,
                OnlineEventState.Loss => LossQuote,
                _ => Initial_StartQuote,
            }
        );

    /// <summary>Both sides of a duel, their points and the bar.</summary>
    private void SetLightningClashUsers()
    {
        // Needs both a controller and duel data; without either, the controls keep what they show.
        if (Controller is not { lightningClashUsersClass: { } duel } controller)
            return;
        // Must come before SetSlider below, which takes its two scores from the controller.
        controller.UpdateScore();
        CurrentProfileParent.Show();
        OpponentProfileParent.Show();
        CurrentProfile.SetData(controller.GetUser);
        // On a new duel SearchOpponent then shuffles random pictures over this one and calls the
        // same method again to restore it.
        ShowOpponentPicture();
        var (player, bot) = (duel.CurrentUser, duel.OpponentUser);
        var playerName = LightningClashController.ShownName(player.DisplayName);
        (CurrentName.Text, CurrentGoldenName.Text) = (playerName, playerName);
        (OpponentName.Text, OpponentGoldenName.Text) = (bot.DisplayName, bot.DisplayName);
        CurrentName.Node.Show();
        OpponentName.Node.Show();
        SetSlider(controller.CurrentScore, controller.OppponentScore);
        // Only testers see the level times in seconds; for other players the labels are emptied,
        // which also clears an earlier value.
        var isTester = CheckZQV_STORE.IsTester();
        CurrentLevelTime.Text = isTester ? $"{Numbers.Count(duel.PlayTimeAtStartTime)} s" : "";
        OpponentLevelTime.Text = isTester ? $"{Numbers.Count(bot.LevelTime)} s" : "";
    }

    private void ShowOpponentPicture()
    {
        if (Controller?.lightningClashUsersClass?.OpponentUser is not { } bot)
            return;
        var pictures = Pictures;
        // The remainder wraps an index past the end of the list: avatar 12 among 10 pictures gives
        // number 2. It relies on indices from zero up and lists that aren't empty.
        OpponentProfilePic.Picture = pictures.AvtarSpritePicList[bot.Avtar % pictures.AvtarSpritePicList.Count];
        OpponentFrame.Picture = pictures.AvtarFrameList[bot.Frame % pictures.AvtarFrameList.Count];
        OpponentProfilePic.Node.Show();
    }

    /// <summary>
    /// Writes the scores at once and lets the bar follow over 1.2 seconds. Points of 2 to 6 make a
    /// share of 0.25, which BarShare holds at 0.3.
    /// </summary>
    private void SetSlider(int current, int opponent)
    {
        CurrentScore.Text = Numbers.Count(current);
        OpponentScore.Text = Numbers.Count(opponent);
        // A redraw can come while the bar still moves, and NewSetUp may be followed by more; the
        // old tween has to end so it doesn't pull towards the former share.
        slider.KillTweens();
        slider.ValueTo(BarShare(current, opponent), BarSeconds).Eased(Ease.Linear).Unscaled();
    }
}
