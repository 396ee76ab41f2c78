/*
 * Gives purchase effects a common set of setters, each of which ties one kind of good to its
 * RewardType and passes the amount on unchanged. The subclass decides in Add how a good is shown.
 */
namespace Brisketvale.Game.Rewards;

/// <summary>An effect that shows the goods of a purchase, which the caller has saved already.</summary>
public abstract class PurchasedGoods : Component
{
    public void SetDiamonds(int value) => Add(RewardType.Diamond, value);

    public void SetCoins(int value) => Add(RewardType.Coin, value);

    public void SetCandy(int value) => Add(RewardType.CandyBooster, value);

    public void SetCustomerConstraint(int value) => Add(RewardType.ExtraChanceCustomer, value);

    public void SetChanceConstraint(int value) => Add(RewardType.ExtraChanceThreeConstraint, value);

    public void SetTimeConstraint(int value) => Add(RewardType.ExtraChanceTime, value);

    public void SetNoBurn(int value) => Add(RewardType.NoBurn, value);

    public void SetMagic(int value) => Add(RewardType.MagicBooster, value);

    public void SetTwoXcoin(int value) => Add(RewardType.TwoXCoin, value);

    public void SetInstaServe(int value) => Add(RewardType.InstaServe, value);

    public void SetInstaCook(int value) => Add(RewardType.InstaCook, value);

    /// <summary>
    /// Zero is not filtered out by the setters, so each implementation has to deal with it. Calling
    /// a setter twice adds two goods, not a sum.
    /// </summary>
    protected abstract void Add(RewardType type, int amount);
}
