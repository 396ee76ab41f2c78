using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

public sealed partial class TutorialView
{
    private const float EdgeRoom = 12;

    // How far the chef may lead the message from where the step asked for it, before he steps aside instead.
    private const float ChefReach = 260;

    // A message that fits nowhere as the step shaped it narrows to this, and grows to hold its lines.
    private const float NarrowWidth = 480;

    // A control that fills much of the screen is a backdrop to tap, not a control to keep in sight.
    private const float LargestControl = 0.25f;

    private const string PopupFrame = "ui/panel-popup";

    // The frame of a card, such as an upgrade's, which the player reads as a whole.
    private const string CardFrame = "ui/panel-bubble";

    // How far the chef reaches beyond his figure as he waves, hops and claps: his whole picture, and more.
    private static readonly Vector2 ChefSway = new(240, 110);

    // Around the message's text.
    private static readonly Vector2 TextRoom = new(100, 60);

    // Pictures of what the player must always still see: title ribbons, counters, bars, badges, and tags, which
    // are drawn as buttons are.
    private static readonly string[] KeptInSight =
    [
        "ui/ribbon-title",
        PointingHand.Counter,
        "ui/progress-track",
        PointingHand.Badge,
        "ui/button-",
    ];

    // Where the message may go instead of where the step asked, nearest first.
    private static readonly Vector2[] Shifts =
    [
        .. from row in Enumerable.Range(-90, 181)
        from column in Enumerable.Range(-16, 33)
        let shift = new Vector2(column * 60, row * 12)
        orderby shift.Length()
        select shift,
    ];

    // Where Skip may go instead of its corner, inwards along the screen's foot or up its side, nearest first.
    private static readonly Vector2[] SkipShifts =
    [
        .. from row in Enumerable.Range(0, 40)
        from column in Enumerable.Range(0, 40)
        let shift = new Vector2(column * 40, row * 24)
        orderby shift.Length()
        select shift,
    ];

    // Skip keeps this far from what it would touch, and from the screen's edge.
    private const float SkipGap = 8;
    private const float SkipRoom = 16;

    private Vector2 askedSkip;
    private readonly List<Rect> lastAroundSkip = [];
    private int skipStillFrames;
    private bool skipFound;
    private bool skipClear;

    // What the message covers in no case; then, as long as it finds room elsewhere, the controls of the screen, and
    // popups' frames, which hold what the player reads.
    private readonly List<Rect> keptClear = [];
    private readonly List<Rect> controls = [];
    private readonly List<Rect> panels = [];

    private readonly List<(int Place, Rect Bounds)> covers = [];

    // The step's target and what it stands on, which the message covers in no case.
    private Node? subject;

    // Badges, counters and large text, wherever they are: the hand points past them.
    private readonly List<Rect> counts = [];

    // The kitchen's stations, which the next step may ask for: a tap beside the target must not land on Skip.
    private readonly List<Rect> stations = [];

    private (Vector2 Size, bool WithChef, float Reach, Strictness Clear)[] tries = [];

    // The last search holds until what lies around the message has moved and stands still again, so that a popup
    // that springs open is searched around once, as it stands.
    private const int SettleFrames = 2;
    private readonly List<Rect> searchedAround = [];
    private readonly List<Rect> lastAround = [];
    private int stillFrames;
    private (Vector2 Asked, Vector2 At, Vector2 Size, bool WithChef)? found;

    private enum Strictness
    {
        KeptOnly,
        AndControls,
        AndPanels,
    }

