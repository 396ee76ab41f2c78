namespace Brisketvale.Dev;

/// <summary>The saves that scripts start from.</summary>
public static partial class Saves
{
    /// <summary>An empty data folder.</summary>
    public static Save Fresh => new();

    /// <summary>A new player on an empty scene.</summary>
    public static Save Bare => Fresh.OnEmptyScene();
}
