namespace Brisketvale.Game;

/// <summary>The two records that are saved for each truck.</summary>
public enum DataType
{
    Level,
    Upgrade,
}
