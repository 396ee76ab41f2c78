/*
 * Hooks DoClickAnimation to the node's button on creation, if it has one, so that each click runs
 * the node through the steps of the chosen size.
 */
namespace Brisketvale.Game.UI;

/// <summary>One of five preset pops, played when the node's button is clicked.</summary>
public sealed class ClickAnimation(ClickAnimation.Sizes selectSize = ClickAnimation.Sizes.Default) : Component
{
    public enum Sizes
    {
        Default,
        Size2,
        Size3,
        Size4,
        Size5,
    }

    /// <summary>
    /// Each list ends at scale 1, which brings the node to rest at full size: Size5 goes to 1.4,
    /// then 0.85, then 1.
    /// </summary>
    private (float, float)[] Steps =>
        selectSize switch
        {
            Sizes.Default => [(0.9f, 0.05f), (1, 0.05f)],
            Sizes.Size2 => [(0.95f, 0.1f), (1.12f, 0.05f), (1, 0.2f)],
            Sizes.Size3 => [(1.1f, 0.1f), (0.95f, 0.1f), (1, 0.1f)],
            Sizes.Size4 => [(1.15f, 0.1f), (0.95f, 0.1f), (1, 0.1f)],
            _ => [(1.4f, 0.1f), (0.85f, 0.1f), (1, 0.1f)],
        };

    public void DoClickAnimation() => Node.ScaleThrough(Steps, Ease.OutQuad);

    protected override void OnCreated() => Node.Get<Button>()?.Clicked.Add(DoClickAnimation);
}
