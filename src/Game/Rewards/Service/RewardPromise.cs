namespace Brisketvale.Game.Rewards;

/// <summary>
/// Rewards that a feature has marked as claimed and will show in a box a moment later. Until the box takes them over,
/// quitting the game, or <see cref="Pay"/>, saves them, once; they are owed in the save meanwhile, so a killed game
/// pays them at its next start.
/// </summary>
public sealed class RewardPromise
{
    private static readonly List<RewardPromise> Open = [];
    private readonly OwedRewards? owed;
    private bool isSettled;

    private RewardPromise(IEnumerable<RewardDataType> rewards) =>
        owed = OwedRewards.Keep(new RewardGrant(rewards, save: true).Rewards);

    public static RewardPromise Make(IEnumerable<RewardDataType> rewards)
    {
        var promise = new RewardPromise(rewards);
        Open.Add(promise);
        return promise;
    }

    /// <summary>Saves whatever is still promised; the game is closing.</summary>
    public static void PayAll()
    {
        foreach (var promise in Open.ToList())
            promise.Pay();
    }

    /// <summary>Hands the rewards to a box, which pays them from now on.</summary>
    /// <returns>False when they were paid already.</returns>
    public bool HandOver()
    {
        if (!Settle())
            return false;
        owed?.Drop();
        return true;
    }

    /// <summary>Saves the rewards now, unless a box has them or they were paid.</summary>
    public void Pay()
    {
        if (Settle())
            owed?.Pay();
    }

    private bool Settle()
    {
        if (isSettled)
            return false;
        isSettled = true;
        Open.Remove(this);
        return true;
    }
}
