using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One reward slot of the reward-box screen: it waits in the box, comes out to its place, then flies off.</summary>
public sealed class EventReward : Component
{
    private RewardTile tile = null!;

    /// <summary>Its place once out of the box.</summary>
    public Vector2 pos { get; set; }

    public RewardType rewardType { get; private set; }

    public static EventReward Create()
    {
        var slot = new EventReward { tile = RewardTile.Create(120, glows: true) };
        slot.tile.Node.Add(slot);
        return slot;
    }

    public void SetReward(RewardInfo eventRewardInfo, Vector2 initialPos)
    {
        Node.KillTweens();
        Node.Position = initialPos;
        Node.Scaled(1);
        tile.Show(new(eventRewardInfo.rewardType, eventRewardInfo.quantity), Numbers.Count(eventRewardInfo.quantity));
        rewardType = eventRewardInfo.rewardType;
        tile.Picture.Picture = EventRewardBoxManager.GetSprite(rewardType);
        ResetReward();
    }

    public void GetOutFromBox()
    {
        Node.Show();
        Node.MoveAnchoredTo(pos, 0.5f).Eased(Ease.OutBack);
        Node.ScaleTo(1.5f, 0.5f);
    }

    /// <param name="collection">The world point where the rewards are put away.</param>
    public void ReachAtCollection(Vector2 collection)
    {
        Node.MoveTo(collection, 1).Eased(Ease.InBack).OnComplete(ResetReward);
        Node.ScaleTo(0.6f, 1);
    }

    public void ResetReward() => Node.Hide();
}
