namespace Brisketvale.Game.Shop;

/// <summary>The starter packs. Saved by name.</summary>
public enum StarterPackOptions
{
    StarterPack_Combo = 0,
    StarterPack = 1,
    Premium_StarterPack_Combo = 100,
    Premium_StarterPack = 101,
    Exclusive_StarterPack_Combo = 200,
    Exclusive_StarterPack = 201,
}
