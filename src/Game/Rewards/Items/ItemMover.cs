/*
 * Moves pooled coins along bowed paths and plays a burst where they land. MoveItem and
 * SpawnAndMoveStar run whole flights on the first coin, and Hit then plays the burst and hides the
 * coin. Screens that build their own flights take coins in turn from GetRewardItem, look up
 * landing places and bounces in the two lists, and report running animations through the counter.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>Where one kind of item lands.</summary>
public sealed record MoveTypeAndTransform(ItemToMove moveType, Node transformToMove);

/// <summary>What bounces when one kind of item lands.</summary>
public sealed record MoveTypeAndClickAnimation(ItemToMove moveType, ClickAnimation itemClickAnim);

/// <summary>Flies coins along curved paths, for a screen that wants flights of its own.</summary>
public sealed partial class ItemMover : Component
{
    private const float durationStarTOReach = 0.4f;
    private const float inbackDuration = 0.1f;
    private const float durationStarToScale = 0.4f;
    private const float spawnScale = 1.3f;
    private const float dealyAfterMoving = 0.25f;

    private int coinIndex;
    private int next;
    private int totalAnimationPlaying;

    public static ItemMover? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Starts empty, as does the list below. The lookups by kind throw when no entry matches, so a
    /// screen must fill them first.
    /// </summary>
    public List<MoveTypeAndTransform> ItemAndPosition { get; } = [];
    public List<MoveTypeAndClickAnimation> ItemAndClickAnimation { get; } = [];

    public static ItemToMove RewardTypeToItemMove(RewardType rewardType) => ItemToMove.Coin;

    /// <summary>A point a little below, and well to one side.</summary>
    public static Vector2 GetRandomPos(Vector2 point) =>
        point + new Vector2(Dice.Range(0.5f, 1.5f) * (Dice.Value < 0.5f ? -1 : 1), Dice.Range(-0.5f, 0));

    /// <summary>
    /// Gives a coin back its full size and upright angle, so the next flight doesn't inherit those
    /// of the last.
    /// </summary>
    public static void ResetItem(Node item) => item.Hidden().Scaled(1).Rotated(0);

    /// <summary>The digits, most significant first, each with the number's sign.</summary>
    public static int[] DigitArr(int n) => n / 10 == 0 ? [n] : [.. DigitArr(n / 10), n % 10];

    public void MoveItem(
        ItemToMove itemToMove,
        Vector2 startPos,
        Vector2 targetPos,
        Action? endCall,
        float duration,
        float startScale,
        float endScale,
        Ease ease
    )
    {
        // With no item for the kind there is no flight, but endCall still runs, so a caller
        // waiting for it goes on.
        if (GetMovingItem(itemToMove) is not { } item)
        {
            endCall?.Invoke();
            return;
        }
        item.Scaled(startScale).Show();
        item.Position = startPos;
        Tween
            .Sequence(item)
            .Append(item.FollowPath(Bowed(startPos, targetPos, new(-2, 1.5f)), duration))
            .Join(item.ScaleTo(endScale, duration))
            .Eased(ease)
            .OnComplete(endCall)
            .OnComplete(() => Hit(item));
    }

    /// <summary>A coin springs out of the base, steps back, and spins away to the target.</summary>
    public void SpawnAndMoveStar(Vector2 targetPos, Action? endCall)
    {
        // The spin starts at 0.25 + 0.4 = 0.65 seconds. The path runs from 0.5 to 0.9, after the
        // 0.4 spring and the 0.1 step back, so the spin and the shrinking to 0.6 go on until 1.05,
        // a little past the arrival.
        const float SpinsAt = dealyAfterMoving + durationStarToScale;
        var item = coins[0];
        // The stream is hidden until the path begins, so the search must include hidden nodes. It
        // relies on Create's pool giving each coin one.
        var sparkle = item.Below<Particles>(includeHidden: true)!.Node;
        var start = item.Position = coinSpawnPosBase.Position;
        item.Scaled(0).Show();
        Tween
            .Sequence(item)
            .Append(item.ScaleTo(spawnScale, durationStarToScale).Eased(Ease.OutBounce))
            .Append(item.MoveTo(start - Vector2.One, inbackDuration).Eased(Ease.InSine))
            .Append(
                item.FollowPath(Bowed(start, targetPos, new(1.4f, -1.4f)), durationStarTOReach)
                    .Eased(Ease.InSine)
                    .OnStart(sparkle.Show)
            )
            .Insert(SpinsAt, item.RotateTo(360, durationStarTOReach).Eased(Ease.Linear))
            .Insert(SpinsAt, item.ScaleTo(0.6f, durationStarToScale).Eased(Ease.Linear))
            .OnComplete(endCall)
            .OnComplete(sparkle.Hide)
            .OnComplete(() => Hit(item));
    }

    /// <summary>
    /// Returns the same first coin at each call, while GetRewardItem steps through the pool.
    /// </summary>
    public Node? GetMovingItem(ItemToMove kind) => kind == ItemToMove.Coin ? coins[0] : null;

    /// <summary>The coins take turns.</summary>
    public Node? GetRewardItem(ItemToMove kind) => kind == ItemToMove.Coin ? InTurn(coins, ref coinIndex) : null;

    public Vector2 GetItemMovePosition(ItemToMove kind) =>
        ItemAndPosition.First(entry => entry.moveType == kind).transformToMove.Position;

    public ClickAnimation GetItemClickAnimation(ItemToMove kind) =>
        ItemAndClickAnimation.First(entry => entry.moveType == kind).itemClickAnim;

    public void PlayHitParticle(Vector2 point) => PlayAt(InTurn(splashParticale, ref next), point);

    public void IncreseAnimationCount() => totalAnimationPlaying++;

    public void DecreseAnimationCount() => totalAnimationPlaying--;

    /// <summary>
    /// True while increases outnumber decreases, so each IncreseAnimationCount needs its matching
    /// DecreseAnimationCount when the animation ends.
    /// </summary>
    public bool IsGoldAnimationPlaying() => totalAnimationPlaying > 0;

    protected override void OnCreated() => instance ??= this;

    /// <summary>
    /// Gives the bent midpoint and the end; the start is left out because the item already stands
    /// there. From (0, 0) to (4, 2) with a bow of (-2, 1.5), the midpoint (2, 1) becomes (0, 2.5).
    /// </summary>
    private static Vector2[] Bowed(Vector2 from, Vector2 to, Vector2 bow) => [(from + to) / 2 + bow, to];

    /// <summary>
    /// The turn is passed by reference, so each pool keeps its own place. With three items it goes
    /// 0, 1, 2 and back to 0.
    /// </summary>
    private static T InTurn<T>(IReadOnlyList<T> items, ref int turn)
    {
        var item = items[turn];
        turn = (turn + 1) % items.Count;
        return item;
    }

    private static void PlayAt(Particles burst, Vector2 point)
    {
        burst.Node.Position = point;
        burst.Replay();
    }

    private void Hit(Node item)
    {
        PlayAt(hitParticle, item.Position);
        ResetItem(item);
    }
}
