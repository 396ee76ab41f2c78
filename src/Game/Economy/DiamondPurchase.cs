namespace Brisketvale.Game;

/// <summary>Paying with diamonds.</summary>
public static class DiamondPurchase
{
    /// <summary>Takes the price and counts it towards the achievement, or takes nothing from a player who is short.</summary>
    public static bool TrySpend(int price)
    {
        if (MyDB.GetRewardData(RewardType.Diamond) < price)
            return false;
        MyDB.SaveRewardData(RewardType.Diamond, -price);
        AchievementStaticClass.AddAmount(Achievements.SpendDiamonds, price, wantSave: true);
        return true;
    }
}
