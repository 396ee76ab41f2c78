/*
 * Builds the Pick Plate screen in code and keeps the nodes that the game rules later show, hide
 * and move. CreateGame puts the play area and its popups under one node; Create lays out the level
 * strip, the plates, the box and the buttons, and Plate makes one plate with its glow, item and
 * lid. The arrays are filled here once and hold a plate's parts at plateNo - 1, a level's counter
 * at level - 1.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class PickPlateEvent_PlayAreaController
{
    private const float PlateSize = 250;
    private const float PlateGap = 300;

    public PopOpenCloseAnim popOpenCloseAnimObject { get; private set; } = null!;
    /// <summary>
    /// The item under each plate; the same node is dealt a new reward for each level.
    /// </summary>
    public PickPlateItem[] PlateRewardItemImages { get; } = new PickPlateItem[Plates];
    public Node[] GlowObjects { get; } = new Node[Plates];
    public Node[] OpenPlateObjects { get; } = new Node[Plates];
    public Node[] ClosePlateObjects { get; } = new Node[Plates];
    public PlatAnimScript[] ClosePlateUpPartObjects { get; } = new PlatAnimScript[Plates];
    public PickPlateItem[] RewardItemsInBox { get; } = new PickPlateItem[PickPlateBox.Slots];
    public Node itemGridLayout { get; private set; } = null!;
    public PickPlateItem flyingItem { get; private set; } = null!;
    public ScrollView VerticalScrollbar { get; private set; } = null!;
    public LevelCounter[] LevelCounterAr { get; } = new LevelCounter[Levels];
    public Node SelectedLevelIndicator { get; private set; } = null!;
    /// <summary>
    /// Null until the info button is first pressed, then kept for later presses.
    /// </summary>
    public Node? TempHintContainer { get; private set; }

    /// <summary>The game and its four popups, which the start check brings onto the map.</summary>
    public static Node CreateGame() =>
        new(
            "PickPlate",
            Create(),
            PickPlateEventFreePlayController.Create(),
            PickPlateEvent_GameOverController.Create(),
            PickPlateEvent_ExitPopupController.Create(),
            PickPlatEvent_WinController.Create()
        );

    public static Node CreateHint() =>
        EventHowTo
            .Create(
                ("pickplate/cloche", "Lift one of the four lids"),
                ("rewards/gift-box", "Good food goes into your box"),
                ("rewards/bad-food", "Bad food ends the game, unless you go on")
            )
            .Named("PickPlateHint")
            .Node;

    // The strip is as wide as an odd number of counters: centred on one, or at either end, it shows each whole.
    private const int CountersInSight = 11;
    private const float CounterGap = 12;

    private static Node Create()
    {
        var game = new PickPlateEvent_PlayAreaController();
        // Each counter is stored at level - 1 while the row is built, so the array has to be
        // complete before SetLevelCounters or MoveIndicator runs.
        var strip = Row(
            CounterGap,
            [
                .. Enumerable
                    .Range(1, Levels)
                    .Select(level => LevelCounter.Create(level, out game.LevelCounterAr[level - 1])),
            ]
        );
        // Eleven counters have ten gaps between them, so the gaps add 10 × 12 = 120 to the width
        // of the counters.
        game.VerticalScrollbar = ScrollView
            .Create(strip, Axis.Horizontal)
            .Sized(CountersInSight * LevelCounter.Size + (CountersInSight - 1) * CounterGap, 116);
        // Made without a parent: MoveIndicator hangs it on the current level's counter, first when
        // SetLevelCounters runs.
        game.SelectedLevelIndicator = Icon("effects/ring", 124).Named("Current").Node;
        var plates = new Node("Plates").Sized(1240, 320);
        // Subtracting 2.5 centres four plates on zero: their x positions are -450, -150, 150 and
        // 450. Another number of plates needs another middle.
        for (var p = 1; p <= Plates; p++)
            plates.Add(game.Plate(p).At((p - 2.5f) * PlateGap, 0));
        var box = Well(1240, 150).With(PickPlateBox.Create(game.RewardItemsInBox).Into(out var grid));
        game.itemGridLayout = grid;
        var content = Column(16, Well(1240, 132).With(game.VerticalScrollbar), plates, box);
        var frame = Frame(
            Title("Pick Plate"),
            null,
            content,
            RedButton("Exit", game.ExitButttonClick, 320, 120),
            RoundButton("icons/info", game.LoadHuntHintOn_i_ButtonPress, 110)
        );
        // The flying item ignores the frame's layout, because the game sets its position itself
        // and a tween moves it. The next line finds it by this name, so the two must match.
        frame.Add(PickPlateItem.Create("Flying", 110, withPlaque: true).With(new IgnoreLayout()).Hidden());
        game.flyingItem = frame.Child("Flying")!.Get<PickPlateItem>()!;
        game.popOpenCloseAnimObject = Popup(game, frame, game.ExitButttonClick);
        game.popOpenCloseAnimObject.IsAutoClose = false;
        return game.popOpenCloseAnimObject.Node;
    }

    private Node Plate(int plateNo)
    {
        var i = plateNo - 1;
        GlowObjects[i] = Icon("effects/glow", 330).Named("Glow").At(0, -10).Node.Hidden();
        ClosePlateObjects[i] = Icon("food/plate", PlateSize).Named("Covered").Node;
        OpenPlateObjects[i] = Icon("food/plate", PlateSize).Named("Uncovered").Node.Hidden();
        var item = PickPlateItem.Create("Item", 120, withPlaque: true).At(0, -28).Hidden();
        PlateRewardItemImages[i] = item.Get<PickPlateItem>()!;
        // The click handler captures this call's plateNo. Built in the caller's loop, it would
        // capture the shared loop variable, and every lid would report the number left at its end.
        var lid = PlatAnimScript.Create(plateNo, () => OpenPlateClick(plateNo), out ClosePlateUpPartObjects[i]);
        return new Node($"Plate{plateNo}", GlowObjects[i], ClosePlateObjects[i], OpenPlateObjects[i], item, lid).Sized(
            PlateSize
        );
    }
}
