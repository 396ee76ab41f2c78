using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>An item has never been upgraded, and the player is not past a level.</summary>
public sealed class UpgradeHintStartCondition(string Upgrade_itemID, int TruckID, int LevelNo) : BaseTutorialCondition
{
    public override bool IsConditionPassed() =>
        LevelNo >= MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
        && GameDataSave.instance.GetItemStatus(TruckID, Upgrade_itemID) == 0;
}
