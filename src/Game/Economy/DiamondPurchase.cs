using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Economy;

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

    /// <summary>Flies diamonds between a buy button and the side counter, which then shows the new balance.</summary>
    public static void ShowPayment(Node button)
    {
        var side = SideDiamondCoinPanel.instance;
        side?.CoinDiamondMove(button.Position, side.DiamodsAddPos.Position, CoinDiamondMoveEnum.DiamondMoveEffect);
    }
}
