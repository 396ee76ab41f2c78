/*
 * Turns daily task names into a column of progress rows. ShowDailyTaskProgress chooses the names,
 * and TaskRow looks up each one's save key, target, picture and title, then draws the saved count
 * as text and as a bar. It reads saved data and changes none of it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Rows that show how far the day's tasks have come. No level shows them.</summary>
public static class DailyTaskProgress
{
    private const int TasksADay = 3;

    /// <summary>
    /// Callers' names must match these keys exactly, odd spellings included, or their rows are left
    /// out. Targets must stay above zero, since TaskRow divides by them.
    /// </summary>
    private static readonly Dictionary<string, (string Key, int Target, string Picture, string Title)> Tasks = new()
    {
        ["TipChallenge"] = (DBKeys.DailyTaskKeyTips, 100, "icons/coin", "Service Expert"),
        ["Shopaholic"] = (DBKeys.DailyTaskKeyKitchenUpgrade, 5000, "icons/upgrade", "Shopaholic"),
        ["ServingChallange"] = (DBKeys.DailyTaskKeyCustomerServe, 50, "icons/customer", "Serving Challenge"),
        ["KeyCollect"] = (DBKeys.DailyTaskKeyKeysCollect, 3, "icons/key", "Keys"),
        ["DishesChallenge"] = (DBKeys.DailyTaskKeyDish, 100, "icons/dish", "Service Star"),
        ["ComboChallenge"] = (DBKeys.DailyTaskKeyComboCoins, 250, "rewards/3x-combo-target", "Service Master"),
        ["CoinsChallege"] = (DBKeys.DailyTaskKeyCoin, 3000, "icons/coin-pile", "Coin Master"),
        ["CandyBooster"] = (DBKeys.DailyTaskKeyCandyBooster, 3, "rewards/candy-booster", "Boosters"),
        ["2XChallange"] = (DBKeys.DailyTaskKeyTwoXCoin, 1, "rewards/two-x-coin", "2X coins"),
        ["AnyBoosters"] = (DBKeys.DailyTaskKeyAnyBooster, 3, "rewards/magic-booster", "Boosters"),
    };

    /// <summary>
    /// Take comes before Where, so an unknown name still uses up a place: one unknown among the
    /// first three leaves two rows, even if a fourth name is known.
    /// </summary>
    public static Node ShowDailyTaskProgress(IEnumerable<string> templateNames) =>
        Column(16, templateNames.Take(TasksADay).Where(Tasks.ContainsKey).Select(TaskRow));

    private static Image TaskRow(string templateName)
    {
        var (key, target, picture, title) = Tasks[templateName];
        // A completed or claimed mark shows the full target, whatever count is stored.
        var achieved =
            SPrefs.HasKey(key + "Completed") || SPrefs.HasKey(key + "Claimed") ? target : MyDB.GetIntData(key);
        var bar = Bar(520, out var fill)
            .With(Readout(Style.Caption, 300, text: $"{Numbers.Count(achieved)}/{Numbers.Count(target)}"));
        // The cast avoids integer division: 25 of 100 fills 0.25, not 0.
        fill.FillAmount = (float)achieved / target;
        return Well(720, 148)
            .With(Icon(picture, 104).At(-280, 0), Text(Style.Heading, title, 520).At(60, 36), bar.At(60, -24));
    }
}
