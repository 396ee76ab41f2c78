using Brisketvale.Game.Content;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The grocery market's built-in ladder: rising targets from 20, each with its rewards.</summary>
public static class GroceryLadder
{
    public const string File = "events/grocery.csv";
    public const int FirstTarget = 20;

    public sealed record Step(int Target, RewardDataScriptable Rewards);

    public static IReadOnlyList<Step> Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyList<Step> Load()
    {
        List<Step> steps = [];
        foreach (var row in ContentTable.Read(File))
        {
            var step = new Step(row.Int("Target"), new() { giveRewards = EventRewardCells.Read(row, "Rewards") });
            if (steps.Count == 0 ? step.Target != FirstTarget : step.Target <= steps[^1].Target)
                throw row.Fault($"Target must start at {FirstTarget} and rise strictly");
            if (step.Rewards.giveRewards.Count == 0)
                throw row.Fault("a target needs a reward");
            steps.Add(step);
        }
        return steps.Count > 0 ? steps : throw new ContentException(File, 0, "holds no targets");
    }
}
