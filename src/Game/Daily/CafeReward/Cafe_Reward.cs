/*
 * Fills the three slots of a reward popup and grants what they show in the same pass.
 * RandomGiftGanrate leads to GetReward, which sends one gift table entry per slot to
 * GetGiftReward; that picks an amount, saves the reward and hands the picture and count to Show.
 * Delivery cards take a longer path through CheckForChefDeliverCard, which saves the cards itself
 * and leaves their count in ChefCardAmount for the slot. Rewards are saved as the slots fill, so
 * each call of RandomGiftGanrate pays out again.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// A reward popup whose three slots take fixed entries of its gift table, and grant what they show: diamonds, two of
/// a booster, or chef delivery cards towards that event's four card targets.
/// </summary>
public sealed partial class Cafe_Reward : Component
{
    public const string CardKey = "ChefDeliveryCard";

    // The gift table's entries that the three slots show, in slot order.
    private static readonly int[] ShownEntries = [11, 1, 10];

    /// <summary>
    /// Targets by card number, the same number that follows CardKey in the save: index 2 is the
    /// target for the count under "ChefDeliveryCard2".
    /// </summary>
    public int[] ChefDeliveryCard { get; init; } = [200, 200, 200, 200];
    public List<int> ChefDeliveryCardCompletedTask { get; } = [];
    public int OldNumber { get; private set; }
    public int ChefCardAmount { get; private set; }
    public bool InfinityTime { get; private set; }
    public PanelType paneltype { get; private set; }

    public static Cafe_Reward? Instance
    {
        get => field.OrNull();
        private set;
    }

    public enum PanelType
    {
        NewtruckUnlock,
    }

    public void RandomGiftGanrate()
    {
        paneltype = PanelType.NewtruckUnlock;
        GetReward();
    }

    public void GetReward()
    {
        // Entries 11, 1 and 10 go to slots 0, 1 and 2, so OldNumber is 10 after a full pass.
        for (var slot = 0; slot < ShownEntries.Length; slot++)
        {
            GetGiftReward(slot, ShownEntries[slot]);
            OldNumber = ShownEntries[slot];
        }
    }

    public void GetGiftReward(int slot, int entry)
    {
        var gift = rewardGift[entry];
        // Only the matching arm runs, and its one roll serves both the save and the slot, so the
        // two agree. Range leaves out its upper bound: diamonds come as 45 to 49. Kinds without an
        // arm give null and depend on the switch below.
        var (granted, amount) = gift.reward switch
        {
            RewardGift.Reward.Daimond => (RewardType.Diamond, Dice.Range(45, 50)),
            RewardGift.Reward.Coins => (RewardType.Coin, Dice.Range(500, 600)),
            RewardGift.Reward.TwoXCoins => (RewardType.TwoXCoin, 2),
            RewardGift.Reward.ExtraTime => (RewardType.ExtraChanceTime, 2),
            RewardGift.Reward.InstaCook => (RewardType.InstaCook, 2),
            RewardGift.Reward.NoBurn => (RewardType.NoBurn, 2),
            RewardGift.Reward.MagicBooster => (RewardType.MagicBooster, 2),
            RewardGift.Reward.CandyBooster => (RewardType.CandyBooster, 2),
            RewardGift.Reward.InstaServe => (RewardType.InstaServe, 2),
            _ => ((RewardType?)null, 0),
        };
        switch (gift.reward)
        {
            case RewardGift.Reward.Default:
                return;
            // This method writes nothing to the save for this kind; it sets the flag and shows a
            // count of 1.
            case RewardGift.Reward.InfinityTime:
                InfinityTime = true;
                Show(slot, gift, 1);
                return;
            case RewardGift.Reward.Card:
                // The cards are already saved when this returns, so only the slot is left to fill.
                // On -1 the slot keeps its old content.
                if (CheckForChefDeliverCard() != -1)
                    Show(slot, gift, ChefCardAmount);
                return;
        }
        if (granted is { } type)
        {
            MyDB.SaveRewardData(type, amount);
            Show(slot, gift, amount);
        }
    }

    /// <summary>
    /// Grants cards as well as checking them, so a second call gives cards again.
    /// </summary>
    public int CheckForChefDeliverCard()
    {
        var card = ChefDeliveryEventReward(Dice.Range(0, 3));
        if (card == -1 || CardCount(card) < ChefDeliveryCard[card])
            return card;
        ChefDeliveryEventReward(Dice.Range(0, 3));
        return card;
    }

    public int ChefDeliveryEventReward(int card)
    {
        var drawn = Dice.Range(0, 3);
        if (CardCount(drawn) >= ChefDeliveryCard[drawn])
        {
            ChefDeliveryCardCompletedTask.AddRange(
                Enumerable.Range(0, 4).Where(other => CardCount(other) >= ChefDeliveryCard[other])
            );
            if (ChefDeliveryCardCompletedTask.Count > 3)
                return -1;
        }
        // One or two cards. The amount goes into a property because the return value carries the
        // card's number.
        ChefCardAmount = Dice.Range(1, 3);
        SPrefs.SetInt(CardKey + card, CardCount(card) + ChefCardAmount);
        return card;
    }

    protected override void OnCreated() => Instance ??= this;

    private static int CardCount(int card) => SPrefs.GetInt(CardKey + card);

    private void Show(int slot, RewardGift gift, int amount)
    {
        GanretedGift[slot].RewardImage.Picture = gift.RewardImage;
        GanretedGift[slot].RewardText.Text = Numbers.Count(amount);
        GanretedGift[slot].RewardImage.Node.Parent!.Show();
    }
}
