namespace Brisketvale.Game.Content;

/// <summary>The kind of a kitchen item, by which the upgrade screen groups it.</summary>
public enum UpgradeType
{
    ITEM,
    EQUIPMENT,
    PLATE,
}
