/*
 * Holds the fixed table from which LoadingScreenTipsManager picks a random tip, after dropping
 * those the player has not yet reached.
 */
namespace Brisketvale.Game.Startup;

/// <summary>The loading screen's tips, each with the level after which it makes sense.</summary>
public static class LoadingTips
{
    /// <summary>
    /// The number must be below the player's highest unlocked level: at level 2 the first five
    /// qualify, and the last needs level 11. Order does not affect the choice. The text goes
    /// through Tr when picked.
    /// </summary>
    public static readonly LoadingScreenTipsManager.TipsInfo[] All =
    [
        new(0, "Serve quickly: happy customers pay the full price."),
        new(0, "Tap a finished dish to hand it to a waiting customer."),
        new(0, "Keep an eye on the grill. Food burns if it waits too long!"),
        new(1, "Cook ahead, so that food is ready when customers arrive."),
        new(1, "A dish always goes to the most impatient customer who ordered it."),
        new(2, "Serve several dishes in quick succession to earn a combo."),
        new(2, "Burnt something? Tap it quickly a few times to throw it away."),
        new(3, "Upgrade your kitchen to cook faster and earn more."),
        new(4, "Collect keys to unlock your next food truck."),
        new(5, "Win a level and you get your life back."),
        new(6, "Check the special rule before you start a level."),
        new(10, "Stuck on a level? A booster can turn the tide."),
    ];
}
