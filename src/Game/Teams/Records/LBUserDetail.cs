/*
 * Holds a player's profile and converts it to and from a document's key and value map by
 * reflection. Fields pairs each public instance field with the constant of the same name in Keys,
 * and that table drives reading, writing and the text form. The dictionary constructor looks up
 * each key through FieldsByKey, turns the value into text and parses it by the field's type;
 * ToDictionary writes the values under the same keys. A new public field therefore joins the
 * stored format by itself, but needs a constant in Keys.
 */
using System.Globalization;
using System.Reflection;

namespace Brisketvale.Game.Teams;

/// <summary>A player's profile, one document per player under the player's user id.</summary>
public sealed class LBUserDetail
{
    public string ID = "";
    public string DisplayName = "";
    public string EmailId = "";
    public bool IsSelectFBPhoto;
    /// <summary>
    /// This default holds for profiles made in code. In a profile read from a document, a missing
    /// country is null and only an empty one becomes "India".
    /// </summary>
    public string Country = "India";
    public int ReachLevel;
    public int ReachTruck;
    public string TeamID = "";
    public int AvtarPic;
    public int AvtarFrame;
    public int Help;
    public int Request;
    /// <summary>
    /// True for a profile made in code, but false for one read from a document that has no readable
    /// value for it.
    /// </summary>
    public bool IsActive = true;
    public int TeamTournamentScore;
    public long TeamTournamentScore_Date;
    public int TeamTreasureScore;
    public long TeamTreasureScore_Date;
    public int KeyLeagueScore;
    public bool IsPurchasedCookPass;
    public int SpringScore;
    public int LikeScore;
    public string WeeklyContestPrefsDataString = "";
    public string FBUserID = "";
    public string FBDisplayName = "";
    public string FBProfilePicUrl = "";
    public int CarRaceScore;
    public int LightningClashScore;
    public string TeamQuestPrefsDatastring = "";
    public string GoogleProfileUrl = "";
    public string Gender = "";
    public int BonusLevelScore;
    public bool IsAllLevelCompleted;
    public int SetCompleted;
    public int CardFound;
    public int MaxWinStreak;
    public long SinceLoginDate;
    public string ViewedUsers = "";
    public int ZodiacSigns;
    public string Slogan = "";
    public bool IsVIP;
    public string vipOfferPlayerDataKeyNew = "";
    public string lastHarvestEndDate = "";
    public int HarvestCurrentProgress;
    public int HarvestActiveCellID;
    public string ChefFortuneData = "";
    public string StartDateForChefFortuneEvent = "";
    public string IsCurretlyRunningChefFortuneEvent = "";

    /// <summary>Read from documents and never written, so an old value stays in the document.</summary>
    public string? FoodRushData;
    public string cookingHarvestSaveData = "";
    public string BonusLevelDataKey = "";
    public int BonusLevelEndOnRound;
    public long LastUpdateTime;
    public long GlobalLifetime;
    public long TeamLifeTime;
    public long PlaymateLifetime;
    public string AchievementDataKey = "";
    public string ProgressDictKey = "";
    public string ProgressDateDictKey = "";
    public string TotalTrucksUpgardedKey = "";
    public int seasonPasseslevelPlayCount;
    public int CurrentChangableSeasonPassIndex;
    /// <summary>
    /// The six season pass values from here to seasonPassCollectedKeyCount recur twice below, with
    /// the suffixes GemPass and HalloweenPass. Each copy has its own keys, so a value added to one
    /// set is not shared by the others.
    /// </summary>
    public string seasonPassCollectedRewardsIDs = "";
    public string seasonPassActiveID = "";
    public string seasonPassPurchaseIDs = "";
    public string SeasonPassStartTime = "";
    public string SeasonPassCompleteTime = "";
    public int seasonPassCollectedKeyCount;
    public string seasonPassCollectedRewardsIDsGemPass = "";
    public string seasonPassActiveIDGemPass = "";
    public string seasonPassPurchaseIDsGemPass = "";
    public string SeasonPassStartTimeGemPass = "";
    public string SeasonPassCompleteTimeGemPass = "";
    public int seasonPassCollectedKeyCountGemPass;
    public string seasonPassCollectedRewardsIDsHalloweenPass = "";
    public string seasonPassActiveIDHalloweenPass = "";
    public string seasonPassPurchaseIDsHalloweenPass = "";
    public string SeasonPassStartTimeHalloweenPass = "";
    public string SeasonPassCompleteTimeHalloweenPass = "";
    public int seasonPassCollectedKeyCountHalloweenPass;
    public int totalSaleOfferCollectedRewardCount;
    public int totalSpoonTreasureCollectedRewardCount;
    public int totalBoosterTreasureCollectedRewardCount;
    public string ChefEndlessTreasureEventTimerKey = "";
    public string ChefEndlessTreasureEventStatus = "";
    public string IsUserRemovedBytheLeader = "";
    public long DailyLeaderBoardDate;
    public int DailyLeaderBoardScore;
    public long WeeklyLeaderBoardDate;
    public int WeeklyLeaderBoardScore;

