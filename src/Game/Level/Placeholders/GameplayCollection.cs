namespace Brisketvale.Game;

/// <summary>What one won level collected.</summary>
[Placeholder]
public sealed class GameplayCollection;
