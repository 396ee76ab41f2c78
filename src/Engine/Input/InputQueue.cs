namespace Brisketvale.Engine;

internal enum InputKind
{
    None,
    Move,
    Scroll,
    Type,
    Press,
    Release,
    Back,
}

/// <summary>What a press would reach: a collider, an interface element, or both through a pass-through element.</summary>
public readonly record struct Hit(Collider? Collider, Graphic? Element);

/// <summary>Takes the host's input and hands it out one press or release a step, so every press is held for a step.</summary>
public sealed partial class InputQueue
{
    private readonly Queue<(InputKind Kind, Vector2 At, float Notches, string Text)> events = [];

    /// <summary>Whether all that the host sent has been handed out.</summary>
    public bool IsIdle => events.Count == 0;

    /// <summary>Set while a text field has the keyboard, so that the host starts text entry.</summary>
    public bool WantsText => Focused is not null || HoldsText;

    /// <summary>Set while a screen takes the typing for a field that it has hidden, so that the host goes on sending it.</summary>
    public bool HoldsText { get; set; }

    internal TextField? Focused { get; set; }
    internal InputKind Delivered { get; private set; }
    internal Vector2 Position { get; private set; }
    internal bool IsHeld { get; private set; }

    // Real time of the last press handed out; none yet is long ago.
    internal double PressedAt { get; private set; } = double.NegativeInfinity;
    internal string Typed { get; private set; } = "";
    internal bool InterfaceEnabled { get; set; } = true;

    public void Press(Vector2 screen) => events.Enqueue((InputKind.Press, screen, 0, ""));

    public void Move(Vector2 screen) => events.Enqueue((InputKind.Move, screen, 0, ""));

    public void Release(Vector2 screen) => events.Enqueue((InputKind.Release, screen, 0, ""));

    public void Scroll(Vector2 screen, float notches) => events.Enqueue((InputKind.Scroll, screen, notches, ""));

    public void Back() => events.Enqueue((InputKind.Back, default, 0, ""));

    /// <inheritdoc cref="Input.Typed"/>
    public void Type(string text) => events.Enqueue((InputKind.Type, default, 0, text));

    /// <summary>The node whose handler acts on a press that this element catches, if any does.</summary>
    public Node? TakerOf(Graphic element) =>
        Nearest<IPressHandler>(Usable(element)) is { } node && node.Get<Button>() is not { Interactable: false }
            ? node
            : null;

    public Hit HitTest(Vector2 screen)
    {
        var (collider, element) = default(Hit);
        var surfaces = Stage.Current.Visible();
        for (var i = surfaces.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref surfaces[i];
            if (collider is null && item.Surface is Collider box && item.Contains(screen))
                collider = box;
            else if (element is null && item is { Graphic.CatchesPresses: true, GroupCatchesPresses: true })
                element = item.Contains(screen) ? item.Graphic : null;
        }
        return new(element is { PassesThrough: false } ? null : collider, element);
    }

    internal void Deliver()
    {
        Delivered = InputKind.None;
        Typed = "";
        while (Delivered < InputKind.Press && events.TryDequeue(out var next))
        {
            Delivered = next.Kind;
            Typed += next.Text;
            if (next.Kind is InputKind.Type or InputKind.Back)
                continue;
            MoveTo(next.At);
            if (next.Kind == InputKind.Press)
            {
                PressedAt = Time.Real;
                BeginPress();
            }
            else if (next.Kind == InputKind.Release)
                EndPress();
            else if (next.Kind == InputKind.Scroll)
                Turn(next.Notches);
        }
    }
}
