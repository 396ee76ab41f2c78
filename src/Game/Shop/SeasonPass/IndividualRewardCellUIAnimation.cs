/*
 * Plays the small effects of one reward slot on nodes that may be absent, in which case that
 * effect is skipped. The reset methods put the lock and the burst into a plain state without
 * animation, while the play methods start tweens from there. A claim passes through the default
 * controller's rewards claimer and ends with the tick.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>A slot's lock, tick, burst and pulse, and the hand-off of its claim to the pass's rewards claimer.</summary>
public sealed class IndividualRewardCellUIAnimation : Component
{
    public Node? targetCellRectTransform { get; set; }
    public Node? lockObjAnimator { get; init; }
    public Node? tickObjAnimator { get; init; }
    public Node? burstParticles { get; init; }
    public Label? ClaimBtnText { get; init; }

    private Node Target => targetCellRectTransform ?? Node;

    public void OnResetLockObjectAnimation(bool forced)
    {
        if (lockObjAnimator is { } lockObject)
        {
            // A running unlock tween would go on shrinking the lock after the reset, so it is
            // stopped before the scale is restored.
            lockObject.KillTweens();
            lockObject.Scale = Vector2.One;
            lockObject.Active = forced;
        }
        // A label with empty text stays empty; only one that already shows words switches between
        // Buy and Claim.
        if (ClaimBtnText is { Text: [_, ..] } label)
            label.Text = Tr(forced ? "Buy" : "Claim");
    }

    public void OnPlayLockObjectAnimation()
    {
        if (lockObjAnimator is { IsShown: true } lockObject)
            lockObject.PunchScale(0.2f, 0.4f);
    }

    public void OnPlayLockObjectOutAnimation()
    {
        if (lockObjAnimator is { } lockObject)
        {
            // The lock ends at scale 0 but still active, so OnResetLockObjectAnimation must
            // restore its scale before it can be seen again.
            lockObject.Show();
            Tween.Sequence(lockObject).Append(lockObject.ScaleTo(1.1f, 0.5f)).Append(lockObject.ScaleTo(0, 0.5f));
        }
        ClaimBtnText?.Text = Tr("Claim");
    }

    public void OnPlayTargetScaleAnimation() =>
        Tween
            .Sequence(Target)
            .Append(Target.ScaleTo(0.9f, 0.1f))
            .Append(Target.ScaleTo(1.1f, 0.1f))
            .Append(Target.ScaleTo(1, 0.05f));

    public void OnPlayBurstParticles()
    {
        if (burstParticles is { } burst)
        {
            // Hiding first makes Show a new activation even if the burst is already showing.
            burst.Hide();
            burst.Show();
        }
    }

    public void OnResetBurstParticleAnimations() => burstParticles?.Hide();

    public void OnPlayTickObjectAnimation()
    {
        if (tickObjAnimator is not { } tick)
            return;
        tick.Show();
        tick.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>Hands the claimed rewards to the default pass's claimer, which shows them, then ticks.</summary>
    public void OnPlayClaimAnimation(IEnumerable<RewardDataType> rewards, string eventName, bool showWatchAd)
    {
        // Without a handler or a claimer the hand-off is skipped, and the tick still plays.
        SeasonPassControllerHandler
            .Instance?.GetDefaultController()
            .GetSeasonPassRewardsClaimer()
            ?.OnPlayClaimAnimation(rewards, Target, showWatchAd);
        OnPlayTickObjectAnimation();
    }
}
