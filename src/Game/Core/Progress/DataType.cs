namespace Brisketvale.Game.Core;

/// <summary>The two records that are saved for each truck.</summary>
public enum DataType
{
    Level,
    Upgrade,
}
