/*
 * Builds the truck list's screen and holds the measures that place its tabs. Create makes the list
 * component before the nodes, so that their click handlers and fields can refer to it, then puts
 * the bonus tab in the slot behind the last truck. LastTruckScroller and
 * PlayNewTruckUnlockParticles sit on the same node and move the list through Slide.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class AllTruckTabInitializer
{
    /// <summary>Between two tabs, and before the first.</summary>
    public const float Gap = 70;
    /// <summary>
    /// From one tab's left edge to the next: 416 + 70 = 486.
    /// </summary>
    public const float Pitch = MyTruckButton.Width + Gap;

    private ScrollView ScrollRect = null!;
    private OtherPopup otherPopup = null!;

    public MyTruckButton[] Tabs { get; private init; } = [];

    public static Node Create()
    {
        var list = new AllTruckTabInitializer
        {
            Tabs =
            [
                .. Enumerable
                    .Range(0, Journey.TruckCount)
                    .Select(i => InSlot(MyTruckButton.Create(), i).Named($"Truck{i + 1}")),
            ],
        };
        // One slot more than there are trucks, for the bonus tab, with a gap at both ends: 3
        // trucks give 70 + 486 * 4 = 2014.
        var content = new Node("Tabs")
            .Sized(Gap + Pitch * (list.DataLength + 1), MyTruckButton.Height)
            .With(list.Tabs)
            .With(InSlot(BonusTab(list.OnBonusLevelPlayButtonClick), list.DataLength));
        return new Node(
            "TruckSelection",
            new Canvas(order: 3),
            list,
            new OtherPopup(list.LoadLevelScreenByCloseButton).Into(out list.otherPopup),
            new LastTruckScroller(),
            new PlayNewTruckUnlockParticles(),
            Image
                .Box(Palette.Dimmer.WithAlpha(0.7f))
                .Named("Shade")
                .Stretched()
                .Set(shade => shade.CatchesPresses = true),
            ScrollView.Create(content, Axis.Horizontal).Stretched(24, 190, 24, 170).Into(out list.ScrollRect),
            Panel("ui/ribbon-title", 760, 176).Anchored(Anchor.Top, 0, -108).With(Title("Trucks").At(0, 24)),
            CloseButton(list.LoadLevelScreenByCloseButton).Anchored(Anchor.TopRight, -88, -88),
            YearButtonsTruckSelection.Create(list.ScrollRect).Anchored(Anchor.Bottom, 0, 96)
        );
    }

    /// <summary>Slides the tabs between two positions, which count down from 0 at the first tab.</summary>
    public Tween Slide(float from, float to, float seconds)
    {
        // Leftover scrolling speed or an earlier slide would compete with the new tween for the
        // same offset, so both are stopped first.
        ScrollRect.Velocity = 0;
        ScrollRect.KillTweens();
        // The sign flips because the scroll view's offset counts up: a position of -300 is an
        // offset of 300.
        return Tween.Value(ScrollRect, from, to, seconds, x => ScrollRect.Offset = -x);
    }

    /// <summary>
    /// Slots count from 0, and the position is that of the tab's centre: slot 0 lies at 70 + 208 =
    /// 278, slot 1 at 764.
    /// </summary>
    private static T InSlot<T>(T tab, int index)
        where T : SceneObject => tab.Anchored(Anchor.Left, Gap + Pitch * index + MyTruckButton.Width / 2);

    private static Button BonusTab(Action onClick) =>
        Tappable(
                new Image(Frames.Berry)
                    .Sized(MyTruckButton.Width, MyTruckButton.Height)
                    .With(
                        Icon("effects/rays", 340).At(0, 60).Set(rays => rays.Color = Palette.Gold),
                        Icon("icons/trophy", 230).At(0, 60),
                        Text(Style.Count.OfSize(48), "Bonus Level", 320).At(0, -140)
                    ),
                onClick
            )
            .Named("BonusLevel");
}
