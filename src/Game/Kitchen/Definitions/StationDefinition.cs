using Brisketvale.Game.Content;

namespace Brisketvale.Game.Kitchen;

/// <summary>A storage or a topping holder.</summary>
public class StationDefinition : PieceDefinition
{
    /// <summary>A heap of food to show in the common tray, in place of a picture of its own.</summary>
    public string? Heap { get; init; }

    /// <summary>The part of the picture that takes taps; all of it without this.</summary>
    public Rect? Touch { get; init; }

    /// <summary>What kind of step a tap on it is for the hint, where that does not follow from its group.</summary>
    public RecepieStepType? Step { get; init; }

    /// <summary>Where in the picture its cook timer shows, if it has one.</summary>
    public Vector2? Timer { get; init; }

    /// <summary>The touch area in screen pixels, counted from the centre.</summary>
    public Rect TouchArea =>
        Touch is { } part ? new((part.Min - Size / 2) * Scale, part.Size * Scale) : Rect.Around(default, Size * Scale);

    public override string ArtAt(int level) =>
        Heap is null ? base.ArtAt(level) : $"stations/tray-{level}#back+{Heap}+stations/tray-{level}#front";
}
