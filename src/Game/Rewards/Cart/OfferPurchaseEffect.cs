/*
 * Takes one purchase's goods from the shelf into the cart and on to the counters, then removes
 * itself. The setters come first: each reaches Add, which puts a tile on the shelf and notes the
 * good in purchasedObjects. Activate shows the effect and plays Enter a second later; the event in
 * that clip calls PlayCollectAnimation, and Collect does the rest. A good's index in the list is
 * also its slot in the cart.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>A cart rolls in, a purchase's goods hop into it and fly on to their counters. Used once, in real time.</summary>
public sealed partial class OfferPurchaseEffect : PurchasedGoods
{
    private const float Beat = 0.2f;

    private readonly List<(RewardTile Tile, RewardSpriteController.RewardPair Pair)> purchasedObjects = [];
    private Action? actionToCallOnAnimationOver;

    public void SetAutoServe(int value) => Add(RewardType.AutoServeBooster, value);

    public void SetInfinityHeart(int time) => Add(RewardType.InfiniteHeartTime, time);

    public void SetHeartStorage(int value) => Add(RewardType.NormalHeart, value);

    public void Activate(Action? actionToCallOnAnimationOver)
    {
        this.actionToCallOnAnimationOver = actionToCallOnAnimationOver;
        SideDiamondCoinPanel.instance?.OpenSideStorage(false);
        SideDiamondCoinPanel.instance?.OpenSideBoosterStoragePanel();
        Node.Stretched().Show();
        CallAfter(
            Wait.RealSeconds(1),
            () =>
            {
                animator.Play(Enter);
                SoundManager.Play(AudioClipType.TROLLY_IN);
            }
        );
    }

    public void PlayCollectAnimation() => StartRoutine(Collect());

    protected override void Add(RewardType type, int amount)
    {
        // Once 12 goods are noted, a further one gets no tile either, so Collect's index stays
        // within rewardPositions.
        if (purchasedObjects.Count == rewardPositions.Length)
            return;
        var tile = RewardTile
            .Create(TileSize)
            .Show(new(type, amount), type == RewardType.InfiniteHeartTime ? Durations.Minutes(amount) : null);
        new Node("Place", tile).Sized(TileSize * 1.3f).Spawn(shelf);
        // A candy good with amount 0 is shown on the shelf but not noted, so it neither hops nor
        // flies and goes when Exit shrinks the shelf.
        if (type != RewardType.CandyBooster || amount > 0)
            purchasedObjects.Add((tile, new(type, amount)));
    }

    /// <summary>
    /// Only on landing does the good become the slot's child, and from then on it moves with the
    /// cart.
    /// </summary>
    private static void Hop(RewardTile good, Node slot) =>
        good.Node.JumpTo(slot.Position, 0.5f, 1, 1).Unscaled().OnComplete(() => good.Node.SetParent(slot));

    private IEnumerator<Wait> Collect()
    {
        SideDiamondCoinPanel.instance?.OpenSideBoosterStoragePanel();
        foreach (var (index, good) in purchasedObjects.Index())
        {
            Hop(good.Tile, rewardPositions[index]);
            // One sound for every second good, and one for the last: five goods sound at 0, 2 and
            // 4, four at 0, 2 and 3.
            if (index % 2 == 0 || index == purchasedObjects.Count - 1)
                SoundManager.Play(AudioClipType.TROLLY_OBJECT_PLACE);
            yield return Wait.RealSeconds(Beat);
        }
        // A hop takes one second, so even the last good has landed before the flights begin.
        yield return Wait.RealSeconds(1);
        foreach (var (tile, pair) in purchasedObjects)
        {
            RewardFlight.Start(new(pair.rewardType, pair.Amount), tile.Node.Position);
            tile.Node.ScaleTo(0, Beat).Unscaled().OnComplete(tile.Node.Hide);
            yield return Wait.RealSeconds(Beat);
        }
        yield return Wait.RealSeconds(0.7f);
        animator.Play(Exit);
        // Exit's last key is at 0.95 s, so the cart is gone before the node is destroyed.
        yield return Wait.RealSeconds(1);
        SideDiamondCoinPanel.instance?.CloseSideBoosterStoragePanel();
        // The buyer's callback runs before CommonPopUpOpener hears that the rewards are done.
        Log.Guard(actionToCallOnAnimationOver);
        Node.Destroy();
        CommonPopUpOpener.Instance?.OnRewardGiveActionComplete();
    }
}
