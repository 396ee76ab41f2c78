namespace Brisketvale.Dev;

/// <summary>The saves that scripts start from.</summary>
public static partial class Saves
{
    /// <summary>When a game is first launched unless its save says otherwise: a Friday at noon, in UTC.</summary>
    public static readonly DateTime Launch = new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>An empty data folder.</summary>
    public static Save Fresh => new();

    /// <summary>A new player on an empty scene.</summary>
    public static Save Bare => Fresh.OnEmptyScene();
}
