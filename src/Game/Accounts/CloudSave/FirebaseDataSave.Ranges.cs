using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Accounts;

public partial class FirebaseDataSave
{
    private static readonly HashSet<string> TextKeys =
    [
        .. GlobalDataValues.Where(value => value.IsText).Select(value => value.Key),
    ];

    private static int LastLevel => Journey.Trucks.TruckLevelLimit.Max();

    /// <summary>
    /// The least and the most that the game itself saves in a whole-number value of the cloud save, or null where it
    /// sets no bound. A cloud value beyond them was never the game's: it is refused and the device's value stays.
    /// </summary>
    private static (int Least, int Most)? RangeOf(string key) =>
        key switch
        {
            _ when BalanceKeys.Contains(key) => (0, MyDB.MostOfAStock),
            DBKeys.LifeStorage => (0, StaticGameVariables.MostHearts),
            // Past the last truck's key box, the newest truck is the one after it, which an update may bring.
            DBKeys.LastTruckUnlocked => (1, Journey.TruckCount + 1),
            DBKeys.LastHighestLevelUnlocked => (1, LastLevel + 1),
            DBKeys.LastHighestLevelCompleted
            or DBKeys.LastHighestLevelPlayed
            or DBKeys.LastPlayedLevel
            or DBKeys.TotalKeysToCollect
            or DBKeys.BoxKeyCounter => (0, LastLevel),
            DBKeys.DailyRewardIndexKey => (0, DailyRewardInitilizer.MaxRewardDays - 1),
            DBKeys.DailyRewardStreak => (0, DailyRewardInitilizer.MaxRewardDays),
            DBKeys.DailyRewardClaimedKey
            or DBKeys.FirstTimeFreeSpin
            or DBKeys.NoAds_PurchasedKey
            or DBKeys.DailyBoosterRewardGenerated => (0, 1),
            DBKeys.MaxContiniousDayPlayed or DBKeys.PurchaseCounter or DBKeys.GameLevelFailCount => (0, int.MaxValue),
            _ => null,
        };

    /// <summary>Why the game could never have saved this cloud value, or null when it could.</summary>
    private static string? Refusal(string key, string text)
    {
        if (key == DBKeys.SpinnerTimer)
            return
                long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
                && ticks <= DateTime.MaxValue.Ticks
                ? null
                : "a timer's end is a time";
        if (IsText(key) || RangeOf(key) is not var (least, most))
            return null;
        return
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && number >= least
            && number <= most
            ? null
            : $"the game saves {least} to {most}";
    }

    private static bool IsText(string key) => TextKeys.Contains(key);

    private static void Refuse(string what, string reason) =>
        Log.Warning($"The cloud save's {what} was refused, as {reason}; the device's value stays.");
}