    /// <summary>
    /// Moves the message from where the step asked for it to the nearest place where it, its "Tap to continue" and
    /// the chef cover nothing the player needs: the hand and its target, the skip button, a title ribbon, a tag, a
    /// counter, a badge, large text or an order; nor, where it can, a control or a popup. The chef steps aside where
    /// he alone stands in the way, and a message that fits nowhere as it is shrinks to its lines, or narrows and grows
    /// taller. All is measured at the message's final size, so that nothing flickers as it springs open.
    /// </summary>
    private void PlaceMessage()
    {
        var asked = goMsg.LocalPosition;
        if (goHand.IsShown)
            keptClear.Add(LocalOf(PointingHand.GloveArea(goHand)));
        var around = keptClear.Concat(controls).Concat(panels);
        stillFrames = lastAround.SequenceEqual(around) ? stillFrames + 1 : 0;
        lastAround.Clear();
        lastAround.AddRange(around);
        if (found?.Asked != asked || (stillFrames == SettleFrames && !searchedAround.SequenceEqual(lastAround)))
        {
            found = (asked, asked, data.transformMsgScale, false);
            foreach (var (shape, chef, reach, clear) in tries)
                if (Nearest(asked, shape, chef, reach, clear) is { } shift)
                {
                    found = (asked, asked + shift, shape, chef);
                    break;
                }
            searchedAround.Clear();
            searchedAround.AddRange(lastAround);
        }
        var (_, at, size, withChef) = found.Value;
        (goMsg.LocalPosition, goMsg.Size) = (at, size);
        KeepChefBelowMeters();
        goChef.Active = withChef;
    }

    /// <summary>The shapes that the message may take, in the order they are tried, once its text is known.</summary>
    private void PlanShapes()
    {
        var asked = data.transformMsgScale;
        var snug = asked with { Y = Math.Min(asked.Y, LinesAt(asked.X)) };
        var narrow = new Vector2(NarrowWidth, Math.Max(asked.Y, LinesAt(NarrowWidth)));
        (Vector2 Size, bool WithChef, float Reach)[] shapes =
        [
            (asked, true, ChefReach),
            (asked, false, float.MaxValue),
            (snug, false, float.MaxValue),
            (narrow, false, float.MaxValue),
        ];
        tries =
        [
            .. from clear in new[] { Strictness.AndPanels, Strictness.AndControls, Strictness.KeptOnly }
            from shape in shapes
            where !shape.WithChef || (data.isShowChef && clear == Strictness.AndPanels)
            select (shape.Size, shape.WithChef, shape.Reach, clear),
        ];
        found = null;
    }

    /// <summary>The height of a message of this width that holds its text.</summary>
    private float LinesAt(float width) => textMsgLocalize.Measure(width - TextRoom.X).Y + TextRoom.Y;

    private Vector2? Nearest(Vector2 asked, Vector2 size, bool withChef, float reach, Strictness clear)
    {
        foreach (var shift in Shifts)
        {
            if (shift.Length() > reach)
                break;
            if (Fits(asked + shift, size, withChef, clear))
                return shift;
        }
        return null;
    }

    private bool Fits(Vector2 at, Vector2 size, bool withChef, Strictness clear)
    {
        var screen = Node.Rect;
        var room = new Rect(screen.Min + new Vector2(EdgeRoom), screen.Size - new Vector2(EdgeRoom * 2));
        var scale = data.scaleValue;
        // "Tap to continue" hangs from the message's foot.
        var tapAt = new Vector2(0, -size.Y / 2) + goTapToContinue.AnchoredPosition;
        Span<Rect> parts =
        [
            Rect.Around(at, size * scale),
            goTapToContinue.Active ? Rect.Around(at + tapAt * scale, goTapToContinue.Size * scale) : default,
            withChef ? ChefAt(at, size) : default,
        ];
        foreach (var part in parts)
            if (
                part.Size != default
                && (
                    !Holds(room, part)
                    || Covers(part, keptClear)
                    || (clear >= Strictness.AndControls && Covers(part, controls))
                    || (clear >= Strictness.AndPanels && Covers(part, panels))
                )
            )
                return false;
        return true;
    }

    private static bool Covers(Rect part, List<Rect> kept)
    {
        foreach (var rect in kept)
            if (part.Overlaps(rect))
                return true;
        return false;
    }

    /// <summary>The chef's figure beside a message at this place, lowered as <see cref="KeepChefBelowMeters"/> does.</summary>
    private Rect ChefAt(Vector2 at, Vector2 size)
    {
        var scale = data.scaleValue;
        var fromAnchor = new Vector2(-size.X / 2, 0);
        var highest = (Node.Rect.Max.Y - MeterRoom - at.Y) / scale.Y - ChefRig.Height / 2 * ChefScale;
        var place = ChefPlace with { Y = Math.Min(ChefPlace.Y, highest) };
        return Rect.Around(at + (fromAnchor + place) * scale, (ChefFigure + ChefSway) * ChefScale * scale);
    }