    public LBUserDetail() { }

    /// <summary>
    /// Sets fourteen fields and leaves the rest at their initial values. Neighbouring parameters
    /// often share a type, such as reachLevel and reachTruck or help and request, so swapped
    /// arguments still compile.
    /// </summary>
    public LBUserDetail(
        string userId,
        string displayName,
        string emailId,
        bool isfbphoto,
        string country,
        int reachLevel,
        int reachTruck,
        string teamId,
        int avatarPic,
        int avtarFrame,
        int help,
        int request,
        bool isactive,
        string weeklyContestPrefsDataString
    )
    {
        (ID, DisplayName, EmailId, IsSelectFBPhoto, Country) = (userId, displayName, emailId, isfbphoto, country);
        (ReachLevel, ReachTruck, TeamID, AvtarPic, AvtarFrame) = (
            reachLevel,
            reachTruck,
            teamId,
            avatarPic,
            avtarFrame
        );
        (Help, Request, IsActive, WeeklyContestPrefsDataString) = (
            help,
            request,
            isactive,
            weeklyContestPrefsDataString
        );
    }

    /// <summary>A profile read from a document: each field from its value's text, zero where missing or unreadable.</summary>
    public LBUserDetail(IReadOnlyDictionary<string, object?> userdict, string id)
    {
        // The field initialisers have already run at this point, so this loop wipes values such as
        // "India" that would otherwise look as if they came from the document. Text fields become
        // null, although they are declared non-nullable, and stay null when the document lacks the
        // key.
        foreach (var field in Fields)
            field.Info.SetValue(
                this,
                field.Info.FieldType == typeof(string) ? null : Activator.CreateInstance(field.Info.FieldType)
            );
        IsActive = false;
        // The id given by the caller wins: the loop below skips the stored ID key, so a differing
        // value inside the document has no effect.
        ID = id;
        // Null values and unknown keys are passed over, so extra data in a document does no harm
        // and the field concerned keeps its zero value. Key matching is case-sensitive.
        foreach (var (key, value) in userdict)
            if (value is not null && key != Keys.ID && FieldsByKey.GetValueOrDefault(key) is { } field)
                field.SetValue(this, Parse(field, key, Text(value)));
    }

