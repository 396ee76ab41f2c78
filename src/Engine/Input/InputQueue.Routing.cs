/*
 * Turns the pointer events that Deliver takes from the queue into calls on the handlers of nodes.
 * BeginPress picks the nodes that a press belongs to and keeps them in fields; MoveTo may turn the
 * press into a drag, and EndPress decides on a click and clears the fields. Deliver calls MoveTo
 * before the others, so Position is already that of the event when they run.
 */
namespace Brisketvale.Engine;

public sealed partial class InputQueue
{
    private const float DragThreshold = 16;

    private Node? touched;
    private Node? pressed;
    private Node? draggable;
    private Vector2 pressedAt;
    private Drawn? pressedShape;
    private bool isDragging;

    private void BeginPress()
    {
        // A press with no release before it ends the older one first, so that its handlers still
        // hear the release.
        if (IsHeld)
            EndPress();
        var hit = HitTest(Position);
        var element = Usable(hit.Element);
        (IsHeld, pressedAt, touched) = (true, Position, hit.Collider?.Node);
        (pressed, draggable) = (Nearest<IPressHandler>(element), Nearest<IDragHandler>(element));
        // Taken before the handlers run, since OnPress may move or shrink the element.
        pressedShape = ShapeOf(hit.Element);
        Tell<ITouchHandler>(touched, handler => handler.OnTouchDown());
        Tell<IPressHandler>(pressed, handler => handler.OnPress());
    }

    private void MoveTo(Vector2 screen)
    {
        var from = Position;
        Position = screen;
        if (draggable is null || screen == from)
            return;
        if (!isDragging)
        {
            // Pressed at x = 100, a move to 110 does nothing and one to 120 starts the drag. The
            // first delta covers only the step from 110 to 120.
            if (Vector2.Distance(pressedAt, screen) < DragThreshold)
                return;
            isDragging = true;
            // A node that takes both keeps its press and hears OnRelease at the end; any other
            // gives it up here.
            if (pressed != draggable)
            {
                Tell<IPressHandler>(pressed, handler => handler.OnRelease());
                pressed = null;
            }
            Tell<IDragHandler>(draggable, handler => handler.OnDragStart());
        }
        Drag(Screen.ToWorld(screen) - Screen.ToWorld(from));
    }

    private void Drag(Vector2 delta) => Tell<IDragHandler>(draggable, handler => handler.OnDrag(delta));

    private void EndPress()
    {
        // Judged first: what the collider's handler does must not rob the element of its click.
        var isClick = !isDragging && pressed is not null && (IsStillOver(pressed) || IsOnPressedShape());
        Tell<ITouchHandler>(touched, handler => handler.OnTouchUp());
        Tell<IPressHandler>(pressed, handler => handler.OnRelease());
        if (isClick)
            Tell<IPressHandler>(pressed, handler => handler.OnClick());
        if (isDragging)
            Tell<IDragHandler>(draggable, handler => handler.OnDragEnd());
        touched = pressed = draggable = null;
        pressedShape = null;
        IsHeld = isDragging = false;
    }

    private bool IsStillOver(Node node) => Nearest<IPressHandler>(Usable(HitTest(Position).Element)) == node;

    /// <summary>
    /// Whether the pointer is still where the pressed element stood when pressed, with nothing come in front. A
    /// control that bounces as it is pressed must not slip from under a pointer that stayed put, however briefly or
    /// long it was held.
    /// </summary>
    private bool IsOnPressedShape()
    {
        if (pressedShape is not { Graphic: { } graphic } shape || !shape.Contains(Position))
            return false;
        if (Nearest<IPressHandler>(Usable(graphic)) != pressed)
            return false;
        var front = HitTest(Position).Element;
        var surfaces = Stage.Current.Visible();
        // Later surfaces lie in front. With nothing under the pointer, or the graphic itself,
        // frontPlace stays -1 and passes; a graphic no longer visible leaves place at -1 and
        // fails.
        var (place, frontPlace) = (-1, -1);
        for (var i = 0; i < surfaces.Length; i++)
            if (surfaces[i].Surface == graphic)
                place = i;
            else if (front is not null && surfaces[i].Surface == front)
                frontPlace = i;
        return place >= 0 && frontPlace < place;
    }

    private static Drawn? ShapeOf(Graphic? element)
    {
        foreach (ref readonly var item in Stage.Current.Visible())
            if (item.Surface == element)
                return item;
        return null;
    }

    private void Turn(float notches) =>
        Tell<IScrollHandler>(
            Nearest<IScrollHandler>(Usable(HitTest(Position).Element)),
            handler => handler.OnScroll(notches)
        );

    /// <summary>
    /// Runs after the hit test, so an element in a group that is not interactable still keeps the
    /// press from interface elements behind it, though no handler acts.
    /// </summary>
    private Node? Usable(Graphic? element)
    {
        for (var node = element?.Node; node is not null; node = node.Parent)
            if (node.Get<OpacityGroup>() is { Enabled: true, Interactable: false })
                return null;
        return InterfaceEnabled ? element?.Node : null;
    }

    private static Node? Nearest<T>(Node? node) =>
        node is null || node.Components.Any(component => component is T && component.IsLive)
            ? node
            : Nearest<T>(node.Parent);

    /// <summary>Calls each of a node's live handlers of one kind.</summary>
    public static void Tell<T>(Node? node, Action<T> call)
    {
        // Count is read anew on each pass, as a handler may add or remove components. A null node
        // makes the test false, so nothing is called.
        for (var i = 0; i < node?.Components.Count; i++)
            if (node.Components[i] is T handler and Component { IsLive: true })
                Log.Guard(handler, call);
    }
}
