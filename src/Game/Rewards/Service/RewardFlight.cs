namespace Brisketvale.Game.Rewards;

/// <summary>Sends any reward to the side counter that keeps it.</summary>
public static class RewardFlight
{
    /// <param name="notSaved">The amount is not in the saved total yet.</param>
    /// <param name="landed">Runs when the flight is over; at once when there are no counters to fly to.</param>
    public static void Start(RewardDataType reward, Vector2 from, bool notSaved = false, Action? landed = null)
    {
        if (SideDiamondCoinPanel.instance is not { } side)
            landed?.Invoke();
        else if (reward.rewardType == RewardType.Coin)
            FlyMoney(side.CoinsAddPos, CoinDiamondMoveEnum.CoinMoveEffect);
        else if (reward.rewardType == RewardType.Diamond)
            FlyMoney(side.DiamodsAddPos, CoinDiamondMoveEnum.DiamondMoveEffect);
        else
            side.BoosterMove(reward.rewardType, reward.Amount, from, landed, notSaved);

        void FlyMoney(Node counter, CoinDiamondMoveEnum kind)
        {
            if (landed is null)
                side.CoinDiamondMove(from, counter.Position, kind);
            else
                side.CoinDiamondMove(from, counter.Position, kind, landed);
        }
    }
}
