/*
 * Keeps the player's VIP offer as one saved JSON record and derives the offer's state from it. On
 * creation the record is read, its end time is worked out, and an offer past its end is cleared.
 * After that the popup picks an offer with SetVIPOfferData, a purchase writes the record through
 * OnVIPOfferPurcahsed, and each collected daily reward stamps it through OnTodayRewardCollect. A
 * purchase day that is not empty is what marks an offer as running, so code that ends an offer
 * must blank that field and save.
 */
using System.Globalization;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Newtonsoft.Json;

namespace Brisketvale.Game.Shop;

/// <summary>Raised when the VIP offer starts, ends or pays its day.</summary>
public delegate void VIPOfferEvents();

/// <summary>
/// The VIP offer's state: which offer the player holds, since when and until when, and whether today's daily reward
/// is due. The purchase day and the end go by the server clock, the daily reward by the device's local day.
/// </summary>
public sealed class VIPOfferManager : Component
{
    public const string PlayerDataKey = "vipOfferPlayerDataKeyNew";
    public const string IsVIPKey = "IsVIP";
    /// <summary>
    /// GetStartDayTime keeps fractions of a second while the saved text drops them, so two starts
    /// of one day can differ slightly, such as 00:00:00 and 00:00:00.4. Anything within this many
    /// seconds counts as the same day.
    /// </summary>
    private const double SameMomentSeconds = 60;

    public static event VIPOfferEvents? onVIPOfferStateChanged;

    public List<VIPOfferData> VIPOfferDataList { get; } = VIPOfferData.Load(ContentTable.Read(VIPOfferData.File));

    /// <summary>The recorded offer, or the offer on screen while none runs, so that a purchase records it.</summary>
    public VIPOfferData? VipOfferData { get; private set; }

    public VIPOfferPlayerData? VIPOfferPlayerData { get; private set; }

    public DateTime offerPurchaseStartTime { get; private set; }
    public DateTime offerPurchaseEndTime { get; private set; }

    public static VIPOfferManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() => new(nameof(VIPOfferManager), new VIPOfferManager());

    private static DateTime ServerNow => GameUtilities.Now;
    private static DateTime LocalNow => GameUtilities.GetDateTimeNow;

    /// <summary>
    /// The first table row decides for all the offers, so the table needs at least one row. An
    /// unlockAtLevel of 10 shows them once the stored highest level is 9.
    /// </summary>
    public bool IsOfferVisible() =>
        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= VIPOfferDataList[0].unlockAtLevel - 1;

    /// <summary>
    /// A missing record and an empty purchase day both mean that no offer runs. The members below
    /// rely on this check before they use the record with "!".
    /// </summary>
    public bool IsVIPOfferPurchased() => VIPOfferPlayerData is { VIPOfferPurchaseDay.Length: > 0 };

    public bool CanPurcahseVIPOffer() => !IsVIPOfferPurchased();

    /// <summary>
    /// Due once per local calendar day. A reward collected on 3 May at 22:00 gives a last day start
    /// of 3 May 00:00; at 00:05 on 4 May the day starts are 24 hours apart, so the next one is due.
    /// </summary>
    public bool CanCollectTodayReward()
    {
        // A clock that disagrees refuses the reward; with no TimeCheck present the test is
        // skipped.
        if (!IsVIPOfferPurchased() || TimeCheck.Instance.OrNull()?.IsClockTimeMismatch() == true)
            return false;
        if (VIPOfferPlayerData!.lastDailyRewardCollectedDayTime.Length == 0)
            return true;
        // A collection time that can't be read counts as never collected, so the reward is due.
        if (!TryParse(VIPOfferPlayerData.lastDailyRewardCollectedDayTime, out var collected))
            return true;
        var last = GetStartDayTime(collected);
        // The second test refuses a device clock set back to before the last collection's day,
        // where the day starts differ as well.
        return !IsDayTimeEqual(last, GetStartDayTime(LocalNow)) && LocalNow > last;
    }

    public void OnTodayRewardCollect()
    {
        if (!IsVIPOfferPurchased())
            return;
        VIPOfferPlayerData!.lastDailyRewardCollectedDayTime = Text(LocalNow);
        SaveVIPOfferPlayerData();
    }

    /// <summary>
    /// Records the offer in VipOfferData as bought today, and does nothing when none is chosen. The
    /// caller pays the rewards; this only writes the state.
    /// </summary>
    public void OnVIPOfferPurcahsed()
    {
        if (VipOfferData is not { } offer)
            return;
        VIPOfferPlayerData ??= new();
        var day = GetStartDayTime(ServerNow);
        VIPOfferPlayerData.VIPOfferPurchaseDay = Text(day);
        VIPOfferPlayerData.OfferType = offer.offerType.ToString();
        // The purchase box already pays the first day's reward, so the purchase day is entered as
        // collected and the next one falls due on a later day.
        VIPOfferPlayerData.lastDailyRewardCollectedDayTime = VIPOfferPlayerData.VIPOfferPurchaseDay;
        // Days count from the start of the purchase day: 7 days bought on 3 May at 15:00 end on 10
        // May at 00:00. It is set before the event is raised because the map button starts its
        // countdown from it.
        offerPurchaseEndTime = day.AddDays(offer.offerLastDays);
        SPrefs.SetBool(IsVIPKey, true);
        SaveVIPOfferPlayerData();
        CheckForVIPOfferPurchaseStateUpdate();
        RaiseOnVIPOfferEventStateChanged();
    }

