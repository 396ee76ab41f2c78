using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class DailyTaskMaster
{
    private const float RowGap = 16;

    private Node ParentHolder = null!;
    private Animator chest = null!;
    private Label TimerText = null!;
    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;

    /// <summary>How many of today's rows are claimed, 0 to 1.</summary>
    public Image slider { get; private set; } = null!;

    /// <summary>The claim button's face on a claimed row.</summary>
    public Picture LockedSprite => Art.Get("ui/button-grey");

    /// <summary>The map button's dot, countdown and lock; set by the button.</summary>
    public Node? DailyTaskCompleteNotificationImage { get; private set; }
    public Label? LevelScreenBtnTimerText { get; private set; }
    public Node? LockBtn { get; private set; }

    /// <summary>The board's entry in the news feed, on the map button; set by the button.</summary>
    public NewsFeedEventBtnState? newsFeedEventBtnstate { get; private set; }

    public static Node Create()
    {
        var board = new DailyTaskMaster();
        board.chest = Chest.Oak();
        var chestButton = Tappable(board.chest.Scaled(0.62f), () => board.RewardChestClick(board.chest.Node))
            .Named("TaskChest");
        var bar = Bar(320, out var fill);
        board.slider = fill;
        var side = Column(
            20,
            new Node("ChestHolder").Sized(320, 300).With(chestButton.At(0, 10)),
            bar,
            Row(
                12,
                Icon("icons/clock", 60),
                Readout(Style.Count, 220).Set(label => label.Grows = Axis.Horizontal).Into(out board.TimerText)
            )
        );
        board.ParentHolder = Column(RowGap)
            .Sized(AchivementButtonPrefab.Width, RowsADay * (AchivementButtonPrefab.Height + RowGap) - RowGap);
        board.PopOpenCloseAnimInstance = Popup(
            board,
            "Daily Tasks",
            board.CloseDailyTaskPanel,
            Row(32, side, board.ParentHolder)
        );
        board.PopOpenCloseAnimInstance.IsAutoClose = false;
        return board.PopOpenCloseAnimInstance.Node;
    }

    /// <summary>The map's way to the board, with its countdown; a lock until the board opens at level 3.</summary>
    public static Node CreateButton()
    {
        var open = MapButton("icons/dish", "Tasks", () => instance.OrNull()?.OpenDailyTaskPanel(), "red")
            .Named("Tasks");
        var dot = Icon("ui/badge-red", 40).At(46, 58).Node.Hidden();
        var locked = MapButton("icons/lock", "Tasks", () => instance.OrNull()?.OpenDailyTaskPanel(), "grey")
            .Named("TasksLocked");
        var newsFeed = new NewsFeedEventBtnState { EventName = NewsFeedName, IsSameClickEvent = true };
        var button = new Node(
            "DailyTaskButton",
            new Attachment(open.Node.Below<Label>()!, dot),
            newsFeed,
            open.Node.With(dot),
            locked.Node.Hidden()
        ).Sized(152, 156);
        return button;
    }

    /// <summary>Hands the map button's pieces to the board, and shows the button's look.</summary>
    private sealed class Attachment(Label timer, Node dot) : Component
    {
        protected override void OnStart()
        {
            LevelScenePanels.instance?.DailyTaskButton = Node;
            var unlocked = IsUnlocked();
            (Node.Children[0].Active, Node.Children[1].Active) = (unlocked, !unlocked);
            if (instance.OrNull() is not { } board)
                return;
            (board.LevelScreenBtnTimerText, board.DailyTaskCompleteNotificationImage, board.LockBtn) = (
                timer,
                dot,
                Node.Children[1]
            );
            board.newsFeedEventBtnstate = Node.Get<NewsFeedEventBtnState>();
            board.RegisterNewsFeed();
            board.CheckForAnyClaimReadyOrNot();
        }
    }
}
