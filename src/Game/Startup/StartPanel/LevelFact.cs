/*
 * Turns a level's target, limit or special rule into a picture path, a heading and an explanation,
 * with the overload chosen by the enum's type. Targets and limits always give a fact, while a rule
 * may give null. The texts are left untranslated here: LevelFactTile translates the heading and
 * LevelTargetInfoDisplayer the explanation.
 */
using Brisketvale.Game.Content;

namespace Brisketvale.Game.Startup;

/// <summary>How the start panel shows and explains a target, a limit or a special rule.</summary>
public sealed record LevelFact(string Picture, string Heading, string Explanation)
{
    /// <summary>
    /// A target without its own case is shown as likes, so a new kind needs a case here.
    /// </summary>
    public static LevelFact Of(LevelTarget target) =>
        target switch
        {
            LevelTarget.COINS => new("icons/coin", "Coins", "Collect Coins To Complete level!"),
            LevelTarget.DISHES => new("icons/dish", "Dishes", "Collect Dishes To Complete level!"),
            _ => new("icons/like", "Likes", "Collect Likes To Complete level!"),
        };

    public static LevelFact Of(MainConstraint limit) =>
        limit == MainConstraint.TIME
            ? new("icons/clock", "Seconds", "Complete Task Within Given Time!")
            : new("icons/customer", "Customers", "Make Sure You Serve All Customer!");

    /// <summary>
    /// Null means that there is nothing to show, and CheckForLevelConstraint then hides the tile.
    /// </summary>
    public static LevelFact? Of(SpecialConstraint rule) =>
        rule switch
        {
            SpecialConstraint.NO_BURN => new("icons/no-burn", "No burning", "Do not Let Your Dish Burn!"),
            SpecialConstraint.NO_DUSTBIN => new("icons/no-dustbin", "No dustbin", "Don't Throw Dish In Dustbin!"),
            SpecialConstraint.NO_CUSTOMER_LEFT => new(
                "icons/no-leave",
                "Lose nobody",
                "Make Sure You Don't Lose Customer!"
            ),
            _ => null,
        };
}
