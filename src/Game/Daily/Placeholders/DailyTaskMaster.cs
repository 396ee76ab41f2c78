/*
 * Offers null as its instance, reports its panel as closed and ignores the flags of a played game.
 */
namespace Brisketvale.Game;

/// <summary>Counts towards the daily tasks.</summary>
[Placeholder]
public sealed class DailyTaskMaster : Component
{
    public static DailyTaskMaster? instance => null;
    public bool IsPanelActive => false;

    public void PlayGameDailyTaskSetup(bool isTwox, bool isNoBurn, bool isInstaCook) { }
}
