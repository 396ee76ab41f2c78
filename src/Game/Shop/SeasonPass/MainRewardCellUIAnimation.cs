/*
 * Animates one row of the pass as it gains or loses the mark of the current target. The in and out
 * animations both start through Begin, which stores the caller's callback and the running
 * sequence, and both end in OnAnimationOver, which invokes that callback. Bar filling and button
 * pops replace currentRunningSequence too, but leave the callback alone. The row's cell must be
 * assigned to seasonPassRewardCellUI before these animations play, since they read its lock
 * parent, bar and slots.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>A row's own animations: it becomes or stops being the current target, fills its bar, pops its buttons.</summary>
public sealed class MainRewardCellUIAnimation : Component
{
    public Image glowImage { get; init; } = null!;

    /// <summary>Entry 0 fades; entries 1 and 2 unfold. Together they mark the current target.</summary>
    public List<Image> LockImages { get; init; } = [];

    public Node DiamondIcon { get; init; } = null!;
    public ImageFadeInAnimation imageFadeInAnimation { get; init; } = new();
    public SeasonPassRewardCellUI seasonPassRewardCellUI { get; set; } = null!;
    public Sequence? currentRunningSequence { get; private set; }
    public float targetInAnimationTime { get; init; } = 1;

    private Action? actionToCallOnAnimationOver;

    /// <summary>
    /// Puts the row straight into its marked look: the first image opaque, the others fully
    /// unfolded.
    /// </summary>
    public void ResetUIAnimations(SeasonPassSpriteDataSO look)
    {
        SetColor(look);
        LockImages[0].KillTweens();
        LockImages[0].Alpha = 1;
        foreach (var unfolding in LockImages.Skip(1))
            unfolding.Node.Scale = Vector2.One;
    }

    /// <summary>
    /// Keeps the glow's present alpha, so that a change of colour neither shows a faded glow nor
    /// hides a visible one.
    /// </summary>
    public void SetColor(SeasonPassSpriteDataSO look) =>
        glowImage.Color = look.passGlowColor with { A = glowImage.Alpha };

    public Sequence OnPlayTargetInAnimation(Action? callback = null)
    {
        var sequence = Begin(callback);
        seasonPassRewardCellUI.LockImagesParent?.Show();
        LockImages[0].Alpha = 0;
        // Width stays full and height starts at zero, so the images unfold vertically.
        foreach (var unfolding in LockImages.Skip(1))
            unfolding.Node.Scale = new(1, 0);
        imageFadeInAnimation.OnPlayImageFadeAnimation(glowImage, 0, 1, targetInAnimationTime, null);
        foreach (var unfolding in LockImages.Skip(1))
            sequence.Insert(0, unfolding.Node.ScaleTo(1, targetInAnimationTime));
        // The fade starts at second 1. With the default duration of 1 that is when the unfolding
        // ends, so the callback comes at second 2.
        sequence.Insert(1, LockImages[0].FadeTo(1, targetInAnimationTime));
        return sequence.AppendCallback(OnAnimationOver);
    }

    public Sequence OnPlayTargetOutAnimation(Action? callback = null)
    {
        var sequence = Begin(callback);
        // Sets the full marked look first, so the way out starts from the same state whatever was
        // showing before.
        LockImages[0].Alpha = 1;
        foreach (var unfolding in LockImages.Skip(1))
            unfolding.Node.Scale = Vector2.One;
        imageFadeInAnimation.OnPlayImageFadeAnimation(glowImage, 1, 0, targetInAnimationTime, null);
        foreach (var unfolding in LockImages.Skip(1))
            sequence.Insert(0, unfolding.Node.ScaleTo(0, targetInAnimationTime));
        sequence.Insert(1, LockImages[0].FadeTo(0, targetInAnimationTime));
        // The icon's wobble runs as a sequence of its own, over at 0.45 + 0.15 = 0.6 seconds, and
        // the returned sequence does not wait for it.
        Tween
            .Sequence(DiamondIcon)
            .Insert(0, DiamondIcon.ScaleTo(1.2f, 0.2f))
            .Insert(0, DiamondIcon.RotateTo(20, 0.2f).Eased(Ease.InOutSine))
            .Insert(0.2f, DiamondIcon.RotateTo(-20, 0.2f).Eased(Ease.InOutSine))
            .Insert(0.45f, DiamondIcon.RotateTo(0, 0.15f).Eased(Ease.InOutSine))
            .Insert(0.45f, DiamondIcon.ScaleTo(1, 0.15f));
        return sequence.AppendCallback(OnAnimationOver);
    }

    public void PlayOut() => OnPlayTargetOutAnimation();

    public Sequence OnPlayProgressFillAnimation(SeasonPassPanelUIData data)
    {
        var fill = seasonPassRewardCellUI.progressBarFillImage;
        // The bar fills to the end in one second, and the target count's background is refreshed a
        // third of the way through.
        return currentRunningSequence = Tween
            .Sequence(this)
            .Insert(0, fill.FillTo(1, 1))
            .InsertCallback(1 / 3f, () => seasonPassRewardCellUI.RefreshTargetCountBG(data));
    }

    public void OnResetClaimButtonAnimation(SeasonPassUICellRewardInfo slot)
    {
        if (slot.rewardClaimButtonObject is not { } button)
            return;
        // The button is active but has no size, ready for the pop to scale it up.
        button.Scale = Vector2.Zero;
        button.Show();
    }

    public Sequence OnPlayClaimButtonPopAnimation(SeasonPassUICellRewardInfo slot, float delay)
    {
        var sequence = Tween.Sequence(this).AppendInterval(delay);
        currentRunningSequence = sequence;
        // The claim check runs after the delay, so it sees the slot's state at that moment. The
        // button's half-second growth starts inside the callback, so the returned sequence ends
        // before the pop does.
        return sequence.AppendCallback(() =>
        {
            if (slot.rewardClaimButtonObject is not { } button || !seasonPassRewardCellUI.CanClaimReward(slot, -5))
                return;
            button.Scale = Vector2.Zero;
            button.Show();
            slot.rewardClaimButton?.Interactable = true;
            button.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        });
    }

    public void OnPlayClaimButtonPopAnimation()
    {
        // The pops run side by side, and each replaces currentRunningSequence, which ends up
        // holding the last slot's.
        foreach (var slot in seasonPassRewardCellUI.seasonPassUICellRewardInfos)
            OnPlayClaimButtonPopAnimation(slot, 0);
    }

    public float GetInOutSequenceTime() => targetInAnimationTime;

    public void OnAnimationOver() => actionToCallOnAnimationOver?.Invoke();

    private Sequence Begin(Action? callback)
    {
        // A null callback also overwrites the previous one, so an action from an earlier animation
        // is not called again.
        actionToCallOnAnimationOver = callback;
        return currentRunningSequence = Tween.Sequence(this);
    }
}
