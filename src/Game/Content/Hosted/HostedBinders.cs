/*
 * Builds the tables that tie texts in hosted rows to enum values and flags, and looks texts up in
 * them. Static initialization fills each enum table with the values' ToString names, so renaming
 * an enum member changes which text matches it. A text that matches nothing, null included, gives
 * found as false with the type's default value, so a caller that reads only the value cannot tell
 * the two cases apart.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>The texts that hosted documents may use: the names of the values, as in levels.csv.</summary>
public static class HostedBinders
{
    public static readonly List<LevelTargetBinder> levelTargetBinders = ByName<LevelTargetBinder, LevelTarget>();
    public static readonly List<DifficultyBinder> difficultyBinders = ByName<DifficultyBinder, DifficultyType>();
    public static readonly List<MainConstraintBinder> mainConstraintBinders = ByName<
        MainConstraintBinder,
        MainConstraint
    >();
    public static readonly List<SpecialConstraintBinder> specialConstraintBinders = ByName<
        SpecialConstraintBinder,
        SpecialConstraint
    >();
    public static readonly List<RecommandedBoosterBinder> recommandedBoosterBinders = ByName<
        RecommandedBoosterBinder,
        RecommandedBooster
    >();
    /// <summary>
    /// The entry for "no" leaves value at false, which is also what an unmatched text gives.
    /// </summary>
    public static readonly List<KeyBinder> keyBinders = [new() { str = "yes", value = true }, new() { str = "no" }];

    /// <summary>The value of the first binder with exactly this text.</summary>
    public static (bool found, T value) Match<T>(IEnumerable<TextBinder<T>> binders, string? text)
        where T : struct =>
        binders.FirstOrDefault(binder => binder.str == text) is { } match ? (true, match.value) : default;

    private static List<TBinder> ByName<TBinder, T>()
        where TBinder : TextBinder<T>, new()
        where T : struct, Enum =>
        [.. Enums.Values<T>().Select(value => new TBinder { str = value.ToString(), value = value })];
}
