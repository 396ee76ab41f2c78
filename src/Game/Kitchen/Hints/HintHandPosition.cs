namespace Brisketvale.Game.Kitchen;

/// <summary>Points at which a hand may tap.</summary>
public sealed record HandMultiTransForm(List<Node> MyClicks);

/// <summary>Says where a pointing hand goes. A cooking line has a group for each upgrade level, with a point for each tool.</summary>
public sealed class HintHandPosition(params IEnumerable<IEnumerable<Node>> groups) : Component
{
    public List<HandMultiTransForm> HandPositions { get; } =
    [.. groups.Select(points => new HandMultiTransForm([.. points]))];

    /// <summary>The hand point of a node: by its own marker, or else by the first one below it.</summary>
    public static Node? Of(Node node) => node.Below<HintHandPosition>()?.GetFirstActiveObject();

    public Node? GetFirstActiveObject() =>
        HandPositions.SelectMany(group => group.MyClicks).FirstOrDefault(point => point.IsShown);
}
