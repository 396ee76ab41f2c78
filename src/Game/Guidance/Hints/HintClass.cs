namespace Brisketvale.Game.Guidance;

/// <summary>One step of a hint sequence.</summary>
/// <param name="obj">The piece of interface to lift above the backdrop.</param>
public sealed record HintClass(Node obj)
{
    /// <summary>A tap on the backdrop does not close the step.</summary>
    public bool IsCompulsory { get; init; }

    public bool WantCircle { get; init; }
    public Vector2 CircleScale { get; init; } = Vector2.One;

    /// <summary>A sentence of the text tables that the step shows beside the lifted copy; none shows no message.</summary>
    public string? Text { get; init; }

    /// <summary>Passes a tap on the lifted copy on to the original, whose state the copy does not share.</summary>
    public Action? OnTap { get; init; }
}
