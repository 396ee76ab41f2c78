/*
 * Builds the card's node tree and animations, and writes the level's target and limits on it.
 * Create fills the view fields through Into while it nests the nodes, and the clips find their
 * nodes by path, so renaming "Card", "Dimmer" or "Target" means changing the clips too. The target
 * and welcome panels start hidden, and the card's control code shows them in turn. FillLines must
 * run before the mover starts, since it hands the mover the icons to move.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

public sealed partial class FoodHintCanvasScript
{
    private const float LineWidth = 760;

    private readonly LevelTargetMover mover = new();
    private Animator TargetHint = null!;
    private Node TargetInfoHolder = null!;
    private Node lines = null!;
    private Node WelcomeScreen = null!;
    private Label WelcomeText = null!;
    private Node TapDetectObject = null!;
    private Image dimmer = null!;

    /// <summary>
    /// Grows from 0.2 to an overshoot of 1.06 at 0.2 seconds, then settles at full size by 0.32.
    /// </summary>
    private static AnimationClip SpringIn =>
        new AnimationClip(In).Scale("", (0, 0.2f), (0.2f, 1.06f), (0.32f, 1)).Eased(Ease.OutQuad);

    public static Node Create()
    {
        var card = new FoodHintCanvasScript();
        // Out takes the dimmer up at 0.6, where In leaves it, so the fade does not jump. The
        // target panel rises 30, then drops 1100, and the card switches off at 0.3 seconds as the
        // drop ends.
        card.TargetHint = new(
            new AnimationClip("Waiting").Hide("Card"),
            new AnimationClip(In).Fade("Card/Dimmer", (0, 0), (0.25f, 0.6f)),
            new AnimationClip(Out)
                .Fade("Card/Dimmer", (0, 0.6f), (0.25f, 0))
                .Move("Card/Target", (0, 0, 0), (0.08f, 0, 30), (0.3f, 0, -1100))
                .Switch("Card", (0, true), (0.3f, false))
        )
        {
            // ShowPanel sets the time scale to zero, and scaled clips would freeze with it.
            IsUnscaled = true,
        };
        return new Node(
            "Intro card",
            new Canvas(Layers.Popups),
            card.TargetHint,
            card.mover,
            card,
            new Node(
                "Card",
                // The kitchen waits beneath the card: a tap there must not start the cooking before the level does.
                Backdrop.Create().Set(dimmer => dimmer.CatchesPresses = true).Named("Dimmer").Into(out card.dimmer),
                Springy(
                        "Target",
                        Chef().At(-600, -110),
                        Frame(Title("Target"), null, Column(20).Into(out card.lines)).At(150, 0)
                    )
                    .Into(out card.TargetInfoHolder),
                Springy("Welcome", Chef().At(-520, -110), card.Greeting().At(220, 60)).Into(out card.WelcomeScreen),
                new Node(
                    "Continue",
                    new Button(card.StartGame),
                    Text(Style.Count, "Tap to continue", 800).At(220, -200)
                )
                    .Sized(4000)
                    .Hidden()
                    .Into(out card.TapDetectObject)
            )
        );
    }

    /// <summary>
    /// Uses the card's own clip names, so the same In and Out constants play on each panel. Out
    /// only shrinks the panel to nothing; the node stays active until something hides it.
    /// </summary>
    private static Node Springy(string name, params SceneObject[] pieces) =>
        new Node(
            name,
            new Animator(SpringIn, new AnimationClip(Out).Scale("", (0, 1), (0.2f, 0))) { IsUnscaled = true }
        )
            .With(pieces)
            .Hidden();

    private static MaskAnimationHandle Chef() => MaskAnimationHandle.Create();

    /// <summary>
    /// The tail sits on the bubble's left edge, the side where the chef stands. The text stays
    /// unset until Welcome writes it.
    /// </summary>
    private Image Greeting()
    {
        var tail = Art.Get("ui/bubble-tail");
        return Panel("ui/panel-bubble", 900, 360)
            .With(
                new Image(tail)
                    .Sized(tail.Size.X, tail.Size.Y)
                    .Pivoted(Anchor.Top)
                    .Rotated(-90)
                    .Anchored(Anchor.Left, 16, 0),
                Readout(Style.Body.OfSize(56), 780, 280).Into(out WelcomeText)
            );
    }

    /// <summary>
    /// Adds to the lines without clearing them, so a second call would show each line twice.
    /// </summary>
    private void FillLines(LevelConfig level)
    {
        var (targetIcon, target) = level.levelTarget switch
        {
            LevelTarget.COINS => ("icons/coin", "Earn Coins: {0}"),
            LevelTarget.DISHES => ("icons/dish", "Serve Dishes: {0}"),
            _ => ("icons/like", "Collect Likes: {0}"),
        };
        // Only the number is wrapped in the colour tag; the label keeps the line's style.
        mover.mainTargetObj = Line(targetIcon, Tr(target, $"<color=green>{Numbers.Count(level.targetValue)}</color>"));
        // The same constraintValue is a time or a number of customers, depending on
        // mainConstraint.
        mover.mainConstraintObj =
            level.mainConstraint == MainConstraint.TIME
                ? Line("icons/clock", Tr("Time: {0}", level.constraintValue))
                : Line("icons/customer", Tr("Customers: {0}", level.constraintValue));
        // Without a special constraint there is no third line, and the mover gets null.
        mover.specialConstraintObj = level.specialConstraint switch
        {
            SpecialConstraint.NO_BURN => Line("icons/no-burn", Tr("Do not Burn Food!")),
            SpecialConstraint.NO_DUSTBIN => Line("icons/no-dustbin", Tr("Do not Throw Item in Dustbin!")),
            SpecialConstraint.NO_CUSTOMER_LEFT => Line("icons/no-leave", Tr("Do not Lose customers!")),
            _ => null,
        };
    }

    /// <returns>The line's icon.</returns>
    private Node Line(string picture, string text)
    {
        var icon = Icon(picture, 112).Anchored(Anchor.Left, 92, -2).With(new SortOrder(1));
        lines.Add(
            Well(LineWidth, 152)
                .With(Readout(Style.Body.OfSize(54).Left(), LineWidth - 210, 120, text).At(72, -2), icon)
        );
        // Hands back the icon alone, so the mover can take it away while the text stays on the
        // card.
        return icon.Node;
    }
}
