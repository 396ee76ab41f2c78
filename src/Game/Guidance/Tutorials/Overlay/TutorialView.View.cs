using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

public sealed partial class TutorialView
{
    /// <summary>The sorting order of a button that stands above the overlay. Only the hand is higher.</summary>
    public const int LiftedOrder = 6003;

    private const float CircleSize = 250;
    private const float ChefRoom = 250;
    private const float ChefScale = 0.56f;

    // The meters along the top of every screen stand within this many pixels of its edge, even as a counter
    // swells on a dish or the chef's hat hops.
    private const float MeterRoom = 140;

    private static readonly Vector2 ChefPlace = new(-ChefRoom / 2, -44);

    // The chef's figure within his picture, which has room at the sides for waving arms.
    private static readonly Vector2 ChefFigure = new(360, ChefRig.Height);

    private Image imageRayCastBlocker = null!;
    private Spotlights imageBg = null!;
    private Node goMsg = null!;
    private Label textMsgLocalize = null!;
    private Node goScreen = null!;
    private Node goCircleRing = null!;
    private Node goSecondaryCircle = null!;
    private Node goOrderLight = null!;
    private Node goChef = null!;
    private Node goSkipBtn = null!;

    public Node goTapToContinue = null!;
    public Node goCircle = null!;
    public Node goHand = null!;

    public static TutorialView Create()
    {
        var view = new TutorialView();
        var passThrough = Image.TapArea().Set(area => area.PassesThrough = true);
        view.goCircle = new Node("Circle", passThrough, new PressRelay(view.OnCircleClick)).Sized(CircleSize);

        // An order box has its origin at its foot.
        var orderLight = new Node("Light").Sized(310).At(0, 92).Into(out view.goOrderLight);
        return view.Named(nameof(TutorialView))
            .Stretched()
            .Hidden()
            .With(
                Image.TapArea().Named("Blocker").Stretched().Into(out view.imageRayCastBlocker),
                new Spotlights(view.goCircle, orderLight) { Color = Palette.Dimmer.WithAlpha(0.62f) }
                    .Stretched()
                    .Into(out view.imageBg),
                new Node("Screen", new Button(view.OnScreenClick)).Stretched().Into(out view.goScreen),
                new Node("Second circle", orderLight).Into(out view.goSecondaryCircle),
                view.goCircle,
                PointingHand.Ring(CircleSize).Into(out view.goCircleRing),
                view.Message().Into(out view.goMsg),
                view.Skip().Into(out view.goSkipBtn),
                PointingHand.Create().With(new SortOrder(LiftedOrder + 1)).Into(out view.goHand)
            );
    }

    private Node Message() =>
        Panel("ui/panel-bubble", 0, 0)
            .Named("Message")
            .With(
                Readout(Style.Body, 0).Stretched(50, 24, 50, 36).Into(out textMsgLocalize),
                new Node("Mascot", MaskAnimationHandle.Create())
                    .Scaled(ChefScale)
                    .Anchored(Anchor.Left, ChefPlace.X, ChefPlace.Y)
                    .Into(out goChef),
                Text(Style.Count, "Tap to continue", 700).Anchored(Anchor.Bottom, 0, -38).Node.Into(out goTapToContinue)
            )
            .Node;

    private Node Skip()
    {
        var edges = TutorialSkip.Ends();
        return TutorialSkip.Create(OnSkipClick).With(edges).With(new ScreenInSideSetter(edges)).Node;
    }

    /// <summary>Answers the press itself, as the station under it does, so that the two cannot disagree.</summary>
    private sealed class PressRelay(Action onPress) : Component, IPressHandler
    {
        void IPressHandler.OnPress() => onPress();
    }
}
