namespace Brisketvale.Game.Shop;

/// <summary>Spreads a number of rewards over a row of slots, zigzagging back along the row when there are more.</summary>
public sealed class RewardsPositionGetter : Component
{
    private BasePositionGenerationAlgo? generationAlgo;

    public Node horizontalLayoutGroup { get; init; } = null!;
    public List<Node> rewardsPositions { get; init; } = [];

    public List<Vector2> GetRewardsPositions(Vector2 targetPosition, int count)
    {
        foreach (var slot in rewardsPositions)
            slot.Hide();
        foreach (var slot in rewardsPositions.Take(Math.Clamp(count, 1, rewardsPositions.Count)))
            slot.Show();
        // The positions are read now, so the row is laid out now rather than at the end of the frame.
        Layout.Refresh(horizontalLayoutGroup);
        Node.Position = targetPosition;
        if (generationAlgo is null)
        {
            generationAlgo = new ZigzagPositionGenerationAlgo();
            generationAlgo.InitAlgorithm(rewardsPositions);
        }
        return generationAlgo.GetPositions(count);
    }

    public abstract class BasePositionGenerationAlgo
    {
        protected List<Node> slots = [];

        public abstract List<Vector2> GetPositions(int count);

        public virtual void InitAlgorithm(List<Node> slotList) => slots = slotList;
    }

    /// <summary>0, 1, 2, 1, 0, 1, … over three slots.</summary>
    public sealed class ZigzagPositionGenerationAlgo : BasePositionGenerationAlgo
    {
        public override List<Vector2> GetPositions(int count)
        {
            var positions = new List<Vector2>(Math.Max(count, 0));
            if (slots.Count == 0)
                return positions;
            var (at, step) = (0, 1);
            for (var made = 0; made < count; made++)
            {
                positions.Add(slots[at].Position);
                if (at + step is var next && (next < 0 || next >= slots.Count))
                    step = -step;
                at = Math.Clamp(at + step, 0, slots.Count - 1);
            }
            return positions;
        }
    }
}