    private void FindKeptClear()
    {
        keptClear.Clear();
        controls.Clear();
        panels.Clear();
        counts.Clear();
        stations.Clear();
        if (goCircle.IsShown)
            keptClear.Add(Rect.Around(goCircle.LocalPosition, goCircle.Size * data.circleScale));
        if (goSecondaryCircle.IsShown)
            keptClear.Add(Rect.Around(goSecondaryCircle.LocalPosition + goOrderLight.LocalPosition, goOrderLight.Size));
        // An order is kept clear as widely as the light that falls on it.
        foreach (var customer in CustomerFoodServeHandle.instance?.ActiveCustomers ?? [])
        {
            if (customer.FoodItemContainer is { IsShown: true } order)
                keptClear.Add(
                    Rect.Around(Node.ToLocal(order.Position) + goOrderLight.LocalPosition, goOrderLight.Size)
                );
            // A customer's face tells how they feel: the message leaves it in sight where it can.
            if (
                customer.Node.IsShown
                && PointingHand.AreaOf(customer.Node) is { Size: var size } area
                && size != default
            )
                controls.Add(LocalOf(area));
        }
        subject = SubjectOf(data.transformHandTarget ?? data.transformCircleTarget);
        var drawn = Stage.Current.Visible();
        FindCovers(drawn);
        for (var i = 0; i < drawn.Length; i++)
        {
            ref readonly var item = ref drawn[i];
            var node = item.Surface.Node;
            if (item.Surface is Collider && item.GroupOpacity > 0 && IsSmall(item) && !IsHidden(drawn, i))
                stations.Add(Local(item.Bounds));
            // A control may be an invisible area over a picture that takes no presses itself.
            if (node.IsWithin(goMsg) || item.GroupOpacity <= 0 || !item.Bounds.Overlaps(Screen.Rect))
                continue;
            var list =
                node.IsWithin(Node) ? null
                : KeptIn(item) is { } kept
                    ? (
                        !IsHidden(drawn, i) ? kept
                        : IsCounter(item) ? controls
                        : panels
                    )
                : null;
            list?.Add(Local(item.Bounds));
            // A count under a popup, or its dimmer, is not what the step is about.
            if (!node.IsWithin(Node) && item.IsInSight && PointingHand.IsCount(item.Graphic) && !IsHidden(drawn, i))
                counts.Add(Local(item.Bounds));
        }
    }

    /// <summary>
    /// Moves Skip from the corner that the step asked for to the nearest place, up or along the screen's foot, where
    /// it covers none of the controls, stations, counters and titles beneath, nor the place asked for the message, once they
    /// stand still; it stays in its corner where no place is clear. The message keeps clear of it where it ends.
    /// </summary>
    private void PlaceSkip()
    {
        if (!goSkipBtn.IsShown)
            return;
        // Where the step asked for its message, too, so that the message need not leave it for Skip.
        Rect[] message = goMsg.Active
            ? [Rect.Around(goMsg.LocalPosition, data.transformMsgScale * data.scaleValue)]
            : [];
        var around = controls.Concat(keptClear).Concat(counts).Concat(stations).Concat(message);
        skipStillFrames = lastAroundSkip.SequenceEqual(around) ? skipStillFrames + 1 : 0;
        lastAroundSkip.Clear();
        lastAroundSkip.AddRange(around);
        // Searched at once, again once the screen has settled, and where what moves beneath comes under it.
        if (!skipFound || skipStillFrames == SettleFrames || (skipClear && !IsClearForSkip(goSkipBtn.LocalPosition)))
        {
            var inwards = new Vector2(goSkipBtn.AnchorMin.X > 0.5f ? -1 : 1, 1);
            goSkipBtn.AnchoredPosition = askedSkip;
            var asked = goSkipBtn.LocalPosition;
            var clear = Array.FindIndex(SkipShifts, shift => IsClearForSkip(asked + shift * inwards));
            (skipFound, skipClear) = (true, clear >= 0);
            goSkipBtn.AnchoredPosition = askedSkip + (skipClear ? SkipShifts[clear] * inwards : Vector2.Zero);
        }
        keptClear.Add(Rect.Around(goSkipBtn.LocalPosition, TutorialSkip.Size));
    }

