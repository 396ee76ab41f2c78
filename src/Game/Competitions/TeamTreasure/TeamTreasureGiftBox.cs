using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

/// <summary>One of the three gift boxes: the team score that opens it, what it holds, and how it shows.</summary>
public sealed class TeamTreasureGiftBox
{
    public int GoalScore { get; set; }
    public List<RewardDataType> ContainsRewards { get; } = [];

    /// <summary>Where the bar stands, 0 to 1, when the box's goal is reached.</summary>
    public float FillerAmount { get; set; }

    /// <summary>The box's state as last drawn.</summary>
    public bool isUnlocked { get; set; }

    public bool isClaimed { get; set; }

    public Label RewardAmountText { get; set; } = null!;
    public Image RewardBox { get; set; } = null!;
    public Picture? CloseBox { get; set; }
    public Picture? OpenBox { get; set; }

    /// <summary>The box's attention pulse, while it waits to be claimed.</summary>
    public Sequence? BoxAnimator { get; set; }

    public Node RightTick { get; set; } = null!;
    public Node OpenButton { get; set; } = null!;
    public Node RewardInfoPosition { get; set; } = null!;
}
