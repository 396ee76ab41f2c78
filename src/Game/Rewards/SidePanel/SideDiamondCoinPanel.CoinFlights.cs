/*
 * Flies coins and diamonds from a start point to a target, and hands hearts to FlyHeart. The
 * CoinDiamondMove overloads each pick a Manner and go through Launch, which chooses the picture
 * and the jump height and spawns the piece; Fly then runs as a task of its own, so flights can
 * overlap. CoinAndDiamondMovectr ties them together: it rises before the panel is asked to open
 * and falls before Land, so that the last flight to land can send the panel away.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Rewards.CoinDiamondMoveEnum;

namespace Brisketvale.Game.Rewards;

// A flight only shows a grant or a spend: save it first.
public sealed partial class SideDiamondCoinPanel
{
    private const float oldJump = 2;
    private const float DownhillJump = 1;
    private const float JumpSeconds = 0.65f;
    /// <summary>
    /// Compared with squared distances, so points closer than 0.00001 count as one.
    /// </summary>
    private const float SamePoint = 1e-10f;

    private static readonly Manner Plain = new(CoinPause: 150, DiamondBounce: (0.8f, 1.5f));
    /// <summary>
    /// KeepsSparkle leaves the sparkle on after the bounce; CloseSideStorage hides it when the
    /// panel goes.
    /// </summary>
    private static readonly Manner Flagged = new(CoinPause: 350, Manner.SoftBounce, KeepsSparkle: true);
    private static readonly Manner Awaited = new(CoinPause: 120, Manner.SoftBounce);

    /// <summary>
    /// Set by Launch, then read by Toss and, doubled, by FlyHeart. A piece handed to
    /// CoinDiamondMoveIE jumps with the value it finds here.
    /// </summary>
    private float jumpoffset = oldJump;

    /// <summary>The coins and diamonds in the air.</summary>
    public int CoinAndDiamondMovectr { get; private set; }
    public int GetCoinMoveCtr => CoinAndDiamondMovectr;

    /// <summary>Aim at <see cref="CoinsAddPos"/> or <see cref="DiamodsAddPos"/> to land on the counter. Hearts find their own way.</summary>
    public void CoinDiamondMove(Vector2? startPos, Vector2 targetPos, CoinDiamondMoveEnum monenyType) =>
        Launch(startPos, targetPos, monenyType, Plain);

    public void CoinDiamondMove(
        Vector2? startPos,
        Vector2 targetPos,
        CoinDiamondMoveEnum monenyType,
        Action? completedAction
    ) => Launch(startPos, targetPos, monenyType, Awaited with { Completed = completedAction });

    public void CoinDiamondMove(
        Vector2? startPos,
        Vector2 targetPos,
        CoinDiamondMoveEnum monenyType,
        bool wantToOpenSidePanel
    ) => Launch(startPos, targetPos, monenyType, Flagged with { OpensPanel = wantToOpenSidePanel });

    /// <summary>Flies a reward that the caller has made.</summary>
    public void CoinDiamondMoveIE(FlyingReward effectClone, Vector2 targetPos, CoinDiamondMoveEnum monenyType) =>
        Fly(effectClone, targetPos, monenyType, Plain).Forget();

    public void STartTest() => CoinDiamondMove(CoinsAddPos.Position, Vector2.Zero, CoinMoveEffect);

    private void Launch(Vector2? start, Vector2 target, CoinDiamondMoveEnum kind, Manner manner)
    {
        var picture = kind switch
        {
            CoinMoveEffect => Art.Get("icons/coin"),
            DiamondMoveEffect => Art.Get("icons/diamond"),
            InfiniteHeartType => infiniteHeart,
            _ => null,
        };
        if (picture is null)
        {
            DebugClass.DebugWarningMessage($"SideDiamondCoinPanel: there is no flight of kind {kind.ToString()}.");
            // Runs even though nothing flies, so that a caller waiting for it can go on.
            manner.Completed?.Invoke();
            return;
        }
        // A start at Y 5 with a target at Y 2 gives 1, and the reverse gives 2. A null start
        // compares as false and gives 2, although the piece then spawns at zero.
        jumpoffset = start?.Y > target.Y ? DownhillJump : oldJump;
        Fly(FlyingReward.Spawn(picture, start ?? Vector2.Zero), target, kind, manner).Forget();
    }

    private async Task Fly(FlyingReward clone, Vector2 target, CoinDiamondMoveEnum kind, Manner manner)
    {
        if (kind == InfiniteHeartType)
            await FlyHeart(clone, manner.Completed);
        else
            await FlyCurrency(clone, target, kind == CoinMoveEffect, manner);
    }

    private async Task FlyCurrency(FlyingReward clone, Vector2 target, bool isCoin, Manner manner)
    {
        // Compared now, because by the next frame a sliding panel has carried the anchor away.
        var anchor = isCoin ? CoinsAddPos : DiamodsAddPos;
        var endsOnAnchor = Vector2.DistanceSquared(anchor.Position, target) < SamePoint;
        // A flight that ends on the anchor does not count as starting there, so at most one end
        // follows the anchor.
        var startsOnAnchor = !endsOnAnchor && Vector2.DistanceSquared(anchor.Position, clone.Node.Position) < SamePoint;
        await Delay.NextFrame();

        // Must come before OpenSideStorage, which does nothing while the count is zero.
        CoinAndDiamondMovectr++;
        if (!IsSceneLoaderActive && !IsCanvasOn)
            currencies.IsOpen = false;
        if (manner.OpensPanel)
        {
            OpenSideStorage();
            await currencies.Settled();
        }
        // The slide has moved the anchor since the piece was placed, so the piece is put back on
        // it.
        if (startsOnAnchor)
            clone.Node.Position = anchor.Position;
        // The piece may be gone after the waits. The count still falls and the landing still runs,
        // so the panel is not held open for it.
        if (clone.Exists())
            await Toss(clone, endsOnAnchor ? anchor.Position : target, isCoin);
        // Falls before Land, where the last flight must see zero to close the panel.
        CoinAndDiamondMovectr--;
        clone.Node.Destroy();

        await Land(isCoin, manner);
        manner.Completed?.Invoke();
    }

    private async Task Toss(FlyingReward clone, Vector2 target, bool isCoin)
    {
        SoundManager.Play(isCoin ? AudioClipType.COIN_ADD_SPARKLE : AudioClipType.DIAMOND_ADD_SPARKLE);
        if (isCoin)
        {
            await clone.Node.ScaleTo(1.2f, 0.2f).Unscaled().Ended();
            // Not awaited, so the face turns while the piece is already jumping.
            clone.Face.Node.RotateTo(180, 0.2f).Unscaled();
        }
        await clone.Jump(target, -jumpoffset, JumpSeconds, endScale: 1);
    }

    /// <summary>
    /// A Plain coin waits 150 ms, bounces for 320 ms and waits 350 ms more, so the panel is asked
    /// to close about 0.82 s after the landing. Only the coin's pause and the diamond's bounce
    /// depend on the manner.
    /// </summary>
    private async Task Land(bool isCoin, Manner manner)
    {
        var (back, sparkle) = isCoin ? (CoinBack, CoinsParticle) : (DiamondBack, DiamodsParticle);
        var (squash, swell) = isCoin ? Manner.SoftBounce : manner.DiamondBounce;
        if (isCoin)
            UpdateSideCoinsPanel();
        else
            UpdateSideDiamondsPanel();
        await Delay.Milliseconds(isCoin ? manner.CoinPause : Manner.DiamondPause);

        sparkle.Replay();
        await back.Bounce((squash, 0.1f), (swell, 0.12f), (1, 0.1f)).Ended();
        // Pieces still in the air need the panel, and the last of them will close it.
        if (CoinAndDiamondMovectr > 0 || IsUpgardeSceneOpen)
            return;
        if (!manner.KeepsSparkle)
            sparkle.Node.Hide();
        await Delay.Milliseconds(350);
        CloseSideStorage();
    }

    /// <summary>What sets the ways of starting a flight apart. Pauses are in milliseconds.</summary>
    private sealed record Manner(
        int CoinPause,
        (float Squash, float Swell) DiamondBounce,
        bool KeepsSparkle = false,
        bool OpensPanel = true,
        Action? Completed = null
    )
    {
        public const int DiamondPause = 350;
        public static readonly (float, float) SoftBounce = (0.85f, 1.2f);
    }
}
