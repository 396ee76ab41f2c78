/*
 * Keeps the player's achievement record in step with the counters of AchievementStaticClass and
 * decides which steps can be claimed. Initlized loads or starts the record, and UpdateScoreData
 * then copies the counters into it, saves, and refreshes the popup and the dot. The counters are
 * the source of progress and the record holds the claimed flags, so a claim has to change both.
 * Claimable is the shared rule behind the claim, the dot, the banner and the cell order.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Newtonsoft.Json;

namespace Brisketvale.Game.Daily;

public sealed partial class AchievementPopupController
{
    public AchievementProgressClass? achievementProgressClass { get; private set; }

    /// <summary>The tuning sheet's rows, once loaded; null while the file's rows are in force.</summary>
    public List<AchievemtCellData>? ABTestingRows { get; private set; }

    private bool IsABTestingDataLoaded => ABTestingRows is not null;

    private static IReadOnlyList<AchievemtCellData> Rows => AchievementData._achievemtCellDatas;

    /// <summary>
    /// Without a record this is empty, so loops over it simply do nothing.
    /// </summary>
    private IEnumerable<AchivementProgressData> Entries =>
        achievementProgressClass?.achivementProgressDatas ?? Enumerable.Empty<AchivementProgressData>();

    /// <summary>The popup opens for every player; its counters only move from level 2 on.</summary>
    public static bool IsUnlocked() => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) > 0;

    /// <summary>
    /// A failure is only logged and leaves ABTestingRows null, so a later call tries again; once
    /// rows are loaded, further calls return at once.
    /// </summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            // The list pattern needs at least one row; a null or empty list leaves ABTestingRows
            // null.
            if (ABTestingEventsHelper.GetEventData<AchievementGoogleSheet>(ZQV_Events.Achievement) is { } sheet)
                ABTestingRows = sheet.achievemtCellDatas is [_, ..] rows ? rows : null;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
        }
    }

    /// <summary>Loads the player's record, or begins one; a record with every step claimed ends the cycle.</summary>
    public void Initlized()
    {
        // Two passes are enough: the first may wipe a finished or unreadable record, and the
        // second then finds no key and starts a new one.
        for (var attempt = 0; attempt < 2 && IsUnlocked(); attempt++)
        {
            AchievementStaticClass.ResetGamePlayKeys();
            AchievementStaticClass.LoadDict();
            if (!SPrefs.HasKey(AchievementStaticClass.AchievementDataKey))
            {
                achievementProgressClass = new() { StartDate = NowText() };
                // The zero is provisional: UpdateScoreData overwrites it at once with the current
                // counter.
                AddMissingEntries(progress: _ => 0);
                UpdateScoreData();
                return;
            }
            achievementProgressClass = Parse(SPrefs.GetString(AchievementStaticClass.AchievementDataKey));
            if (achievementProgressClass is not null && !CheckIsAllClaimed())
            {
                // Gives an entry to achievements that are in the table but not yet in the saved
                // record; existing entries are kept as they are.
                AddMissingEntries(AchievementStaticClass.GetAmount);
                UpdateScoreData();
                return;
            }
            // Only a finished cycle is reported as complete; a record that can't be read is wiped
            // without a report.
            if (achievementProgressClass is not null)
                CompletEvent();
            ClearData();
        }
    }

    /// <summary>
    /// Never returns null: a kind missing from the table gets a blank row with no steps, so callers
    /// can read its step count.
    /// </summary>
    public AchievemtCellData GetAchievemtCellData(Achievements type) =>
        Rows.FirstOrDefault(row => row.type == type) ?? new() { type = type };

    public void UpdateScoreData()
    {
        foreach (var (index, entry) in Entries.Index())
        {
            // The try sits inside the loop so that one failing counter keeps its old progress
            // while the other entries still update.
            try
            {
                entry.CurrentProgress = AchievementStaticClass.GetAmount(entry.type);
            }
            catch (Exception failure)
            {
                if (!CheckZQV_STORE.IsTester())
                    CrashlyticsInitializer.ReportCaughtException(
                        new InvalidOperationException($"Achievement_UpdateScoreData_{index}", failure)
                    );
            }
        }
        // Saves first, then redraws any subscribed popup and sets the dot, so both show the
        // progress just copied.
        SaveData();
        AchievementStaticClass.RaiseOnPanelUpdate();
        SetNotificantion();
    }

    public void SaveData()
    {
        if (achievementProgressClass is not null)
            SPrefs.SetString(
                AchievementStaticClass.AchievementDataKey,
                JsonConvert.SerializeObject(achievementProgressClass)
            );
        AchievementStaticClass.SaveProgress();
    }

    /// <summary>
    /// Matches by kind, not by reference, so a separate copy of an entry also replaces the stored
    /// one. With no match the list is unchanged but still saved; a null entry or record saves
    /// nothing.
    /// </summary>
    public void SaveData(AchivementProgressData? achivementProgressData)
    {
        if (achievementProgressClass is null || achivementProgressData is null)
            return;
        var list = achievementProgressClass.achivementProgressDatas;
        var at = list.FindIndex(entry => entry.type == achivementProgressData.type);
        if (at >= 0)
            list[at] = achivementProgressData;
        SaveData();
    }

    public bool HasClaimAvailable() =>
        IsUnlocked() && achievementProgressClass is not null && Entries.Any(entry => Claimable(entry).Any());

    /// <summary>Whether a reached step waits that the banner has not announced yet; if so, the banner is given it.</summary>
    public bool HasNewAchievementAvailable()
    {
        if (!IsUnlocked() || achievementProgressClass is null)
            return false;
        foreach (var entry in Entries)
        {
            var header = GetAchievemtCellData(entry.type).header;
            foreach (var step in Claimable(entry))
            {
                // Steps already announced are skipped, so one call hands over at most one step:
                // the first new one in record order.
                if (AchievementPopAnimation.HasAlreadyAdded(header, step))
                    continue;
                AchievementPopAnimation.instance?.SetText(header, step);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Measures against the table's step count, so steps beyond the end of Claimed count as
    /// unclaimed. An empty record is not finished, while an entry whose kind left the table has no
    /// steps and doesn't hold the cycle open.
    /// </summary>
    public bool CheckIsAllClaimed() =>
        IsUnlocked()
        && achievementProgressClass is { achivementProgressDatas: [_, ..] entries }
        && entries.TrueForAll(entry =>
            Enumerable
                .Range(0, GetAchievemtCellData(entry.type).achievementTargetDatas.Count)
                .All(step => entry.Claimed is not null && step < entry.Claimed.Length && entry.Claimed[step])
        );

    /// <summary>Wipes the record and the counters, here and in the profile.</summary>
    public void ClearData()
    {
        // The record in memory stays; Initlized replaces it on its next pass.
        SPrefs.DeleteKey(AchievementStaticClass.AchievementDataKey);
        AchievementStaticClass.ClearKeys();
    }

    /// <summary>
    /// Claims an entry's next step: marks it, takes its amount off the counter and saves. The caller reports it with
    /// what its box paid.
    /// </summary>
    /// <returns>The step claimed, or null when it can't be.</returns>
    public AchievementTargetData? ClaimNext(AchivementProgressData entry)
    {
        var step = entry.NextStep;
        // Also covers a finished entry: NextStep is then Claimed.Length, which Claimable never
        // yields. Passing this check means that the row exists and Claimed is not null.
        if (!Claimable(entry).Contains(step))
            return null;
        var row = GetAchievemtCellData(entry.type);
        var target = row.achievementTargetDatas[step];
        entry.Claimed![step] = true;
        // Checked after the mark, so claiming the last step leaves the counter as it is.
        if (!entry.HasAllClaimed())
        {
            // Progress beyond the last step is not carried into the next ones.
            var progress = Math.Min(entry.CurrentProgress, row.LastTargetAmount);
            // With steps of 10, 20 and 50 and progress 70, claiming the first gives min(70, 50) -
            // 10 = 40, so the second is reached at once.
            entry.CurrentProgress = Math.Max(0, progress - target.AchievedTargetAmount);
            // The counter must drop too, or the next UpdateScoreData would copy the old amount
            // back into the entry.
            AchievementStaticClass.SetAmount(entry.type, entry.CurrentProgress, wantSave: true);
        }
        SaveData(entry);
        return target;
    }

    /// <summary>The steps of an entry that can be claimed now, in order.</summary>
    public IEnumerable<int> Claimable(AchivementProgressData entry)
    {
        // As an iterator it checks steps only as they are asked for, so Any() stops at the first
        // hit. With targets 10, 20 and 50, the first claimed and progress 25, it yields only step
        // 1.
        if (Rows.All(row => row.type != entry.type) || entry.Claimed is not { } claimed)
            yield break;
        var targets = GetAchievemtCellData(entry.type).achievementTargetDatas;
        for (var step = 0; step < Math.Min(targets.Count, claimed.Length); step++)
            if (!claimed[step] && entry.CurrentProgress >= targets[step].AchievedTargetAmount)
                yield return step;
    }

    private static string NowText() =>
        GameUtilities.Now.ToString(AchievementStaticClass.DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null stands for malformed JSON and for a literal JSON null alike; Initlized answers both by
    /// wiping and starting again.
    /// </summary>
    private static AchievementProgressClass? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<AchievementProgressClass>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Needs a record in place. The filter runs lazily, row by row, so a kind listed twice in the
    /// table is still added once.
    /// </summary>
    private void AddMissingEntries(Func<Achievements, int> progress)
    {
        var list = achievementProgressClass!.achivementProgressDatas;
        foreach (var row in Rows.Where(row => list.TrueForAll(entry => entry.type != row.type)))
            list.Add(
                new()
                {
                    type = row.type,
                    CurrentProgress = progress(row.type),
                    Claimed = new bool[row.achievementTargetDatas.Count],
                }
            );
    }
}
