namespace Brisketvale.Game.Content;

/// <summary>The kitchen items that a downloaded truck brings with it.</summary>
[Copy(CopyAs.Shared)]
public sealed record TruckUpgradeScriptables(List<ItemMaster> upgradeScriptables);
