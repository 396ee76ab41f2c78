/*
 * Reads the weekly hunt's data from JSON, refuses it unless it is complete and consistent, and
 * serves the targets and rewards in force. Built goes through Load and Parse on first use and
 * keeps the result; Parse deserializes with RewardsConverter, then lets Fault check what the JSON
 * rules cannot, and throws a ContentException for a fault from either step. A hunt answers from
 * its built-in lists unless Tuned finds a usable record in the challenge controller's sheet. That
 * is looked up on each read, so a sheet that loads later takes effect without reading the file
 * again.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The weekly hunt's built-in data: the level it opens at, the looks of its three boxes, and its seven hunts in
/// weekday order, each with three rising targets and the rewards of each box. A reward is written "Coin 100".
/// </summary>
public sealed class MyHuntDatas
{
    public const string File = "events/hunts.json";
    /// <summary>
    /// Looks, targets, rewards and tuning records must come in this number. The target pattern in
    /// Fault spells out three elements by itself, so a change here must be made there too.
    /// </summary>
    public const int Boxes = 3;

    [JsonProperty(Required = Required.Always)]
    public int UnlockAt { get; init; }

    [JsonProperty("Boxes", Required = Required.Always)]
    public List<BoxLook> BoxLooks { get; init; } = [];

    /// <summary>
    /// Can be indexed by the number of a hunt's type, because Fault makes sure that position and
    /// type agree.
    /// </summary>
    [JsonProperty(Required = Required.Always)]
    public List<HuntData> MyHuntData { get; init; } = [];

    /// <summary>The data of the game's content, read and checked once.</summary>
    public static MyHuntDatas Built => field ??= Load(File);

    public static MyHuntDatas Load(string file) =>
        Parse(file, Assets.ReadText(file) ?? throw new ContentException(file, 0, "is missing"));

    /// <summary>Reads and checks the data; the first fault is thrown, naming the file.</summary>
    public static MyHuntDatas Parse(string file, string json)
    {
        MyHuntDatas data;
        try
        {
            // An unknown property is an error, so a misspelled name in the file fails here instead
            // of being ignored.
            var settings = new JsonSerializerSettings
            {
                MissingMemberHandling = MissingMemberHandling.Error,
                Converters = { new RewardsConverter() },
            };
            // Empty text or a bare null deserializes to null; throwing a JsonException sends it
            // through the same catch as malformed JSON.
            data = JsonConvert.DeserializeObject<MyHuntDatas>(json, settings) ?? throw new JsonException("is empty");
        }
        catch (JsonException fault)
        {
            throw new ContentException(file, 0, fault.Message);
        }
        if (data.Fault() is { } found)
            throw new ContentException(file, 0, found);
        return data;
    }

    private string? Fault()
    {
        if (UnlockAt < 1)
            return "UnlockAt must be a level from 1 up";
        if (BoxLooks.Count != Boxes)
            return $"Boxes must hold {Boxes} looks, not {BoxLooks.Count}";
        if (MyHuntData.Count != Enums.Values<ChestHuntType>().Length)
            return $"MyHuntData must hold one hunt for each day of the week, not {MyHuntData.Count}";
        var pictures = BoxLooks.SelectMany(look => new[] { look.Unclaimed, look.Claimed }).ToList();
        foreach (var (day, hunt) in MyHuntData.Index())
        {
            var name = $"hunt {day} ({hunt.HuntType.ToString()})";
            // The number of the type must equal the position from 0: a DishHunt, number 1, has to
            // stand second.
            if ((int)hunt.HuntType != day)
                return $"{name} stands where {((ChestHuntType)day).ToString()} belongs";
            // The pattern takes exactly three targets, the first above 0. 10, 25, 60 passes; 10,
            // 10, 60 fails because the second does not exceed the first.
            if (
                hunt.TargetValue is not [> 0 and var first, var second, var third]
                || first >= second
                || second >= third
            )
                return $"{name} needs {Boxes} rising targets from 1 up";
            if (hunt.RewardData.Count != Boxes || hunt.RewardData.Exists(box => box.givenRewards.Count == 0))
                return $"{name} needs {Boxes} boxes with a reward each";
            if (string.IsNullOrWhiteSpace(hunt.HuntName) || string.IsNullOrWhiteSpace(hunt.HuntHintText))
                return $"{name} needs a name and a hint";
            pictures.AddRange([hunt.UIButtonHuntSprite, hunt.PanelHuntSprite, hunt.TargetHuntSprite]);
        }
        // Pictures are checked last, once the loop has added the hunts' own to those of the boxes,
        // and the first one missing is named.
        return pictures.Find(picture => !Art.Exists(picture)) is { } missing
            ? $"there is no picture \"{missing}\""
            : null;
    }

    /// <summary>A box's look before and after it is claimed.</summary>
    public sealed record BoxLook(string Unclaimed, string Claimed);

    /// <summary>One day's hunt.</summary>
    public sealed class HuntData
    {
        [JsonProperty(Required = Required.Always)]
        public string HuntName { get; init; } = "";

        [JsonProperty(Required = Required.Always)]
        public string HuntHintText { get; init; } = "";

        [JsonProperty(Required = Required.Always)]
        public ChestHuntType HuntType { get; init; }

        [JsonProperty(Required = Required.Always)]
        public string UIButtonHuntSprite { get; init; } = "";

        [JsonProperty(Required = Required.Always)]
        public string PanelHuntSprite { get; init; } = "";

        [JsonProperty(Required = Required.Always)]
        public string TargetHuntSprite { get; init; } = "";

        [JsonProperty(Required = Required.Always)]
        public List<int> TargetValue { get; init; } = [];

        [JsonProperty(Required = Required.Always)]
        public List<EventsCommonRewardData> RewardData { get; init; } = [];

        /// <summary>The targets in force: those of a loaded tuning record for this hunt, else the built-in ones.</summary>
        public List<int> _TargetValue =>
            Tuned() is { } tuned ? [.. tuned.TargetList.Select(target => target.TargetValue)] : TargetValue;

        /// <summary>The boxes' rewards in force, from the same source as <see cref="_TargetValue"/>.</summary>
        public List<EventsCommonRewardData> _RewardData =>
            Tuned() is { } tuned
                ?
                [
                    .. tuned.TargetList.Select(target => new EventsCommonRewardData
                    {
                        givenRewards = [.. target.RewardList],
                    }),
                ]
                : RewardData;

        /// <summary>
        /// Gives this hunt's record from the loaded sheet, or null to keep the built-in values.
        /// Targets and rewards both ask here, so a record replaces the two together.
        /// </summary>
        private WeeklyHuntType? Tuned()
        {
            try
            {
                // A record that does not give all three boxes would leave a box without a target.
                return
                    WeaklyChallengesController.Instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } sheet }
                    && sheet.list.Find(hunt => hunt.type == HuntType) is { TargetList.Count: Boxes } tuned
                    ? tuned
                    : null;
            }
            catch (Exception failure)
            {
                // A failure in reading the sheet is logged and then counts as no record, so the
                // hunt goes on with its built-in data.
                DebugClass.DebugErrorMessage(failure.Message);
                return null;
            }
        }
    }

    /// <summary>Reads a box's rewards from words such as "Coin 100".</summary>
    private sealed class RewardsConverter : JsonConverter<EventsCommonRewardData>
    {
        public override bool CanWrite => false;

        /// <summary>
        /// A null list becomes an empty one, which Fault then refuses as a box without a reward.
        /// </summary>
        public override EventsCommonRewardData ReadJson(
            JsonReader reader,
            Type objectType,
            EventsCommonRewardData? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => new() { givenRewards = [.. (serializer.Deserialize<string[]>(reader) ?? []).Select(Reward)] };

        public override void WriteJson(JsonWriter writer, EventsCommonRewardData? value, JsonSerializer serializer) =>
            throw new NotSupportedException();

        /// <summary>
        /// Needs exactly a kind and an amount above 0: "Coin 100" gives 100 of Coin, while "Coin",
        /// "Coin 0" and "Coin 5 5" throw. The JsonException is what Parse turns into a
        /// ContentException.
        /// </summary>
        private static RewardDataType Reward(string words) =>
            words.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var kind, var amount]
            && Enums.TryParse<RewardType>(kind, out var type)
            && Enums.IsDefined(type)
            && int.TryParse(amount, out var count)
            && count > 0
                ? new(type, count)
                : throw new JsonException($"\"{words}\" is not a reward such as \"Coin 100\"");
    }
}
