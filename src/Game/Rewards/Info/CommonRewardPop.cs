/*
 * Shows up to ten reward tiles in a bubble whose tail can point to any of four sides. Create
 * builds the node with an empty bubble, and SetRewards then fills the grid, sizes the bubble to
 * it, turns the tail and shifts the whole away from its parent. The tooltip helper receives Close,
 * which destroys the node.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>A small bubble of reward icons, with a tail towards its parent.</summary>
public sealed class CommonRewardPop : Component
{
    private const float Min_X_Size = 150;
    private const float Max_X_Size = 650;
    private const float Distance = 65;
    private const int InRow = 5;

    private readonly Node RewardParent = Column(0);
    private readonly Image MainParent = Panel("ui/panel-bubble", 0, 0);
    private readonly Node AerrowParent = new("Tail", Icon("ui/bubble-tail", 64).Pivoted(Anchor.Top).At(0, 22));

    /// <summary>The bubble's side that faces what it tells about.</summary>
    public enum SetAnchor
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    /// <summary>
    /// Counts the tiles made, so it stops at ten even when the list is longer.
    /// </summary>
    public int ActivateRewardBox { get; private set; }

    public static CommonRewardPop Create()
    {
        var pop = new CommonRewardPop();
        return pop.With(
            new SortOrder(0, Layers.Flights),
            OtherPopup.ForTooltip(pop.Close),
            pop.MainParent.With(pop.RewardParent),
            pop.AerrowParent
        );
    }

    public void SetRewards(IEnumerable<RewardDataType> rewardList, SetAnchor setAnchor)
    {
        RewardTile[] tiles =
        [
            .. rewardList
                .Take(2 * InRow)
                .Select(reward => RewardTile.Create(68).Show(reward, reward.GetAmountString())),
        ];
        ActivateRewardBox = tiles.Length;
        RewardGrid.Fill(RewardParent, tiles, InRow);
        // The height below is read from RewardParent, so its layout must be brought up to date
        // first.
        Layout.Refresh(RewardParent);

        var (side, tailAngle) = setAnchor switch
        {
            SetAnchor.Top => (Anchor.Top, 180),
            SetAnchor.Bottom => (Anchor.Bottom, 0),
            SetAnchor.Left => (Anchor.Left, 270),
            _ => (Anchor.Right, 90),
        };
        // Three tiles ask for 410 and five for 650. No tiles ask for 50, which the clamp raises to
        // 150, and six or more are held at 650 because the grid starts a second row.
        var width = tiles.Length == 1 ? 170 : 120 * tiles.Length + 50;
        MainParent.Sized(Math.Clamp(width, Min_X_Size, Max_X_Size), RewardParent.Size.Y + 56).Pivoted(side);
        AerrowParent.Rotated(tailAngle);
        // Moves along the line from the chosen side to the centre, so a bubble whose top faces the
        // parent goes down.
        Node.At((Anchor.Centre - side) * 2 * Distance);
    }

    private void Close() => Node.Destroy();
}