    private bool IsClearForSkip(Vector2 at)
    {
        var room = new Rect(Node.Rect.Min + new Vector2(SkipRoom), Node.Rect.Size - new Vector2(SkipRoom * 2));
        var part = Rect.Around(at, TutorialSkip.Size + new Vector2(SkipGap * 2));
        return Holds(room, Rect.Around(at, TutorialSkip.Size)) && !Covers(part, lastAroundSkip);
    }

    /// <summary>Where an item of the screen beneath the overlay is kept clear of the message, if at all.</summary>
    private List<Rect>? KeptIn(in Drawn item)
    {
        var node = item.Surface.Node;
        var isControl = node.Above<IPressHandler>() is not null;
        if (!item.IsInSight)
            return item.Graphic is { CatchesPresses: true } && isControl && IsSmall(item) ? controls : null;
        if (subject is { } spoken && node.IsWithin(spoken))
            return keptClear;
        return item.Graphic switch
        {
            PictureGraphic { Picture.Name: var name } when name.Contains(PopupFrame) => panels,
            PictureGraphic { Picture.Name: var name } when name.Contains(CardFrame) => isControl && IsSmall(item)
                ? controls
                : panels,
            PictureGraphic { Picture.Name: var name } when KeptInSight.Any(name.Contains) => isControl
                ? controls
                : keptClear,
            Label { Style.Size: >= PointingHand.LargeText } => isControl ? controls : keptClear,
            // A control's icon may reach beyond what takes its presses, as a counter's coin does.
            { CatchesPresses: true } or PictureGraphic when isControl && IsSmall(item) => controls,
            _ => null,
        };
    }

    /// <summary>
    /// What a step speaks of: the thing it points at, with the popup or card that it stands on, whose picture, icons and
    /// labels tell what a tap there does (a buy button is about the upgrade above it).
    /// </summary>
    private static Node? SubjectOf(Node? target)
    {
        for (var node = target; node is not null; node = node.Parent)
            if (node.Get<Image>()?.Picture?.Name is { } name && (name.Contains(PopupFrame) || name.Contains(CardFrame)))
                return node;
        return target;
    }

    /// <summary>How much the hand's glove, as a rectangle in the world, leaves the screen or hides counts: 0 for none.</summary>
    private float HiddenByHand(Rect glove)
    {
        var local = LocalOf(glove);
        var hidden = AreaOf(local) - AreaOf(local.Intersect(Node.Rect));
        foreach (var count in counts)
            if (local.Overlaps(count))
                hidden += AreaOf(local.Intersect(count));
        return hidden;
    }

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;

    // What lies under a popup's dimmer still shows through it: the message leaves it in sight where it can, and a
    // counter before the rest, as the step may well be about what it counts.
    private static bool IsCounter(in Drawn item) =>
        item.Graphic is PictureGraphic { Picture.Name: var name } && name.Contains(PointingHand.Counter);

    private static bool IsSmall(in Drawn item) =>
        item.Bounds.Width * item.Bounds.Height < Screen.Size.X * Screen.Size.Y * LargestControl;

    /// <summary>The large things that take presses, such as popups and their dimmers, which hide what lies under them.</summary>
    private void FindCovers(ReadOnlySpan<Drawn> drawn)
    {
        covers.Clear();
        for (var i = 0; i < drawn.Length; i++)
            if (
                drawn[i] is { Graphic.CatchesPresses: true, GroupCatchesPresses: true, Opacity: > 0 } cover
                && !IsSmall(cover)
                && !cover.Surface.Node.IsWithin(Node)
            )
                covers.Add((i, cover.Bounds));
    }

    /// <summary>Whether a cover lies over the whole item.</summary>
    private bool IsHidden(ReadOnlySpan<Drawn> drawn, int index)
    {
        foreach (var (place, bounds) in covers)
            if (place > index && Holds(bounds, drawn[index].Bounds))
                return true;
        return false;
    }

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    private Rect Local(Rect screen) =>
        LocalOf(new(Screen.ToWorld(screen.Min), Screen.ToWorld(screen.Max) - Screen.ToWorld(screen.Min)));

    private Rect LocalOf(Rect world)
    {
        var (min, max) = (Node.ToLocal(world.Min), Node.ToLocal(world.Max));
        return new(Vector2.Min(min, max), Vector2.Abs(max - min));
    }
}
