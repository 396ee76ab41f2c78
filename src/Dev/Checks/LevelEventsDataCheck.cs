namespace Brisketvale.Dev;

/// <summary>The flower gifts, the grocery ladder and Vuza Zozidir's chests keep their rules.</summary>
public sealed class LevelEventsDataCheck()
    : LoadsCheck(() => FlowerGifts.Load(), () => GroceryLadder.Load(), () => ChefFortuneChests.Load());
