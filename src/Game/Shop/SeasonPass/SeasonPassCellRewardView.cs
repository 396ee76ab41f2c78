/*
 * Builds and fills the alternative views of a pass slot's reward: a single reward, a pair or a
 * gift box. Each Create method makes the nodes and wires them to the view; SetSeasonPassCellReward
 * then shows the view and fills it from a reward collection. The reward types a view accepts are
 * given as strings, so that a gift box can be named beside the ordinary types.
 * SeasonPassInfoPopUpReward reuses the single views outside the slots and picks one by reward
 * type.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>One way a pass slot shows its reward; a slot holds several and shows the one that fits.</summary>
public abstract class SeasonPassCellRewardView : Component
{
    public SeasonPassRewardType allowdSeasonPassRewardType { get; init; }

    /// <summary>
    /// The base only shows the node; the overrides here call it first, so a view becomes visible
    /// even when the collection gives it nothing to fill in.
    /// </summary>
    public virtual void SetSeasonPassCellReward(ISeasonPassRewardCollection rewardCollection) => Node.Show();

    public abstract List<string> GetAllowedRewardTypesForTheView();

    /// <summary>
    /// Returns null for a collection of another kind, and the views then leave their pictures and
    /// amounts as they were.
    /// </summary>
    protected static EventsCommonRewardData? RewardsOf(ISeasonPassRewardCollection collection) =>
        collection switch
        {
            CommonSeasonPassRewardsCollection common => common.rewardDataScriptable,
            GiftboxSeasonPassRewardsCollection box => box.rewardDataScriptable,
            _ => null,
        };
}

/// <summary>One reward: its picture and its amount.</summary>
public sealed class CommonSeasonPassRewardsCellView : SeasonPassCellRewardView
{
    public string RewardAmountTextFormat { get; init; } = "{0}";
    public List<RewardType> allowedRewardTypes { get; init; } = [];
    public Image? rewardImage { get; init; }
    public Label? rewardText { get; init; }

    /// <summary>A view of one reward for the slot, which accepts <paramref name="types"/>.</summary>
    public static Node Create(float size, SeasonPassRewardType kind, params RewardType[] types)
    {
        var view = new CommonSeasonPassRewardsCellView
        {
            allowdSeasonPassRewardType = kind,
            allowedRewardTypes = [.. types],
            rewardImage = Icon((Picture?)null, size),
            rewardText = Readout(Style.Count.OfSize(36), size * 1.4f),
        };
        // The amount is centred on the slot's lower edge, at -50 for a size of 100, and the
        // picture is raised a little to make room.
        return new Node("Single", view, view.rewardImage.At(0, 12), view.rewardText.At(0, -size / 2)).Sized(size);
    }

    public override void SetSeasonPassCellReward(ISeasonPassRewardCollection rewardCollection)
    {
        base.SetSeasonPassCellReward(rewardCollection);
        // Only the first reward is shown. An empty or missing list keeps the previous picture and
        // amount.
        if (RewardsOf(rewardCollection)?.givenRewards is [var first, ..])
            SetRewardImageAndAmountOnly(first);
    }

    public override List<string> GetAllowedRewardTypesForTheView() =>
        [.. allowedRewardTypes.Select(type => type.ToString())];

    public void SetRewardImageAndAmountOnly(RewardDataType reward)
    {
        SetRewardAmountOnly(reward);
        SetRewardImageOnly(reward);
    }

    public void SetRewardImageOnly(RewardDataType reward) =>
        rewardImage?.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);

    public void SetRewardAmountOnly(RewardDataType reward) => rewardText?.Text = reward.GetAmountString();

    /// <summary>
    /// Unlike the overload that takes a reward, this one puts the bare number through
    /// RewardAmountTextFormat: "x{0}" with 5 gives "x5".
    /// </summary>
    public void SetRewardAmountOnly(int amount) => rewardText?.Text = string.Format(RewardAmountTextFormat, amount);
}

/// <summary>Two rewards side by side.</summary>
public sealed class DoubleSeasonPassRewardCellView : SeasonPassCellRewardView
{
    public List<RewardType> allowedRewardTypes { get; init; } = [];
    public List<Image> rewardImages { get; init; } = [];
    public List<Label> rewardTexts { get; init; } = [];

    public static Node Create(float size, params RewardType[] types)
    {
        var view = new DoubleSeasonPassRewardCellView
        {
            allowdSeasonPassRewardType = SeasonPassRewardType.DOUBLE,
            allowedRewardTypes = [.. types],
        };
        // For a size of 100 each half is 62 wide and its centre lies 34.1 from the slot's middle,
        // so the pictures reach past the slot's edges.
        var half = size * 0.62f;
        Node Half(int index, float x)
        {
            var image = Icon((Picture?)null, half);
            // Each amount keeps to its own half of the slot, whose middle it stands under, as "30 min" must.
            var text = Readout(Style.Count.OfSize(30), size / 2 - 4);
            // The image and its text are added together, so one index finds both. Half(0) runs
            // before Half(1), which puts the left half first.
            view.rewardImages.Add(image);
            view.rewardTexts.Add(text);
            // Converts the label's place in the slot to one relative to its half. For a size of
            // 100 the right half lies at 34.1 and the label belongs at 25, so it is shifted by
            // -9.1; the left half mirrors this.
            var under = Math.Sign(x) * size / 4 - x;
            return new Node($"Reward{index}", image.At(0, 10), text.At(under, -half / 2)).Sized(half).At(x, 0);
        }
        return new Node("Double", view, Half(0, -half * 0.55f), Half(1, half * 0.55f)).Sized(size);
    }

    public override void SetSeasonPassCellReward(ISeasonPassRewardCollection rewardCollection)
    {
        base.SetSeasonPassCellReward(rewardCollection);
        if (RewardsOf(rewardCollection)?.givenRewards is not { } rewards)
            return;
        foreach (var (index, image) in rewardImages.Index())
        {
            // With fewer rewards than images, the remaining halves keep what they showed before;
            // rewards beyond the last image are not shown.
            if (index >= rewards.Count)
                break;
            image.Picture = RewardSpriteController.GetRewardSprite(rewards[index].rewardType);
            rewardTexts[index].Text = rewards[index].GetAmountString();
        }
    }

    public override List<string> GetAllowedRewardTypesForTheView() =>
        [.. allowedRewardTypes.Select(type => type.ToString())];
}

/// <summary>Three or more rewards behind the picture of a box.</summary>
public sealed class GiftBoxSeasonPassRewardCellView : SeasonPassCellRewardView
{
    public Image giftboxImage { get; init; } = null!;

    public static Node Create(float size)
    {
        var view = new GiftBoxSeasonPassRewardCellView
        {
            allowdSeasonPassRewardType = SeasonPassRewardType.GIFTBOX,
            giftboxImage = Icon("rewards/gift-box", size),
        };
        return new Node("GiftBox", view, view.giftboxImage.At(0, 4)).Sized(size);
    }

    public override void SetSeasonPassCellReward(ISeasonPassRewardCollection rewardCollection)
    {
        base.SetSeasonPassCellReward(rewardCollection);
        // A gift box with details brings its own picture, and one without them keeps the present
        // picture. A collection of another kind is logged as an error, with the view already
        // shown.
        if (rewardCollection is GiftboxSeasonPassRewardsCollection { seasonPassGiftboxDetails: { } details })
            giftboxImage.Picture = Art.Get(details.giftboxImageSprite);
        else if (rewardCollection is not GiftboxSeasonPassRewardsCollection)
            DebugClass.DebugErrorMessage($"giftboxSeasonPassRewardsCollection is null: {Node.Name}");
    }

    /// <summary>
    /// A box is matched by this one name, whatever reward types it holds.
    /// </summary>
    public override List<string> GetAllowedRewardTypesForTheView() => [SeasonPassRewardData.Giftbox];
}

/// <summary>A row of single rewards, as the reward tooltips and the offers' summaries show them.</summary>
public sealed class SeasonPassInfoPopUpReward : Component
{
    public List<CommonSeasonPassRewardsCellView> seasonPassCellRewardViews { get; init; } = [];

    /// <summary>
    /// Uses the first view that accepts the reward's type, and does nothing if none does. It hides
    /// no other view, so a row that is used again needs ResetViews first.
    /// </summary>
    public void ShowView(RewardDataType reward)
    {
        if (seasonPassCellRewardViews.Find(view => view.allowedRewardTypes.Contains(reward.rewardType)) is not { } view)
            return;
        view.SetRewardImageAndAmountOnly(reward);
        Node.Show();
        // Both must be shown, because ResetViews hides the row as well as each view in it.
        view.Node.Show();
    }

    public void ResetViews()
    {
        Node.Hide();
        foreach (var view in seasonPassCellRewardViews)
            view.Node.Hide();
    }
}
