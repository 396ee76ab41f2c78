using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Rewards;

/// <summary>
/// Rewards that a claim has made owed and that a box or a popup has yet to pay. They are kept in the save, under
/// <see cref="Key"/>, in the frame of the claim, and dropped in the frame that pays them; a frame reaches the disk whole.
/// So a game killed while the box is open pays them once, at its next start.
/// </summary>
public sealed class OwedRewards
{
    /// <summary>The saved text: each open box's number and its rewards.</summary>
    public const string Key = "OwedRewards";

    private readonly int number;

    private OwedRewards(int number) => this.number = number;

    /// <summary>Keeps rewards as owed until they are paid or dropped; null when they give nothing.</summary>
    public static OwedRewards? Keep(IEnumerable<RewardDataType> rewards)
    {
        List<Owed> kept = [.. rewards.Where(reward => reward.Amount > 0).Select(r => new Owed(r.rewardType, r.Amount))];
        if (kept.Count == 0)
            return null;
        var owed = Read();
        var number = owed.Count == 0 ? 1 : owed.Keys.Max() + 1;
        owed[number] = kept;
        Write(owed);
        return new(number);
    }

    /// <summary>Saves the kept rewards, unless they were paid or dropped already.</summary>
    public void Pay()
    {
        var owed = Read();
        if (!owed.Remove(number, out var rewards))
            return;
        foreach (var reward in rewards)
            MyDB.SaveRewardData(reward.Type, reward.Amount);
        Write(owed);
    }

    /// <summary>Forgets the kept rewards: whoever drops them pays them in the same frame, or hands them on.</summary>
    public void Drop()
    {
        var owed = Read();
        if (owed.Remove(number))
            Write(owed);
    }

    /// <summary>Pays, once, what a run that was killed with a box open still owed. The start calls it before any grant.</summary>
    public static void PayLeftOver()
    {
        var owed = Read();
        if (owed.Count == 0)
            return;
        foreach (var reward in owed.Values.SelectMany(rewards => rewards))
            MyDB.SaveRewardData(reward.Type, reward.Amount);
        SPrefs.DeleteKey(Key);
        Log.Info($"Paid the rewards of {owed.Count} boxes that the last run left open.");
    }

    private static SortedDictionary<int, List<Owed>> Read()
    {
        if (SPrefs.GetString(Key) is not [_, ..] text)
            return [];
        try
        {
            return JsonConvert.DeserializeObject<SortedDictionary<int, List<Owed>>>(text) ?? [];
        }
        catch (JsonException failure)
        {
            Log.Warning($"The owed rewards could not be read, and are left out: {failure.Message}");
            return [];
        }
    }

    private static void Write(SortedDictionary<int, List<Owed>> owed)
    {
        if (owed.Count == 0)
            SPrefs.DeleteKey(Key);
        else
            SPrefs.SetString(Key, JsonConvert.SerializeObject(owed));
    }

    private sealed record Owed(RewardType Type, int Amount);
}
