/*
 * Brings hearts down to the lives tab in two ways: FlyHeart serves the CoinDiamondMove calls, and
 * FlyUnlimitedLives is a routine that can also save the minutes. Both raise HeartMoveCtr before
 * they open the tab and lower it before they close it, because OpenHeartTab slides nothing at zero
 * and CloseHeartTab closes only at zero. Both finish the flight in LandHeart.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class SideDiamondCoinPanel
{
    private const float LandedHeartScale = 0.3f;

    public int HeartMoveCtr { get; private set; }
    public bool isHeartMoving { get; private set; }

    /// <summary>A slower flight of unlimited lives, which can save the minutes as it lands.</summary>
    public void InfiniteHeartMove(Vector2 startPos, int minutes, Action? callback, bool save) =>
        StartRoutine(FlyUnlimitedLives(startPos, minutes, callback, save));

    private async Task FlyHeart(FlyingReward clone, Action? completed)
    {
        await Delay.NextFrame();
        HeartMoveCtr++;
        isHeartMoving = true;
        OpenHeartTab();
        await Delay.Seconds(Slide);
        await livesTab.Settled();

        SoundManager.Play(AudioClipType.BOOSTER_TEXT_SPARKLE);
        // Shrinks to 0.3 of the piece's own scale, so one that starts at 2 lands at 0.6. The
        // target is the tab's heart, whatever target the caller gave.
        await clone.Jump(HeartImg.Node.Position, -2 * jumpoffset, JumpSeconds, LandedHeartScale * clone.Node.Scale.X);
        isHeartMoving = false;
        HeartMoveCtr--;
        LandHeart(clone);

        await Delay.Seconds(HeartLinger);
        CloseHeartTab();
        await Delay.Seconds(Slide);
        completed?.Invoke();
    }

    private IEnumerator<Wait> FlyUnlimitedLives(Vector2 start, int minutes, Action? callback, bool save)
    {
        yield return Wait.NextFrame;
        // Counted, or the tab would not come down for it.
        HeartMoveCtr++;
        yield return Wait.For(OpenHeartTab());
        var clone = FlyingReward.Spawn(infiniteHeart, start, Durations.Minutes(minutes)).Scaled(LandedHeartScale);
        yield return Wait.For(clone.Node.JumpTo(HeartImg.Node.Position, -5, 1, 0.8f));
        HeartMoveCtr--;
        // Saved before LandHeart, whose UpdateHeartText reads the stored state.
        if (save)
            MyDB.SaveRewardData(RewardType.InfiniteHeartTime, minutes);
        LandHeart(clone);
        yield return Wait.RealSeconds(1);
        // While other hearts are in the air the tab stays, and this waits 0.35 s for each of them
        // before the callback.
        yield return Wait.For(CloseHeartTab());
        callback?.Invoke();
    }

    private void LandHeart(FlyingReward clone)
    {
        clone.Node.Destroy();
        HeartParticleSystem.Replay();
        HeartImg.Node.Bounce((1.2f, 0.08f), (1, 0.12f));
        UpdateHeartText();
    }
}
