using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Level;

/// <summary>Keeps a kitchen item away until the level that unlocks it, and makes it sparkle the first time.</summary>
/// <param name="sparkleAt">Where it sparkles, when not at the item's own place.</param>
public sealed class UnlockerScript(string foodID, Node? sparkleAt = null) : Component
{
    public static bool CheckIsUnlocked(int requiredlevel)
    {
        var (_, level, subLevel) = AlwaysAliveScript.instance.GetCurrentTruck_Level_SublevelValues();
        return level >= requiredlevel || (subLevel > 1 && requiredlevel == level + 1);
    }

    protected override void OnStart()
    {
        if (RunningLevel.Controller is not { } level)
            return;
        if (level.ItemsData.Find(item => item.ItemID == foodID) is not { } master)
            Node.Scaled(0);
        else if (!CheckIsUnlocked(master.MinimumLevelRequiredForUpgrade))
            Node.Scaled(0).Hide();
        else if (!SPrefs.HasKey(foodID + Node.Name))
        {
            MyDB.SETDATA(foodID + Node.Name, "itemUnlocked" + foodID);
            StartRoutine(SparkleOncePlaying());
        }
    }

    private IEnumerator<Wait> SparkleOncePlaying()
    {
        do yield return Wait.RealSeconds(1);
        while (FoodHintCanvasScript.instance is { isGameStarted: false });
        PlayArea.Burst((sparkleAt ?? Node).Position, sparkles: 24);
    }
}