    /// <summary>The document's field names.</summary>
    public static class Keys
    {
        public const string ID = "ID";
        public const string DisplayName = "DisplayName";
        public const string EmailId = "EmailId";
        public const string IsSelectFBPhoto = "IsSelectFBPhoto";
        public const string Country = "Country";
        public const string ReachLevel = "ReachLevel";
        public const string ReachTruck = "ReachTruck";
        public const string TeamID = "TeamID";
        public const string AvtarPic = "AvtarPic";
        public const string AvtarFrame = "AvtarFrame";
        public const string Help = "Help";
        public const string Request = "Request";
        public const string IsActive = "IsActive";
        /// <summary>
        /// This key and the three after it differ from their field names, so a TeamTournamentScore
        /// of 120 is stored as "TrmScrore" = 120. The exact spelling is the stored format; with
        /// another one, existing scores would read as 0.
        /// </summary>
        public const string TeamTournamentScore = "TrmScrore";
        public const string TeamTournamentScore_Date = "TrmScoreDate";
        public const string TeamTreasureScore = "TeamTrmScore";
        public const string TeamTreasureScore_Date = "TeamTrmScoreDate";
        public const string KeyLeagueScore = "KeyLeagueScore";
        public const string IsPurchasedCookPass = "IsPurchasedCookPass";
        public const string SpringScore = "SpringScore";
        public const string LikeScore = "LikeScore";
        public const string WeeklyContestPrefsDataString = "WeeklyContestPrefsDataString";
        public const string FBUserID = "FBUserID";
        public const string FBDisplayName = "FBDisplayName";
        public const string FBProfilePicUrl = "FBProfilePicUrl";
        public const string CarRaceScore = "CarRaceScore";
        public const string LightningClashScore = "LightningClashScore";
        public const string TeamQuestPrefsDatastring = "TeamQuestPrefsDatastring";
        public const string GoogleProfileUrl = "GoogleProfileUrl";
        public const string Gender = "Gender";
        public const string BonusLevelScore = "BonusLevelScore";
        public const string IsAllLevelCompleted = "IsAllLevelCompleted";
        public const string SetCompleted = "SetCompleted";
        public const string CardFound = "CardFound";
        public const string MaxWinStreak = "MaxWinStreak";
        public const string SinceLoginDate = "SinceLoginDate";
        public const string ViewedUsers = "ViewedUsers";
        public const string ZodiacSigns = "ZodiacSigns";
        public const string Slogan = "Slogan";
        public const string IsVIP = "IsVIP";
        public const string vipOfferPlayerDataKeyNew = "vipOfferPlayerDataKeyNew";
        public const string lastHarvestEndDate = "lastHarvestEndDate";
        public const string HarvestCurrentProgress = "HarvestCurrentProgress";
        public const string HarvestActiveCellID = "HarvestActiveCellID";
        public const string ChefFortuneData = "ChefFortuneData";
        public const string StartDateForChefFortuneEvent = "StartDateForChefFortuneEvent";
        public const string IsCurretlyRunningChefFortuneEvent = "IsCurretlyRunningChefFortuneEvent";
        public const string FoodRushData = "FoodRushData";
        public const string cookingHarvestSaveData = "cookingHarvestSaveData";
        public const string BonusLevelDataKey = "BonusLevelDataKey";
        public const string BonusLevelEndOnRound = "BonusLevelEndOnRound";
        public const string LastUpdateTime = "LastUpdateTime";
        /// <summary>
        /// Only the letter case differs from the field name here ("LifeTime" against "Lifetime"),
        /// and likewise for PlaymateLifetime. That is enough to make a different key.
        /// </summary>
        public const string GlobalLifetime = "GlobalLifeTime";
        public const string TeamLifeTime = "TeamLifeTime";
        public const string PlaymateLifetime = "PlaymateLifeTime";
        public const string AchievementDataKey = "AchievementDataKey";
        public const string ProgressDictKey = "ProgressDictKey";
        public const string ProgressDateDictKey = "ProgressDateDictKey";
        public const string TotalTrucksUpgardedKey = "TotalTrucksUpgardedKey";
        public const string seasonPasseslevelPlayCount = "seasonPasseslevelPlayCount";
        public const string CurrentChangableSeasonPassIndex = "CurrentChangableSeasonPassIndex";
        public const string seasonPassCollectedRewardsIDs = "seasonPassCollectedRewardsIDs";
        public const string seasonPassActiveID = "seasonPassActiveID";
        public const string seasonPassPurchaseIDs = "seasonPassPurchaseIDs";
        /// <summary>
        /// The start and complete times of all three passes have keys with a small first letter,
        /// while their field names begin with a capital.
        /// </summary>
        public const string SeasonPassStartTime = "seasonPassStartTime";
        public const string SeasonPassCompleteTime = "seasonPassCompleteTime";
        public const string seasonPassCollectedKeyCount = "seasonPassCollectedKeyCount";
        public const string seasonPassCollectedRewardsIDsGemPass = "seasonPassCollectedRewardsIDsGemPass";
        public const string seasonPassActiveIDGemPass = "seasonPassActiveIDGemPass";
        public const string seasonPassPurchaseIDsGemPass = "seasonPassPurchaseIDsGemPass";
        public const string SeasonPassStartTimeGemPass = "seasonPassStartTimeGemPass";
        public const string SeasonPassCompleteTimeGemPass = "seasonPassCompleteTimeGemPass";
        public const string seasonPassCollectedKeyCountGemPass = "seasonPassCollectedKeyCountGemPass";
        public const string seasonPassCollectedRewardsIDsHalloweenPass = "seasonPassCollectedRewardsIDsHalloweenPass";
        public const string seasonPassActiveIDHalloweenPass = "seasonPassActiveIDHalloweenPass";
        public const string seasonPassPurchaseIDsHalloweenPass = "seasonPassPurchaseIDsHalloweenPass";
        public const string SeasonPassStartTimeHalloweenPass = "seasonPassStartTimeHalloweenPass";
        public const string SeasonPassCompleteTimeHalloweenPass = "seasonPassCompleteTimeHalloweenPass";
        public const string seasonPassCollectedKeyCountHalloweenPass = "seasonPassCollectedKeyCountHalloweenPass";
        public const string totalSaleOfferCollectedRewardCount = "totalSaleOfferCollectedRewardCount";
        public const string totalSpoonTreasureCollectedRewardCount = "totalSpoonTreasureCollectedRewardCount";
        public const string totalBoosterTreasureCollectedRewardCount = "totalBoosterTreasureCollectedRewardCount";
        public const string ChefEndlessTreasureEventTimerKey = "ChefEndlessTreasureEventTimerKey";
        public const string ChefEndlessTreasureEventStatus = "ChefEndlessTreasureEventStatus";
        public const string IsUserRemovedBytheLeader = "IsUserRemovedBytheLeader";
        public const string DailyLeaderBoardDate = "DailyLeaderBoardDate";
        public const string DailyLeaderBoardScore = "DailyLeaderBoardScore";
        public const string WeeklyLeaderBoardDate = "WeeklyLeaderBoardDate";
        public const string WeeklyLeaderBoardScore = "WeeklyLeaderBoardScore";
    }

