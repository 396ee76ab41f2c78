namespace Brisketvale.Dev;

/// <summary>What is on the screen, and where to press for it. For code that runs inside the game.</summary>
public static class Sight
{
    // The middle first, then further out: a control may be partly covered and still be pressed.
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.25f),
        new(0.5f, 0.75f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
    ];

    private static Drawn[] Surfaces => Stage.Current.Visible().ToArray();

    public static IEnumerable<Label> Labels() =>
        Surfaces.Where(item => item.IsInSight).Select(item => item.Surface).OfType<Label>();

    public static string[] Texts() =>
        [.. Labels().Select(label => TextBlock.Plain(label.Text)).Where(text => text.Length > 0)];

    /// <summary>Whether a label reads so, in English or translated.</summary>
    public static bool Shows(string text) => Labels().Any(label => Reads(label, text));

    /// <summary>Where a press reaches the control with this label, or this node name or end of a path.</summary>
    public static Vector2 PointOf(string target) =>
        PointOf(
            target,
            Surfaces.Where(item =>
                (item.Surface is Label label && item.IsInSight && Reads(label, target))
                || ("/" + item.Surface.Node.Path).EndsWith("/" + target, StringComparison.Ordinal)
            )
        );

    /// <summary>Where a press reaches this node.</summary>
    public static Vector2 PointOf(Node node) =>
        PointOf(node.Path, Surfaces.Where(item => item.Surface.Node.IsWithin(node)));

    /// <summary>Whether a press can reach the control with this label, node name or end of a path.</summary>
    public static bool CanReach(string target) => CanReach(() => PointOf(target));

    /// <summary>Whether a press can reach this node.</summary>
    public static bool CanReach(Node node) => CanReach(() => PointOf(node));

    public static string Describe() => $"On screen in {Scenes.ActiveName}: {string.Join(" | ", Texts())}";

    private static bool CanReach(Func<Vector2> point)
    {
        try
        {
            point();
            return true;
        }
        catch (PlayException)
        {
            return false;
        }
    }

    private static Vector2 PointOf(string target, IEnumerable<Drawn> candidates)
    {
        var obstacle = "is not on the screen";
        foreach (var item in candidates.Reverse())
        foreach (var probe in Probes)
        {
            var point = item.Bounds.Min + item.Bounds.Size * probe;
            if (!Screen.Rect.Contains(point) || !item.Contains(point))
                continue;
            var hit = Stage.Current.Input.HitTest(point);
            if (Reaches(hit.Collider, item.Surface.Node) || Reaches(hit.Element, item.Surface.Node))
                return point;
            obstacle = (hit.Element?.Node ?? hit.Collider?.Node) is { } cover
                ? $"is covered by {cover}"
                : "takes no presses";
        }
        throw new PlayException($"\"{target}\" {obstacle}. {Describe()}");
    }

    // A label stands for the control that it is written on, but not for a panel that merely lies behind it.
    private static bool Reaches(Surface? hit, Node target) =>
        hit is not null
        && (
            hit.Node.IsWithin(target)
            || (target.IsWithin(hit.Node) && (hit is Collider || hit.Node.Above<IPressHandler>() is not null))
        );

    private static bool Reads(Label label, string text) =>
        TextBlock.Plain(label.Text) is var shown && (shown == text || shown == Translator.Find(text));
}
