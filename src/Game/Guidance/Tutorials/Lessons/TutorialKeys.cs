/*
 * Keeps the tutorials' save keys in one place; each value must stay distinct and unchanged, since
 * a flag saved under one string is not found under another.
 */
namespace Brisketvale.Game.Guidance;

/// <summary>The save keys of the tutorials' play flags.</summary>
public static class TutorialKeys
{
    public const string FirstLevel = "Tutorial_FirstLevel";
    public const string FoodBurn = "Tutorial_FoodBurn";
    public const string FirstUpgrade = "Tutorial_FirstUpgrade";
    public const string WayToUpgrades = "Tutorial_WayToUpgrades";
    public const string Candy = "Tutorial_Candy";
    public const string InstaServe = "Tutorial_InstaServe";
    public const string MagicBooster = "Tutorial_MagicBooster";
    public const string PlayButton = "Tutorial_PlayButton";
    public const string ZuviZuda = "Tutorial_ZuviZuda";
}
