using System.Globalization;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Brisketvale.Game.Shop;

/// <summary>
/// One pass: its kind, its ladder of rows with a free and a premium reward each, the days that rewards stay claimable
/// after the end, the coins chest beyond the last row and what owning the premium track brings. The period is set at
/// start-up from the calendar of the map's button holder.
/// </summary>
public sealed class SeasonPassData
{
    /// <summary>The Vodu Dedi's definition.</summary>
    public const string File = "shop/season-pass.json";

    /// <summary>The form of every date of the pass, whatever the region.</summary>
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    public SidePanels panel;
    public string seasonPassID = "";
    public string seasonPassName = "";
    public string seasonPassInitDate = "";
    public int seasonPassDurationInDays;
    public string seasonPassStartTime = "";
    public string seasonPassEndTime = "";
    public string seasonPassCurrentTime = "";
    public int allowNumberOfDaysToCollectReward;
    public int totalEquivalentKeysForGoldenChest;
    public int totalEquivalentCoinsForGoldenChest;
    public int passPurchaseMaxLifeCount;
    public RewardDataScriptable passPurchaseSelfRewardsData = new();
    public RewardDataScriptable passPurchaseTeamMatesGiftData = new();
    public SeasonPassRewardTargetData initialSeasonPassRewardTargetData = new();
    public List<SeasonPassRewardTargetData> seasonPassRewardTargetDatas = [];
    public RewardDataScriptable seasonPassChestRewardData = new();
    public SeasonPassGiftboxDetails giftboxDetails = new();
    public SeasonPassGiftboxDetails purchasegiftBox = new();

    /// <summary>The name of the file it was read from, which stands in for an empty display name.</summary>
    [JsonIgnore]
    public string AssetName { get; private set; } = "";

    /// <summary>The pass instance id: the pass id and the end of the running period.</summary>
    [JsonIgnore]
    public string SeasonPassID => $"{seasonPassID}#{seasonPassEndTime}#";

    [JsonIgnore]
    public string SeasonPassCoinChestRewardKey => $"{SeasonPassID}CoinChest";

    [JsonIgnore]
    public string SeasonPassPurchaseInitialRewardKey => $"{SeasonPassID}0{SeasonPassState.PURCHASED.ToString()}";

    public static SeasonPassData Load(string file = File) =>
        Parse(file, Assets.ReadText(file) ?? throw new ContentException(file, 0, "is missing"));

    public static SeasonPassData Parse(string file, string json)
    {
        try
        {
            var settings = new JsonSerializerSettings
            {
                MissingMemberHandling = MissingMemberHandling.Error,
                Converters = { new StringEnumConverter(), new RewardListConverter() },
            };
            var pass =
                JsonConvert.DeserializeObject<SeasonPassData>(json, settings) ?? throw new JsonException("is empty");
            pass.AssetName = Path.GetFileNameWithoutExtension(file);
            return pass;
        }
        catch (JsonException fault)
        {
            throw new ContentException(file, 0, fault.Message);
        }
    }

    public static string ToDateText(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static DateTime? FromDateText(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    public string GetOnlyPassID() => seasonPassID;

    public string GetPassName() => seasonPassName is [_, ..] ? seasonPassName : AssetName;

    /// <summary>Takes the running period from the pass calendar on the map's button holder, each end cut to its date.</summary>
    public void SetCurrentPassStartAndEndDate()
    {
        if (SeasonPassButtonHolder.instance?.eventTimer is not { } calendar)
            return;
        SetPeriod(calendar.StartDateTime, calendar.EndDateTime);
    }

    public void SetPeriod(DateTime start, DateTime end) =>
        (seasonPassStartTime, seasonPassEndTime) = (ToDateText(start.Date), ToDateText(end.Date));

    /// <summary>The game clock in whole seconds.</summary>
    public static DateTime GetCurrentUTCTime()
    {
        var now = GameUtilities.Now;
        return new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, now.Kind);
    }

    /// <summary>"QWSP#3NORMAL": the pass id, the row's number and the track; the starting row is number 0.</summary>
    public string GetSeasonPassRewardIdOf(SeasonPassRewardTargetData? row, SeasonPassState track)
    {
        if (row is null)
        {
            DebugClass.DebugErrorMessage($"seasonPassRewardTargetData is null: {track.ToString()}");
            return "";
        }
        return $"{seasonPassID}#{RowNumber(row)}{track.ToString()}";
    }

    private int RowNumber(SeasonPassRewardTargetData row)
    {
        var start = initialSeasonPassRewardTargetData;
        if (row == start || row.passRewardId == 0 || row.passRewardId == start.passRewardId)
            return 0;
        var same = seasonPassRewardTargetDatas.FindIndex(other => other.passRewardId == row.passRewardId);
        var index = same >= 0 ? same : seasonPassRewardTargetDatas.IndexOf(row);
        return index + 1;
    }

    /// <summary>The keys of every row, from the definition alone.</summary>
    public int GetTotalRequiredRewardKeys() => seasonPassRewardTargetDatas.Sum(row => row.passRewardTarget);

    /// <summary>Reads reward lists written as "Coin 100, NoBurn 2".</summary>
    private sealed class RewardListConverter : JsonConverter<RewardDataScriptable>
    {
        public override RewardDataScriptable ReadJson(
            JsonReader reader,
            Type objectType,
            RewardDataScriptable? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) =>
            new()
            {
                giveRewards =
                [
                    .. (reader.Value as string ?? throw new JsonException("a reward list is a text"))
                        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                        .Select(Reward),
                ],
            };

        public override void WriteJson(JsonWriter writer, RewardDataScriptable? value, JsonSerializer serializer) =>
            writer.WriteValue(
                string.Join(
                    ", ",
                    value?.giveRewards.Select(reward => $"{reward.rewardType.ToString()} {reward.Amount}") ?? []
                )
            );

        private static RewardDataType Reward(string text) =>
            text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var type, var amount]
            && Enums.TryParse<RewardType>(type, out var kind)
            && Enums.IsDefined(kind)
            && kind.ToString() == type
            && int.TryParse(amount, CultureInfo.InvariantCulture, out var count)
                ? new(kind, count)
                : throw new JsonException($"\"{text}\" is not a reward such as \"Coin 100\"");
    }
}
