/*
 * Sells dice spoons from a popup whose two cards take their product and amount from
 * DiceSpoonPacks. Create builds the cards and sets the labels and spawn nodes that OnStart and
 * Grant later read. A Buy button calls Purchase.Buy with a callback that leads to Grant, which
 * saves the spoons, asks the board for the flight and closes the popup. If the map's queue opened
 * the popup, its callback waits in queueCall until closing, a failed opening or destruction hands
 * the turn back.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The dice board's two spoon packs. Each is bought through the store's confirmation; a bought pack adds its spoons at
/// once, flies them into the board's spoon bar and closes the popup.
/// </summary>
public sealed class DiceEvent_SpoonPack : PopOpenCloseAnim, IBasePanelOpenConditionInterface
{
    private Action? queueCall;

    public static DiceEvent_SpoonPack? instance
    {
        get => field.OrNull();
        private set;
    }

    public Label leftPackCountText { get; private set; } = null!;
    public Label rightPackCountText { get; private set; } = null!;
    public Node leftPackSpawnPoint = null!;
    public Node rightPackSpawnPoint = null!;
    /// <summary>
    /// Points at the object cached in DiceSpoonPacks.Built, so a change made to it would outlast
    /// this popup.
    /// </summary>
    public RewardDataScriptable leftReawrdData { get; } = DiceSpoonPacks.Built.Left.Rewards;
    public RewardDataScriptable rightReawrdData { get; } = DiceSpoonPacks.Built.Right.Rewards;
    /// <summary>
    /// Read once for the purchase description and again when the spoons are granted, so it must
    /// hold still in between: a pack of 50 at quantity 2 is described and credited as 100.
    /// </summary>
    public int PurchaseQuantity { get; set; } = 1;

    public static Node Create()
    {
        var packs = new DiceEvent_SpoonPack { IsAutoClose = false };
        var cards = Row(
            48,
            packs.Card("Left", 2, out var leftCount, out packs.leftPackSpawnPoint, packs.BuyLeft),
            packs.Card("Right", 3, out var rightCount, out packs.rightPackSpawnPoint, packs.BuyRight)
        );
        (packs.leftPackCountText, packs.rightPackCountText) = (leftCount, rightCount);
        var content = Column(
            20,
            Text(Style.Body.Wrapping(), "Each roll of the dice takes ten spoons.", 900, 130),
            cards
        );
        Popup(packs, "Spoons", packs.ClosePanel, content);
        return packs.Node;
    }

    /// <summary>The map's queue may show the packs; its turn goes on when they close.</summary>
    public void InitialPanelOpenCall(Action closeCallback)
    {
        // Set before OpenPanel, so that an opening that fails still has a turn to hand back.
        queueCall = closeCallback;
        CloseAction = HandBackTurn;
        OpenAction = () => GameUtilities.ShowBannerAD(Node);
        OpenPanel();
        // A popup that could not open must not keep the queue waiting.
        if (!isPopupOn)
            HandBackTurn();
    }

    public void LeftPackBought() => Grant(leftReawrdData, leftPackSpawnPoint);

    public void RightPackBought() => Grant(rightReawrdData, rightPackSpawnPoint);

    public static void IncreaseSpoonAmount(int amount) =>
        MyDB.SETDATA(DBKeys.DiceSpoonCount, MyDB.GetIntData(DBKeys.DiceSpoonCount) + amount);

    public void OnCollectedReward() => DiceEventPlayScript.instance?.UpdateSpoonDetails();

    protected override void OnCreated()
    {
        instance ??= this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        // Covers a popup destroyed without closing; if CloseAction has already run, queueCall is
        // null and the turn is not returned twice.
        HandBackTurn();
        base.OnDestroyed();
    }

    protected override void OnStart()
    {
        // Index 0 is enough, as the table's loader gives each pack exactly one reward, of at least
        // one spoon.
        leftPackCountText.Text = leftReawrdData.giveRewards[0].GetAmountString();
        rightPackCountText.Text = rightReawrdData.giveRewards[0].GetAmountString();
        base.OnStart();
    }

    private void Grant(RewardDataScriptable pack, Node from)
    {
        var amount = pack.giveRewards[0].Amount * PurchaseQuantity;
        // Saved before the flight, so the purchase counts even when there is no board to play it.
        IncreaseSpoonAmount(amount);
        DiceEventPlayScript.instance?.PlaySpoonMoveAnimation(amount, from, OnCollectedReward);
        ClosePanel();
    }

    private void BuyLeft() =>
        Purchase.Buy(DiceSpoonPacks.Built.Left.Product, LeftPackBought, Description(leftReawrdData));

    private void BuyRight() =>
        Purchase.Buy(DiceSpoonPacks.Built.Right.Product, RightPackBought, Description(rightReawrdData));

    // The spoons that the purchase grants, as many as Grant gives.
    private PurchaseDescription Description(RewardDataScriptable pack) =>
        Purchase.Describe(
            "Spoons",
            RewardSpriteController.GetRewardSprite(RewardType.Spoon)?.Name ?? "",
            pack.giveRewards.Select(reward => new RewardDataType(reward.rewardType, reward.Amount * PurchaseQuantity))
        );

    private void HandBackTurn()
    {
        // The field is emptied before the call, so a callback that queues this popup again does
        // not have its new turn wiped.
        var call = queueCall;
        queueCall = null;
        call?.Invoke();
    }

    private Node Card(string side, int spoons, out Label count, out Node spawn, Action buy)
    {
        // Fans the icons about the centre, 46 apart: three sit at -46, 0 and 46, turned 12, 0 and
        // -12; two sit at -23 and 23, turned 12 and 0. The number is artwork only, not the amount
        // sold.
        var pile = new Node(
            "Pile",
            [
                .. Enumerable
                    .Range(0, spoons)
                    .Select(i =>
                        Icon("rewards/spoon", 120).At((i - (spoons - 1) / 2f) * 46, 0).Rotated(12 - 12 * i).Node
                    ),
            ]
        ).Sized(200, 140);
        spawn = pile;
        return Well(400, 340)
            .Named($"{side}Pack")
            .With(
                Icon("effects/glow", 260).At(0, 60),
                pile.At(0, 60),
                Panel("ui/counter-pill", 200, 64).At(0, -40).With(Readout(Style.Count, 180).At(0, 2).Into(out count)),
                GreenButton("Buy", buy, 260, 100).Named($"Buy{side}").At(0, -128)
            )
            .Node;
    }
}
