/*
 * Runs a gift box from its arrival to its removal. OnEnabled plays the arrival, which leads into
 * the waiting state; the first tap then starts the opening clip, whose events call
 * CheckEventsForReward and Reward to save the gifts and fill in their amounts. The second tap
 * starts EndEffect, which flies the slots away and destroys the node. The animator's state decides
 * what a tap means, and the layout lists hold the slots to show, fly off and reset. Gifts are
 * saved during the opening, so the closing flight is only for show.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// A gift box: it arrives, a tap opens it and lays out its gifts, and a second tap sends them to the coin counter.
/// Its box animation grants the gifts: coins, diamonds, a booster, or a dish portion while the signature-dish event runs.
/// </summary>
public sealed partial class GiftsController : Component
{
    public const string SignatureEventKey = "IsCurretlyRunningSignatureEvent";
    public const string DishKey = "SignatureDishCurrentTask";

    /// <summary>The slots that fly off at the end, by name; the gift tables name their slots from these.</summary>
    public static readonly IReadOnlySet<string> Flying = new HashSet<string>
    {
        "NoBurn",
        "Dish3Cheese",
        "Dish1Meat",
        "Dish4Fries",
        "ExtraCustomer",
        "Coin",
        "InstaServe",
        "Dish2Bowl",
        "TwoXCoins",
        "InstaCook",
        "Candy",
        "MagicBoosters",
        "Chance",
        "ExtraCustomer (2)",
        "Diamond",
        "ExtraTime",
    };

    /// <summary>
    /// Portions needed for each dish, by dish number 0 to 3, in the order of the DishEvent table.
    /// </summary>
    public int[] Dishtargets { get; private init; } = [];
    public List<int> GiftsIndex { get; } = [];
    public List<int> DishCompletedTask { get; } = [];
    public bool IsGiftCollected { get; private set; }
    public int FixValue { get; private set; }
    public int DishAmount { get; private set; }

    /// <summary>The dish given last; -1 while none is.</summary>
    public int Dish { get; private set; } = -1;

    /// <summary>
    /// The animator stays in the opening state while EndEffect waits, so the state alone would let
    /// a third tap start a second ending.
    /// </summary>
    private bool isEnding;

    public static GiftsController? instance
    {
        get => field.OrNull();
        private set;
    }

    public void TaptoContinue()
    {
        // Slots already shown are skipped, so a later tap does not touch them again.
        foreach (var slot in LayoutFor5.Where(slot => !slot.Active))
            ShowSlot(slot);
        foreach (var slot in LayoutFor3.Concat(layoutfor2).Where(slot => !slot.Active))
        {
            slot.Show();
            slot.Children[1].Show();
        }
        // A tap during the arrival matches neither state, so it can neither open nor end the box.
        if (GiftAnimator.IsIn(Waiting))
        {
            GiftAnimator.Play(Opening);
            TaptoClaimTxt.Text = Tr("Tap to Claim!");
            SoundManager.Play(AudioClipType.GiftBoxOpen);
        }
        else if (GiftAnimator.IsIn(Opening) && !isEnding)
        {
            isEnding = true;
            StartRoutine(EndEffect());
        }
    }

    /// <summary>
    /// Called by the opening clip with an index into GiftTypeAndAmount. A dish matches no case
    /// here, since dishes are paid through CheckEventsForReward. The counters are refreshed after
    /// the save so that they read the new totals, and panels that are absent are skipped.
    /// </summary>
    public void Reward(int index)
    {
        switch (GiftTypeAndAmount[index].rewardType)
        {
            case GiftsAmount.RewardType.BoosterReward:
                BoosterReward(index);
                break;
            case GiftsAmount.RewardType.CoinsAndDiamond:
                CoinsandDimond(index);
                break;
        }
        SideDiamondCoinPanel.instance?.UpdateBothCoinsAndDiamondsPanel();
        SideDiamondCoinPanel.instance?.UpdateBoosterValues();
        PurchasePanelController.instance?.BoosterPanelHandler.UpdateBoostersCount();
    }

    /// <summary>
    /// Serves both the fixed boosters and the drawn one, which GiveBooster passes by index. A gift
    /// that is not a booster is left unpaid.
    /// </summary>
    public void BoosterReward(int index)
    {
        var entry = GiftTypeAndAmount[index];
        if (BoosterOf(entry.Gift) is not { } booster)
            return;
        MyDB.SaveRewardData(booster, 1);
        entry.Show(1);
    }

    public void CoinsandDimond(int index)
    {
        var entry = GiftTypeAndAmount[index];
        // The upper bounds are left out, so this gives 200 to 399 coins or 2 to 4 diamonds. An
        // amount of 0 marks a gift of another kind, and nothing is saved for it.
        var (type, amount) = entry.Gift switch
        {
            GiftsAmount.GiftType.Coin => (RewardType.Coin, Dice.Range(200, 400)),
            GiftsAmount.GiftType.Diamond => (RewardType.Diamond, Dice.Range(2, 5)),
            _ => (RewardType.Coin, 0),
        };
        if (amount == 0)
            return;
        entry.Show(amount);
        MyDB.SaveRewardData(type, amount);
    }

    /// <summary>The gift that the event decides: a portion of a signature dish while that event runs, else a booster.</summary>
    public int CheckEventsForReward()
    {
        if (SPrefs.GetString(SignatureEventKey) == "Yes")
        {
            // A missing event or panel fails the pattern just as a closed one does. Dish then
            // stays -1 and the box falls back to a booster.
            if (FlowerEvent.instance?.mainPanel is { isPopupOn: true } && DishCount(3) < Dishtargets[3])
                Dish = GiveRandomDish(3);
            if (Dish == -1)
                return FixValue = GiveBooster();
            if (DishEvent[Dish].rewardType == GiftsAmount.RewardType.Dish)
            {
                Lay(DishEvent[Dish], DishAmount);
                return Dish;
            }
            return 1;
        }
        GiveBooster();
        return 1;
    }

    /// <summary>
    /// Saves a portion of the dish and returns its number, or -1 if none was given. A dish at its
    /// target is swapped for the highest-numbered one not in the completed list: if only dish 3 is
    /// full, dish 2 gets 4 portions.
    /// </summary>
    public int GiveRandomDish(int dish)
    {
        if (DishCount(dish) >= Dishtargets[dish])
        {
            DishCompletedTask.AddRange(Enumerable.Range(0, 4).Where(other => DishCount(other) >= Dishtargets[other]));
            if (DishCompletedTask.Count > 3)
                return -1;
            // Last cannot come up empty: the list holds at most three entries here, so at least
            // one of the four dishes is missing from it.
            dish = Enumerable.Range(0, 4).Last(other => !DishCompletedTask.Contains(other));
        }
        DishAmount = dish switch
        {
            0 => 7,
            1 => 5,
            2 => 4,
            _ => 5,
        };
        MyDB.SETDATA(DishKey + dish, DishCount(dish) + DishAmount);
        return dish;
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled()
    {
        GiftAnimator.Play(Arriving);
        IsGiftCollected = false;
        TaptoClaimTxt.Text = Tr("Tap to Continue!");
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
    }

    protected override void OnDisabled()
    {
        // Slots reads the layout lists as it is walked, so the reset has to come before they are
        // cleared.
        foreach (var slot in Slots)
        {
            slot.Scale = new(1.5f);
            slot.Hide();
        }
        foreach (var list in (List<Node>[])[LayoutFor5, LayoutFor3, layoutfor2])
            list.Clear();
        GiftsIndex.Clear();
        DishEvent.Clear();
        CoinsDiamond.Clear();
        Booster.Clear();
    }

    private IEnumerable<Node> Slots => LayoutFor5.Concat(LayoutFor3).Concat(layoutfor2);

    private static int DishCount(int dish) => MyDB.GetIntData(DishKey + dish);

    private static RewardType? BoosterOf(GiftsAmount.GiftType gift) =>
        gift switch
        {
            GiftsAmount.GiftType.MagicBooster => RewardType.MagicBooster,
            GiftsAmount.GiftType.InstaCook => RewardType.InstaCook,
            GiftsAmount.GiftType.InstaServe => RewardType.InstaServe,
            GiftsAmount.GiftType.NoBurn => RewardType.NoBurn,
            GiftsAmount.GiftType.TwoXCoin => RewardType.TwoXCoin,
            GiftsAmount.GiftType.CandyBooster => RewardType.CandyBooster,
            GiftsAmount.GiftType.ExtraChanceCustomer => RewardType.ExtraChanceCustomer,
            GiftsAmount.GiftType.ExtraChanceTime => RewardType.ExtraChanceTime,
            GiftsAmount.GiftType.ExtraChanceThreeConstraint => RewardType.ExtraChanceThreeConstraint,
            _ => null,
        };

    // The booster tables list the same boosters in the same order, so a drawn booster is granted by its own index.
    private int GiveBooster()
    {
        // GiftBoxData.Load throws if the booster list is empty or if GiftTypeAndAmount does not
        // begin with the same boosters, which is what lets one index serve both lists. The slot
        // shown is the one from Booster; BoosterReward does the saving.
        var index = Dice.Range(0, Booster.Count);
        Lay(Booster[index], 1);
        BoosterReward(index);
        return index;
    }

    // A gift that the box decides as it opens is laid out beside the others.
    private void Lay(GiftsAmount gift, int amount)
    {
        gift.Show(amount);
        // Joining the list is what lets the drawn gift fly off at the end and be reset with the
        // others.
        LayoutFor5.Add(gift.GiftObj);
        ShowSlot(gift.GiftObj);
    }

    private static void ShowSlot(Node slot)
    {
        slot.Show();
        // Tests for a scale of practically zero, as the layout for five starts with; a slot that
        // already has a size keeps it.
        if (slot.Scale.LengthSquared() < 1e-10f)
            slot.Scale = new(1.5f);
        slot.Children[1].Show();
    }

    private IEnumerator<Wait> EndEffect()
    {
        // Leaves time to see the gifts, and outlasts the last grant of the layout for five, at 0.9
        // seconds, even if the second tap follows the first at once.
        yield return Wait.Seconds(1.8f);
        yield return Wait.NextFrame;
        foreach (var slot in Slots.Where(slot => Flying.Contains(slot.Name)))
            DoSequenceAnim(slot);
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
        yield return Wait.Seconds(1.5f);
        GiftAnimator.Play(Leaving);
        // Together with the 1.5 seconds above this makes 2.3, longer than the 2-second spin of the
        // slots and the 0.5-second leaving clip, so both can finish before the node is destroyed.
        yield return Wait.Seconds(0.8f);
        // Set before the node goes, so that code watching the box can see that it is done.
        IsGiftCollected = true;
        Node.Hide();
        Node.Destroy();
    }

    private void DoSequenceAnim(Node slot)
    {
        var counter =
            Scenes.ActiveName == LevelScene.Name
                ? TopPanelObjects.instance?.CoinsTab
                : GameController.instance.OrNull()?.Coin;
        var amount = slot.Children[1];
        var flight = Tween.Sequence(slot).Append(slot.RotateTo(360, 2));
        // Without a counter to fly to, the slot still spins and shrinks where it stands.
        if (counter is not null)
            flight.Join(
                slot.MoveTo(counter.Position, 1).OnComplete(() => amount.ScaleTo(0, 0.5f).OnComplete(amount.Hide))
            );
        flight.Join(slot.ScaleTo(0, 1.5f)).AppendCallback(amount.Hide);
    }
}
