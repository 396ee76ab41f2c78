/*
 * Sends the hunt's analytics: its start, its completion, the rewards of a target and the claim of
 * a chest. Start and completion are held to one report a day by a stamp under each one's key,
 * which IsSentToday reads before sending and which is renewed after it. Target and claim reports
 * have no such guard, so a repeated call reports again.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class WeaklyChallengesController
{
    public const string StartKey = "WeeklyHuntStartKey";
    public const string CompleteKey = "WeeklyHuntCompleteKey";

    /// <summary>Tells analytics that today's hunt began; once a day.</summary>
    public static void StartEvent()
    {
        if (IsSentToday(StartKey))
            return;
        SoloEventReports.SendStart(
            ByteBrewEventsHeader.WeeklyChallenge,
            MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
        );
        SoloEventReports.Stamp(StartKey);
    }

    /// <summary>Tells analytics that the hunt was completed, with the levels won meanwhile; once a day.</summary>
    public static void EventComplete()
    {
        // InitUI can reach this twice in one refresh once the three boxes are claimed, and
        // StartNewDay calls it as well; the stamp lets the first call of the day through.
        if (IsSentToday(CompleteKey))
            return;
        SoloEventReports.SendComplete(ByteBrewEventsHeader.WeeklyChallenge);
        SoloEventReports.Stamp(CompleteKey);
    }

    /// <param name="box">The box's number, counted from 1.</param>
    public static void CollectTargetEvent(int box, RewardDataType reward) => SendTarget(box, [reward]);

    /// <inheritdoc cref="CollectTargetEvent(int, RewardDataType)"/>
    public static void CollectTargetEvent(int box, List<RewardDataType>? rewards)
    {
        if (rewards is not null)
            SendTarget(box, rewards);
    }

    public void OnRewardClaim_Analyitcs(int box) => CallAnalyticLogEvent_OnRewardClaim($"Chest_{box}");

    private static void SendTarget(int box, List<RewardDataType> rewards) =>
        SoloEventReports.SendTarget(
            ByteBrewEventsHeader.WeeklyChallenge,
            string.Format(CultureInfo.InvariantCulture, "Target_{0}", box),
            rewards
        );

    /// <summary>
    /// Text that does not parse as a date counts as not sent, so the report goes out.
    /// </summary>
    private static bool IsSentToday(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var sent)
        && CheckEventActivateDeActivate.CheckIsCurrentDay(sent.Ticks);
}
