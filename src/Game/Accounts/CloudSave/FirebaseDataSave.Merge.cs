using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Game.Accounts;

public partial class FirebaseDataSave
{
    /// <summary>Stocks from which the spending done while signed out or offline is taken off the cloud's figure.</summary>
    public static IReadOnlySet<string> BalanceKeys { get; } =
        new HashSet<string>
        {
            "GameTotalCoins",
            "GameTotalDiamonds",
            "MagicBoosterStorage",
            "CandyBoosterStorage",
            "InstaServeBoosterStorage",
            "InstaCookBoosterStorage",
            "TwoXBoosterStorage",
            "NoBurnBoosterStorage",
            "AutoServeBoosterStorage",
            "ChancesOutOfCustomer",
            "ChancesOutOfTime",
            "ChancesSpecialConstraint",
        };

    /// <summary>Values in which the cloud wins over the device.</summary>
    public static IReadOnlySet<string> ServerWinsKeys { get; } =
        new HashSet<string>
        {
            "FirstTimeFreeSpin",
            "SpinnerTimer",
            "DailyRewardIndexKey",
            "DailyRewardClaimedKey",
            "DailyRewardStreak",
            "DailyRewardClaimedDay",
            "DailyRewardCurrentDateKey",
            "DailyRewardNextDateKey",
            "lastWelcomeBackRewardDate",
            "lastWelcomeBackRewardDate_StartTime",
            "TodaysRewardID",
            "DailyBoosterRewardGenerated",
            "DayStringBoosterReward",
            "SpinnerTimerLastClaimDate",
        };

    public static bool CheckNoGreateValuesSet(string key) => ServerWinsKeys.Contains(key);

    /// <summary>Takes the greater of the device's value and the cloud's, less what this device spent unseen.</summary>
    public static void SetGreaterValueFromPair(string key, int dataValue)
    {
        if (BalanceKeys.Contains(key))
            dataValue = FilterDeductedOfflineData(key, dataValue);
        if (!SPrefs.HasKey(key) || dataValue >= MyDB.GetIntData(key))
            MyDB.SETDATA(key, dataValue);
    }

    /// <summary>
    /// The cloud's figure less what this device spent unseen, or the device's own when that is more. The spent record
    /// stays until the cloud has taken the device's figure (<see cref="ForgetSpentRecords"/>): a merge whose write
    /// fails would otherwise hand the spending back at the next one.
    /// </summary>
    public static int FilterDeductedOfflineData(string key, int serverValue)
    {
        var spent = MyDB.GetIntData(key + DBKeys.OfflinePrefix);
        var local = MyDB.GetIntData(key);
        var remaining = int.CreateSaturating((long)serverValue - spent);
        return local >= remaining ? local : remaining;
    }

    /// <summary>What each stock's spent record holds, as a write of the device's figures to the cloud begins.</summary>
    protected static Dictionary<string, int> SpentRecords() =>
        BalanceKeys.ToDictionary(key => key, key => MyDB.GetIntData(key + DBKeys.OfflinePrefix));

    /// <summary>The cloud acknowledged figures that held <paramref name="written"/>: that much is spent there too.</summary>
    protected static void ForgetSpentRecords(Dictionary<string, int> written)
    {
        foreach (var (key, spent) in written)
            if (spent != 0)
            {
                var record = key + DBKeys.OfflinePrefix;
                MyDB.SETDATA(record, MyDB.GetIntData(record) - spent);
            }
    }

