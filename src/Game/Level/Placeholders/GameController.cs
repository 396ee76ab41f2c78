/*
 * Holds level-wide booster flags, item data and nodes as plain fields; instance starts as null
 * despite its non-nullable type, so assign it before use.
 */
namespace Brisketvale.Game;

/// <summary>The running level's controller.</summary>
[Placeholder]
public sealed class GameController : Component
{
    public static GameController instance = null!;

    public bool InstaCookBooster;

    public bool NoBurnBooster;

    public List<ItemMaster> ItemsData = [];

    public UpgradeData? upgradeData;

    public Node? Dishes;

    public Node? SpecialConstraintNoBurn;

    public Node? SpecialConstraintNoDusbin;

    public void AddDishesToPocket(int count) { }
}
