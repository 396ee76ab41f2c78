/*
 * Flies rewards other than money to the place that shows them. BoosterMove checks that this scene
 * has such a place, spawns the picture and starts the flight without waiting for it.
 * BoosterMoveAnimation opens the strip if the type has a slot, jumps, updates the amount and then
 * runs the caller's action. Flights share one strip, so BoosterMoveCtr counts those in the air and
 * a landing closes the strip only when none is left.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class SideDiamondCoinPanel
{
    public int BoosterMoveCtr { get; private set; }
    public int GetBoosterCtr => BoosterMoveCtr;

    /// <summary>Whether a booster is in the air.</summary>
    public bool isMoving { get; set; }

    /// <summary>Flies any reward but money: to the strip, to the lives tab, or to its place on the map.</summary>
    /// <param name="notSaved">The amount is yet to be saved, so the strip adds it to the stock that it shows.</param>
    public void BoosterMove(RewardType rewardType, int rewardAmount, Vector2 startPos, bool notSaved = false) =>
        BoosterMove(rewardType, rewardAmount, startPos, null, notSaved);

    /// <param name="completedAction">Always runs, at once when the reward has nowhere to fly in this scene.</param>
    public void BoosterMove(
        RewardType rewardType,
        int rewardAmount,
        Vector2 startPos,
        Action? completedAction,
        bool notSaved = false
    )
    {
        var isHeart = rewardType is RewardType.NormalHeart or RewardType.InfiniteHeartTime;
        // Hearts and ordinary strip boosters fly in every scene. Types counted in minutes, or
        // without a slot, need the scene named by LevelScene; elsewhere nothing is spawned.
        if (!isHeart && SlotOf(rewardType) is not { IsInMinutes: false } && Scenes.ActiveName != LevelScene.Name)
        {
            completedAction?.Invoke();
            return;
        }
        var amount = RewardDataType.AmountString(rewardType, rewardAmount);
        var clone = FlyingReward.Spawn(RewardSpriteController.GetRewardSprite(rewardType), startPos, amount);
        if (isHeart)
            FlyHeart(clone, completedAction).Forget();
        else
            BoosterMoveAnimation(clone, new(rewardType, rewardAmount), notSaved, completedAction).Forget();
    }

    private BoosterClass? SlotOf(RewardType type) => boostersAr.FirstOrDefault(slot => slot.rewardType == type);

    private static (Node? EndPos, Particles? Boom) MapLandingOf(RewardType type) =>
        RewardSpriteController.instance?.GetEndPosAndBoomParticle(type) ?? default;

    private async Task BoosterMoveAnimation(FlyingReward clone, RewardDataType reward, bool notSaved, Action? completed)
    {
        await Delay.NextFrame();
        isMoving = true;
        BoosterMoveCtr++;
        var slot = SlotOf(reward.rewardType);
        if (slot is not null)
            OpenSideBoosterStoragePanel();
        await clone.Node.ScaleTo(1.2f, Slide).Unscaled().Ended();
        // The slot moves with the strip, so its position is read only after the slide has ended.
        await strip.Settled();

        await clone.Jump(GetBosterContainerPosition(reward.rewardType), 1.3f * jumpoffset, 0.55f, endScale: 0.4f);
        clone.Node.Destroy();
        isMoving = false;
        BoosterMoveCtr--;
        SoundManager.Play(AudioClipType.UI_OJECT_ADD_SPARKLE);
        if (slot is null)
            MapLandingOf(reward.rewardType).Boom?.Replay();
        else
            AddBoosterValuesWithAnimation(slot, reward.Amount, notSaved);

        // Comes after the counter, because the action may be what saves the reward: run earlier,
        // it would put a notSaved amount into the stored total, and the strip would add it again.
        if (completed is not null)
            Log.Guard(completed);
        if (BoosterMoveCtr > 0)
            return;
        await Delay.Milliseconds(200);
        CloseSideBoosterStoragePanel();
    }

    private Vector2 GetBosterContainerPosition(RewardType type)
    {
        // Without a slot or a map landing the flight ends at the first slot of the strip, so
        // boostersAr must not be empty then.
        var landing = type == RewardType.Coin ? CoinsAddPos : SlotOf(type)?.RewardImg.Node ?? MapLandingOf(type).EndPos;
        return (landing ?? boostersAr[0].RewardImg.Node).Position;
    }

    private void AddBoosterValuesWithAnimation(BoosterClass slot, int addAmount, bool notSaved)
    {
        slot.RewardImg.Node.Bounce((1.3f, 0.12f), (1, 0.15f));
        slot.particleEffect.Replay();
        // With 3 stored and 2 not yet saved, the label runs to 5; if the 2 are saved already, the
        // stored total is 5 and nothing is added. Slots in minutes add the amount in both cases.
        var total = MyDB.GetRewardData(slot.rewardType) + (notSaved || slot.IsInMinutes ? addAmount : 0);
        NumericAnimation(slot.AmountText, NumberIn(slot.AmountText), total, null, slot.IsInMinutes);
    }
}