    /// <summary>
    /// Pairs fields with keys by name at run time, so the compiler does not notice a field that has
    /// no constant in Keys. The lookup then gives null and the static initialiser throws, which
    /// makes the whole type unusable, not just that field. The entries in Keys must be const,
    /// because GetRawConstantValue does not accept ordinary static fields.
    /// </summary>
    private static readonly (FieldInfo Info, string Key)[] Fields =
    [
        .. typeof(LBUserDetail)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => (field, (string)typeof(Keys).GetField(field.Name)!.GetRawConstantValue()!)),
    ];

    /// <summary>
    /// Must stay below Fields, since static initialisers run in textual order and this one reads
    /// that array. Two fields sharing a key would make ToDictionary throw here.
    /// </summary>
    private static readonly Dictionary<string, FieldInfo> FieldsByKey = Fields.ToDictionary(
        field => field.Key,
        field => field.Info
    );

    /// <summary>Every field but <see cref="FoodRushData"/>, under its key; a blank team id as the empty text.</summary>
    public Dictionary<string, object?> ToDictionary()
    {
        // Values keep their own types (text, int, long or bool) and are not turned into text. A
        // text field that was missing when the profile was read goes out as null under its key.
        var map = Fields
            .Where(field => field.Info.Name != nameof(FoodRushData))
            .ToDictionary(field => field.Key, field => field.Info.GetValue(this));
        // Overwrites the entry copied above, so null, "" and "  " all reach the document as "" and
        // having no team has a single stored form.
        map[Keys.TeamID] = string.IsNullOrWhiteSpace(TeamID) ? "" : TeamID;
        return map;
    }

    /// <summary>
    /// Counted in declaration order, 44 fields end with HarvestActiveCellID, and the later ones do
    /// not appear. A field inserted above that point pushes the last one out. The text includes the
    /// e-mail address and the user ids, which matters wherever it is logged.
    /// </summary>
    public override string ToString() =>
        string.Join(", ", Fields.Take(44).Select(field => $"{field.Info.Name}: {field.Info.GetValue(this)}"));

    /// <summary>
    /// The invariant culture keeps signs and decimal points the same on every device, matching the
    /// culture that Parse uses for numbers.
    /// </summary>
    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Returns a boxed value whose type has to suit the field, because SetValue rejects one it
    /// cannot convert. Going through text lets a number that was stored as a string, such as "25",
    /// load just like 25.
    /// </summary>
    private static object? Parse(FieldInfo field, string key, string text)
    {
        var type = field.FieldType;
        if (type == typeof(string))
            return key == Keys.Country && text.Length == 0 ? "India" : text;
        // Accepts "True" and "false" in any letter case. A flag stored as the number 1 arrives as
        // "1", does not parse and reads false.
        if (type == typeof(bool))
            return bool.TryParse(text, out var flag) && flag;
        // Only digits with an optional leading sign pass, so "-5" reads -5, while "1.5", "1E+20"
        // and " 7" read 0.
        if (type == typeof(long))
            return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks)
                ? ticks
                : 0L;
        // Handles every type not matched above, which today means int. A value beyond the int
        // range, such as 3000000000, reads 0 instead of being cut to fit. A new double field would
        // also land here and lose fractions: 1.5 would read 0.
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
    }
}
