/*
 * Plays the short flight of a claimed reward with one reusable node. Create builds the node
 * hidden, with a view for each group of reward types, an opacity group and the animation
 * component. OnPlayClaimAnimation picks the view, resets position, opacity and scale, and starts
 * the tweens. The sequence ends in OnClaimAnimationOver, which hides the node until the next
 * claim.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>A claimed reward that rises from where it was claimed, fading and popping in, then goes.</summary>
public sealed class SeasonPassRewardClaimObject : Component
{
    public List<CommonSeasonPassRewardsCellView> seasonPassCellRewardViews { get; init; } = [];
    public OpacityGroup objectCanvasGroup { get; init; } = null!;
    public SeasonPassRewardsClaimObjectAnimation seasonPassRewardsClaimObjectAnimation { get; init; } = null!;

    /// <summary>A claim object whose views take these reward types, first match first.</summary>
    public static SeasonPassRewardClaimObject Create(float size, params RewardType[][] viewTypes)
    {
        // These are the view nodes, which become children below; the claim object itself keeps the
        // view components found on them.
        var views = viewTypes
            .Select(types => CommonSeasonPassRewardsCellView.Create(size, SeasonPassRewardType.SINGLE, types))
            .ToList();
        var claimObject = new SeasonPassRewardClaimObject
        {
            seasonPassCellRewardViews = [.. views.Select(view => view.Require<CommonSeasonPassRewardsCellView>())],
            objectCanvasGroup = new OpacityGroup { CatchesPresses = false },
            seasonPassRewardsClaimObjectAnimation = new SeasonPassRewardsClaimObjectAnimation
            {
                hightChangeForAnimation = size * 1.2f,
                hightChangeTime = 0.6f,
                scaleUpTime = 0.2f,
                // Most of the fade early, so the reward reads while it still rises.
                alphaAnimationCurve = new Curve((0, 0), (0.3f, 0.8f), (1, 1)),
            },
        };
        // The animation reads the node and the opacity group through this reference, so it has to
        // be set before the first play.
        claimObject.seasonPassRewardsClaimObjectAnimation.seasonPassRewardClaimObject = claimObject;
        new Node(
            "ClaimObject",
            claimObject,
            claimObject.objectCanvasGroup,
            claimObject.seasonPassRewardsClaimObjectAnimation
        )
            .With(views)
            .Sized(size)
            .Hidden();
        return claimObject;
    }

    /// <summary>Flies <paramref name="reward"/> up from <paramref name="worldPosition"/>.</summary>
    public Sequence? OnPlayClaimAnimation(RewardDataType reward, Vector2 worldPosition)
    {
        // With no view for the reward's type, nothing is touched and the caller gets null instead
        // of a sequence.
        if (seasonPassCellRewardViews.Find(view => view.allowedRewardTypes.Contains(reward.rewardType)) is not { } view)
            return null;
        foreach (var other in seasonPassCellRewardViews)
            other.Node.Active = other == view;
        view.SetRewardImageAndAmountOnly(reward);
        // The object may still be in flight from an earlier claim. Its tweens are ended before the
        // reset, or they would go on changing the values set below.
        Node.KillTweens();
        Node.Show();
        // Set before the animation starts, because the rise computes its end height from the
        // node's position at that moment.
        Node.Position = worldPosition;
        objectCanvasGroup.Alpha = 0;
        Node.Scale = Vector2.Zero;
        return seasonPassRewardsClaimObjectAnimation.OnPlayClaimAnimation();
    }

    public void OnClaimAnimationOver() => Node.Hide();
}

/// <summary>The claim object's rise, fade-in and pop.</summary>
public sealed class SeasonPassRewardsClaimObjectAnimation : Component
{
    public SeasonPassRewardClaimObject seasonPassRewardClaimObject { get; set; } = null!;
    public float hightChangeForAnimation { get; init; }
    public float hightChangeTime { get; init; }
    public float scaleUpTime { get; init; }
    public Curve alphaAnimationCurve { get; init; } = new((0, 0), (1, 1));

    public Sequence OnPlayClaimAnimation()
    {
        var claimObject = seasonPassRewardClaimObject.Node;
        // Rise, fade and pop start together. At size 100 the node rises 120 in 0.6 seconds, while
        // the pop takes 0.2 up to 1.2 and 0.2 back to 1. The callback is appended after the
        // longest of them, so the node hides at 0.6 seconds.
        return Tween
            .Sequence(claimObject)
            .Append(claimObject.MoveYTo(claimObject.Position.Y + hightChangeForAnimation, hightChangeTime))
            .Join(seasonPassRewardClaimObject.objectCanvasGroup.FadeTo(1, hightChangeTime).Eased(alphaAnimationCurve))
            .Join(
                Tween.Sequence(claimObject).Append(claimObject.ScaleTo(1.2f, 0.2f)).Append(claimObject.ScaleTo(1, 0.2f))
            )
            .AppendCallback(seasonPassRewardClaimObject.OnClaimAnimationOver);
    }
}
