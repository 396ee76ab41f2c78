using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// A record of the last run kept for a later visit, so that cells filled in a run that ended can still be paid. No
/// screen saves or reads it yet.
/// </summary>
public sealed partial class DishHarvestStartCheck
{
    public const string SaveHarvestProgressDataKey = "SaveDishHarvestProgressDataKey";
    private const string Header = HarvestController.RewardHeader;

    public SaveHarvestProgressDataClass? saveHarvestProgressDataClass { get; private set; }
    public bool IsPreviousRewardAvailable { get; private set; }
    public bool IsChecked { get; private set; }
    public List<RewardDataType> PreviousRewardData { get; private set; } = [];

    /// <summary>The server's time of the game clock.</summary>
    public static DateTime Now => GameUtilities.Now;

    /// <summary>Keeps the run as it stands; only once the check has found nothing left to pay from the last one.</summary>
    public void SaveProgress()
    {
        if (!IsChecked || IsPreviousRewardAvailable)
            return;
        saveHarvestProgressDataClass = new()
        {
            ActiveHarvesType = MyDB.GetStringData(DBKeys.ActiveHarvesType),
            lastHarvestEndDate = MyDB.GetStringData(DBKeys.lastHarvestEndDate),
            HarvestCurrentProgress = MyDB.GetIntData(DBKeys.HarvestCurrentProgress),
            HarvestActiveCellID = MyDB.GetIntData(DBKeys.HarvestActiveCellID),
            DishHarvestActiveStatus = MyDB.GetStringData(DBKeys.DishHarvestActiveStatus),
        };
        SPrefs.SetString(SaveHarvestProgressDataKey, JsonConvert.SerializeObject(saveHarvestProgressDataClass));
    }

    /// <summary>Once: whether the kept run, now over, had full cells that were never paid, summed by kind.</summary>
    public void CheckReward_In_PreviousRecord()
    {
        if (IsChecked)
            return;
        IsChecked = true;
        var unlockAt = Calendar?.UnlockedAt ?? EventCalendar.Find(Key)?.Record.UnlockedAt ?? 0;
        if (!SPrefs.HasKey(SaveHarvestProgressDataKey) || MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) < unlockAt)
            return;
        var record = Read(SPrefs.GetString(SaveHarvestProgressDataKey));
        if (
            record is null
            || !DateTime.TryParse(
                record.lastHarvestEndDate,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var end
            )
        )
        {
            SPrefs.DeleteKey(SaveHarvestProgressDataKey);
            PreviousRewardData = [];
            return;
        }
        saveHarvestProgressDataClass = record;
        if (Now.DayOfYear == end.DayOfYear || Now.AddDays(TestAddDays).DayOfYear <= end.DayOfYear)
            return;
        var steps = HarvestDataFile
            .Load(
                record.ActiveHarvesType == CookingHarvestEventStartCheck.Key
                    ? HarvestDataFile.CookingPath
                    : HarvestDataFile.DishPath
            )
            .MyHarvestData;
        var first = record.HarvestActiveCellID - 1;
        if (first < 0 || first >= steps.Count)
            return;
        IsPreviousRewardAvailable = record.HarvestCurrentProgress >= steps[first]._RewardCellTarget;
        var owed = steps
            .Skip(first)
            .TakeWhile(step => record.HarvestCurrentProgress >= step._RewardCellTarget)
            .SelectMany(step => step._RewardData.givenRewards);
        PreviousRewardData =
        [
            .. owed.GroupBy(reward => reward.rewardType)
                .Select(kind => new RewardDataType(kind.Key, kind.Sum(reward => reward.Amount))),
        ];
    }

    /// <summary>Pays what the last run left, if anything, and then calls <paramref name="rewardColleted"/>.</summary>
    public void CheckAndGetRewardIfAvailable(Action? rewardColleted)
    {
        CheckReward_In_PreviousRecord();
        if (PreviousRewardData.Count > 0)
        {
            var rewards = PreviousRewardData;
            // Taken off first, so that the box pays it once however the game ends.
            SPrefs.DeleteKey(SaveHarvestProgressDataKey);
            PreviousRewardData = [];
            IsPreviousRewardAvailable = false;
            EventsCommonRewardData.Grant(
                rewards,
                Header,
                _ => rewardColleted?.Invoke(),
                RewardBoxType.None,
                offersAd: true
            );
            return;
        }
        if (IsPreviousRewardAvailable)
        {
            SPrefs.DeleteKey(SaveHarvestProgressDataKey);
            IsPreviousRewardAvailable = false;
        }
        rewardColleted?.Invoke();
    }

    private static SaveHarvestProgressDataClass? Read(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<SaveHarvestProgressDataClass>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The kept run: the Dish Harvest's saved values as they stood.</summary>
    public sealed class SaveHarvestProgressDataClass
    {
        public string ActiveHarvesType = "";
        public string lastHarvestEndDate = "";
        public int HarvestCurrentProgress;
        public int HarvestActiveCellID;
        public int BoosterHarvestActiveCellID;
        public int SpoonHarvestActiveCellID;
        public string DishHarvestActiveStatus = "";
        public string BoosterDishHarvestPurchaseDate = "";
        public string SpoonDishHarvestPurchaseDate = "";
    }
}
