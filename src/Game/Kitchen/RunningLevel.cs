using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>What the kitchen asks of the level around it. A kitchen also works without one.</summary>
internal static class RunningLevel
{
    public static GameController? Controller => GameController.instance.OrNull();

    public static int Truck => AlwaysAliveScript.instance.CurrentTruckIndex;
    public static LevelProgress? Progress => AlwaysAliveScript.instance.CurrentLevelProgress;
    public static bool IsFrozen => Time.Scale == 0;
    public static bool IsInstaCook => Controller is { InstaCookBooster: true };
    public static bool IsNoBurn => Controller is { NoBurnBooster: true };

    public static void TapSound() => SoundManager.Play(AudioClipType.CommonTap);

    public static void WrongTap(Node target) => CustomerFoodServeHandle.instance?.InvalidClickPreafabSpawn(target);

    /// <summary>The answer to a topping that no plate takes.</summary>
    public static void Refuse(Node holder)
    {
        WrongTap(holder);
        TapSound();
    }
}