    /// <summary>
    /// Keeps, level by level, the better of the device's and the cloud's completed sub-levels, and the levels that
    /// only one of them holds.
    /// </summary>
    public static void FilterTruckLevelKeysFromPair(string serverKey, string dataValue)
    {
        if (dataValue.Length == 0 || TruckOf(serverKey, GameDataSave.LevelKey) is not { } truck)
            return;
        var server = DocumentJson.Parse(dataValue)["levelsInfo"] as JObject;
        var record = LocalRecord(serverKey, "levelsInfo");
        var levels = (JObject)record["levelsInfo"]!;
        var lastLevel = LastLevel;
        foreach (var level in server?.Properties() ?? [])
            if (!int.TryParse(level.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                Refuse($"{serverKey} level {level.Name}", "no level number");
            else if (number < 1 || number > lastLevel)
                Refuse($"{serverKey} level {level.Name}", $"the levels run from 1 to {lastLevel}");
            else if (Within($"{serverKey} level {level.Name}", level.Value, 0, TruckData.SubLevels) is { } count)
                levels[level.Name] = Math.Max(count, Count(levels[level.Name]));
        foreach (var level in levels.Properties())
            level.Value = Repaired(level.Name, Count(level.Value));
        SPrefs.SetString($"{GameDataSave.LevelKey}{truck}", record.ToString(Formatting.None));
    }

    /// <summary>
    /// Keeps, item by item, the higher of the device's and the cloud's upgrade levels, the items that only one of them
    /// holds, and every item that either has unlocked.
    /// </summary>
    public static void FilterTruckUpgradeKeysFromPair(string serverKey, string dataValue)
    {
        if (dataValue.Length == 0 || TruckOf(serverKey, GameDataSave.UpgradeKey) is null)
            return;
        var stage = 0;
        try
        {
            var record = LocalRecord(serverKey, "upgradesInfo");
            stage = 1;
            var server = DocumentJson.Parse(dataValue);
            stage = 2;
            var items = (JObject)record["upgradesInfo"]!;
            foreach (var item in (server["upgradesInfo"] as JObject)?.Properties() ?? [])
                if (Within($"{serverKey} item {item.Name}", item.Value, 0, UpgradeData.BeyondEveryUpgrade) is { } level)
                    items[item.Name] = Math.Max(level, Count(items[item.Name]));
            if (server["unlockedUpgrades"] is JArray { Count: > 0 } unlocked)
            {
                var known = record["unlockedUpgrades"] as JArray ?? [];
                foreach (var id in unlocked.OfType<JValue>().Where(id => id.Type == JTokenType.String))
                    if (!known.Any(had => JToken.DeepEquals(had, id)))
                        known.Add(id);
                record["unlockedUpgrades"] = known;
            }
            stage = 3;
            SPrefs.SetString(serverKey, record.ToString(Formatting.None));
        }
        catch (JsonException failure)
        {
            CrashlyticsInitializer.ReportCustomKeyException(
                CrashlyticsInitializer.CustomKey.TruckSpec,
                $"FilterTruckUpgradeKeysFromPair{AlwaysAliveScript.instance.CurrentTruckIndex}_{stage}"
            );
            CrashlyticsInitializer.ReportCaughtException(failure);
        }
    }

    /// <summary>Merges one field of a cloud document into the saved values.</summary>
    /// <exception cref="JsonException">A truck record that is no JSON.</exception>
    protected static void MergeField(string key, JToken value)
    {
        var text = TextOf(value);
        if (Refusal(key, text) is { } reason)
            Refuse($"{key} of {text}", reason);
        else if (IsText(key))
            MyDB.SETDATA(key, text);
        else if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            if (CheckNoGreateValuesSet(key))
                MyDB.SETDATA(key, number);
            else
                SetGreaterValueFromPair(key, number);
        }
        else if (key.Contains(GameDataSave.LevelKey, StringComparison.Ordinal))
            FilterTruckLevelKeysFromPair(key, text);
        else if (key.Contains(GameDataSave.UpgradeKey, StringComparison.Ordinal))
            FilterTruckUpgradeKeysFromPair(key, text);
        else
            MyDB.SETDATA(key, text);
    }

    /// <summary>A stored value's invariant text: booleans "True" or "False", whole numbers without a point.</summary>
    public static string TextOf(JToken value) =>
        value is JValue { Value: var plain }
            ? Convert.ToString(plain, CultureInfo.InvariantCulture) ?? ""
            : value.ToString(Formatting.None);

    private static int? TruckOf(string key, string prefix)
    {
        var trucks = TrucksLevelMaintain.instance.TruckLevelLimit.Length;
        for (var truck = 1; truck <= trucks; truck++)
            if (key == $"{prefix}{truck}")
                return truck;
        return null;
    }

    /// <summary>The device's record of a truck, or an empty one, with the named table in it.</summary>
    private static JObject LocalRecord(string key, string table)
    {
        var record = SPrefs.GetString(key) is { Length: > 0 } text ? DocumentJson.Parse(text) : new JObject();
        if (record[table] is not JObject)
            record[table] = new JObject();
        return record;
    }

    /// <summary>A count of a truck's record, or null, with a log line, when it lies beyond what the game saves.</summary>
    private static int? Within(string what, JToken value, int least, int most)
    {
        if (
            value.Type is JTokenType.Integer or JTokenType.String
            && int.TryParse(TextOf(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count)
            && count >= least
            && count <= most
        )
            return count;
        Refuse($"{what} of {TextOf(value)}", $"the game saves {least} to {most}");
        return null;
    }

    private static int Count(JToken? value) =>
        value is { Type: JTokenType.Integer or JTokenType.Float or JTokenType.String }
        && int.TryParse(TextOf(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count)
            ? count
            : 0;

    /// <summary>A passed level counts at least up to the sub-level that holds its key.</summary>
    private static int Repaired(string levelName, int count)
    {
        if (
            count != 0
            || !int.TryParse(levelName, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            || level >= MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
        )
            return count;
        return Math.Min(GameKeys.KeyIndexOf(level) + 1, LevelConfig.SubLevels);
    }
}
