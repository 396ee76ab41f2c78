using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>The hand that points into the kitchen, for the idle hint and for the bot.</summary>
public static class HintHand
{
    public static Node Create(string name) =>
        new Node(
            name,
            new SortOrder(KitchenOrder.Thrown),
            PlayArea.InPixels(PointingHand.Ring(110), PointingHand.Create())
        ).Hidden();

    public static void PointAt(this Node hand, Node target)
    {
        hand.Position = target.Position;
        hand.Show();
    }
}