    /// <summary>
    /// While an offer runs the choice is locked, so looking at the other offers in the popup can't
    /// change which one pays the daily reward.
    /// </summary>
    public void SetVIPOfferData(VipOfferType offerType)
    {
        if (!IsVIPOfferPurchased())
            VipOfferData = GetVIPOfferDataScriptable(offerType);
    }

    public VIPOfferData? GetVIPOfferDataScriptable(VipOfferType offerType) =>
        VIPOfferDataList.FirstOrDefault(offer => offer.offerType == offerType);

    /// <summary>
    /// The reverse of the enum's ToString that a purchase saves. The match is exact, and any other
    /// text gives None, which makes the start-up code drop the record.
    /// </summary>
    public static VipOfferType GetOfferType(string text) =>
        text switch
        {
            "Monthly" => VipOfferType.Monthly,
            "Weekly" => VipOfferType.Weekly,
            "Daily" => VipOfferType.Daily,
            _ => VipOfferType.None,
        };

    /// <summary>The moment less its hours, minutes and seconds; a fraction of a second stays.</summary>
    public static DateTime GetStartDayTime(DateTime moment) =>
        moment.AddHours(-moment.Hour).AddMinutes(-moment.Minute).AddSeconds(-moment.Second);

    public static bool IsDayTimeEqual(DateTime a, DateTime b) => Math.Abs((a - b).TotalSeconds) <= SameMomentSeconds;

    public static string GetDailyRewardHeader(VipOfferType offerType) =>
        offerType switch
        {
            VipOfferType.Daily => "DAILY Offer Daily Rewards!",
            VipOfferType.Weekly => "WEEKLY Offer Daily Rewards!",
            VipOfferType.Monthly => "MONTHLY Offer Daily Rewards!",
            _ => "VIP Offer Rewards!",
        };

    public void ClearPlayerData()
    {
        // A fresh record rather than null, because saving skips null and the old record would stay
        // stored.
        VIPOfferPlayerData = new();
        SPrefs.SetBool(IsVIPKey, false);
        SaveVIPOfferPlayerData();
        RaiseOnVIPOfferEventStateChanged();
    }

    public void CheckForVIPOfferPurchaseStateUpdate() => UserManager.UpdatedUserIfRequire();

    public static void RaiseOnVIPOfferEventStateChanged() => onVIPOfferStateChanged?.Invoke();

    protected override void OnCreated()
    {
        Instance ??= this;
        InitializeVIPOfferManager();
    }

    /// <summary>
    /// Restores the state from the saved record. The offer has to be looked up before the end is
    /// worked out, and the end before the check for time over.
    /// </summary>
    private void InitializeVIPOfferManager()
    {
        VIPOfferPlayerData = Read();
        VipOfferData = null;
        if (VIPOfferPlayerData is { } record && GetOfferType(record.OfferType) is var type and not VipOfferType.None)
        {
            VipOfferData = GetVIPOfferDataScriptable(type);
            if (record.VIPOfferPurchaseDay.Length > 0 && TryParse(record.VIPOfferPurchaseDay, out var bought))
            {
                offerPurchaseStartTime = GetStartDayTime(bought);
                // An offer no longer in the table lasts 0 days, so its end equals its start and
                // the check below clears it.
                offerPurchaseEndTime = offerPurchaseStartTime.AddDays(VipOfferData?.offerLastDays ?? 0);
                CheckForVIPOfferTimeOver();
            }
        }
        else
        {
            // No record, or one without a known offer type, is removed from storage too.
            VIPOfferPlayerData = null;
            SPrefs.DeleteKey(PlayerDataKey);
        }
        CheckForVIPOfferPurchaseStateUpdate();
        RaiseOnVIPOfferEventStateChanged();
    }

    /// <summary>
    /// Ends an offer whose time is up; the end moment itself counts as over. The offer type stays
    /// in the record, and blanking the purchase day is what makes it count as not purchased.
    /// </summary>
    private void CheckForVIPOfferTimeOver()
    {
        if (!IsVIPOfferPurchased() || ServerNow < offerPurchaseEndTime)
            return;
        VIPOfferPlayerData!.VIPOfferPurchaseDay = "";
        VIPOfferPlayerData.lastDailyRewardCollectedDayTime = "";
        SPrefs.SetBool(IsVIPKey, false);
        SaveVIPOfferPlayerData();
    }

    private void SaveVIPOfferPlayerData()
    {
        if (VIPOfferPlayerData is null)
            return;
        MyDB.SETDATA(PlayerDataKey, JsonConvert.SerializeObject(VIPOfferPlayerData));
        CheckForVIPOfferPurchaseStateUpdate();
    }

    /// <summary>
    /// Loads the record, or null when it is absent or its JSON is broken. Null fields become empty
    /// strings because the rest of the class reads their Length without a null check.
    /// </summary>
    private static VIPOfferPlayerData? Read()
    {
        var text = MyDB.GetStringData(PlayerDataKey);
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<VIPOfferPlayerData>(text) is { } record
                ? new()
                {
                    OfferType = record.OfferType ?? "",
                    VIPOfferPurchaseDay = record.VIPOfferPurchaseDay ?? "",
                    lastDailyRewardCollectedDayTime = record.lastDailyRewardCollectedDayTime ?? "",
                }
                : null;
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage($"VIP offer record: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Written and parsed with the invariant culture, so a record still reads after the device's
    /// language changes. The format holds whole seconds only.
    /// </summary>
    private static string Text(DateTime moment) => moment.ToString(CultureInfo.InvariantCulture);

    private static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
}
