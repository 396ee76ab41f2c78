using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The play-time milestones and their lookups. An index past the end wraps round the list. A tuning record, once the
/// panel has loaded one, takes the built-in list's place.
/// </summary>
public sealed class PlayTimeRewardScriptable
{
    public const string File = "events/play-time.csv";

    public static PlayTimeRewardScriptable Built => field ??= Load();

    /// <summary>How many milestones the rules walk: the built-in list's length.</summary>
    public int totalCount { get; private init; }

    public List<PlayTimeData> A_Time_Custom
    {
        get
        {
            try
            {
                if (PlayTimeRewardController.instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } tuned })
                    return tuned.list;
            }
            catch (Exception failure)
            {
                Log.Failure(failure);
            }
            return builtIn;
        }
    }

    private List<PlayTimeData> builtIn = [];

    public int GetTime(int index) => Entry(index).Time;

    public int GetDisplayTime(int index) => Entry(index).ShowTime;

    public List<RewardDataType> GetMilestoneRewardDataFromIndex(int index) => Entry(index).rewards;

    public int GetTimeIndex(int index) => index % A_Time_Custom.Count;

    /// <summary>The rewards of the first milestone at these minutes; one No Burn when there is none.</summary>
    public List<RewardDataType> GetMilestoneRewardData(int time) =>
        A_Time_Custom.Find(entry => entry.Time == time)?.rewards ?? [new(RewardType.NoBurn, 1)];

    public static PlayTimeRewardScriptable Load() => Parse(ContentTable.Read(File));

    /// <summary>Reads and checks the table; the first fault is thrown, naming its row.</summary>
    public static PlayTimeRewardScriptable Parse(IEnumerable<ContentRow> rows)
    {
        List<PlayTimeData> list = [];
        foreach (var row in rows)
        {
            var entry = new PlayTimeData
            {
                ShowTime = row.Int("ShowTime"),
                Time = row.Int("Time"),
                rewards = EventRewardCells.Read(row, "Rewards"),
            };
            if (entry.ShowTime != entry.Time)
                throw row.Fault("ShowTime must equal Time: the panel looks milestones up by either");
            if (entry.Time < 1 || (list.Count > 0 && entry.Time <= list[^1].Time))
                throw row.Fault("Time must be 1 or more, and later than the milestone before");
            if (entry.rewards.Count == 0)
                throw row.Fault("a milestone needs a reward");
            list.Add(entry);
        }
        return list.Count == 0
            ? throw new ContentException(File, 0, "needs a milestone")
            : new() { builtIn = list, totalCount = list.Count };
    }

    private PlayTimeData Entry(int index) => A_Time_Custom[GetTimeIndex(index)];
}
