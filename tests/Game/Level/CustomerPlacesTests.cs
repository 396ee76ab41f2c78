/*
 * Samples a running shift, on truck 1 and on truck 12, for moments when one customer's body or
 * order bubble hides another's face or order. The test cooks for the first customer at intervals,
 * so that customers leave while others wait, and hands those shown to Overlaps every three frames.
 * Overlaps judges the items the stage has drawn, and IsMoving tells walkers from standers by the x
 * positions that the test kept from the sample before.
 */
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

/// <summary>Customers come, wait and go while the player serves, and none hides another, as the scene draws them.</summary>
public class CustomerPlacesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void No_customer_or_bubble_covers_another_face_or_order(int truck) =>
        InGame(
            KitchenVerbs.OwnerOf(truck),
            game =>
            {
                var codes = KitchenDefinition.Load(truck).Dishes.Select(dish => dish.Code).Take(4).ToArray();
                string[][] orders = [.. Enumerable.Range(0, 10).Select(i => new[] { codes[i % codes.Length] })];
                game.OpenShift(truck, isUpgraded: true, orders);
                var (faults, crowded) = (new List<string>(), 0);
                Dictionary<Node, float> lastX = [];
                for (var frame = 0; frame < 40 * 60; frame += 3)
                {
                    if (frame % 150 == 0 && Customers.Count > 0)
                        game.CookAndServe(Customers[0].WaitingSlots.First().Node.Tag);
                    game.Frames(3);
                    var shown = Scenes.All<CustomerMaster>().Where(c => c.Node.IsShown).ToList();
                    crowded += shown.Count >= 3 ? 1 : 0;
                    // AddRange runs the lazy iterator to its end here, before the loop below
                    // stores the new positions. With lastX updated first, everyone would seem to
                    // stand still.
                    faults.AddRange(Overlaps(shown, lastX).Select(fault => $"{frame}: {fault}"));
                    foreach (var customer in shown)
                        lastX[customer.Node] = customer.Node.Position.X;
                }
                Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(20)));
                // The loop takes 800 samples, 2400 frames in steps of 3. Without this check a
                // counter that stayed nearly empty would pass with no faults.
                Assert.True(crowded > 100, $"Three or more customers stood together in only {crowded} samples.");
            }
        );

    private static IEnumerable<string> Overlaps(List<CustomerMaster> shown, Dictionary<Node, float> lastX)
    {
        var drawn = Stage.Current.Visible().ToArray();
        (int Index, Rect Bounds)? Part(Node within, string name)
        {
            // The index doubles as the drawing order: a higher one counts as drawn on top. Null
            // means that no such part is in sight, which skips the checks that need it.
            var index = Array.FindIndex(
                drawn,
                item => item.IsInSight && item.Surface.Node.IsWithin(within) && item.Surface.Node.Name == name
            );
            return index < 0 ? null : (index, drawn[index].Bounds);
        }
        foreach (var one in shown)
        foreach (var other in shown.Where(other => other != one))
        {
            var bubble = Part(one.FoodItemContainer, "ui/order-bubble");
            // A face lies in the middle of its head's picture, and nothing may hide it: not a bubble, nor anyone
            // drawn over it, however they come, wait or go.
            if (Part(other.skeletonAnimation.Node, "head") is { } head)
            {
                // A head of 80 by 100 gives a face of 40 by 50 about the same centre, so its outer
                // quarter on each side may be covered.
                var face = new Rect(head.Bounds.Centre - head.Bounds.Size / 4, head.Bounds.Size / 2);
                if (bubble is { } order && order.Bounds.Overlaps(face))
                    yield return $"the order of {one.Node.Name} covers the face of {other.Node.Name}";
                if (
                    Part(one.skeletonAnimation.Node, "body") is { } body
                    && body.Index > head.Index
                    && body.Bounds.Overlaps(face)
                )
                    yield return $"{one.Node.Name} is drawn over the face of {other.Node.Name}";
            }
            // Each pair comes up both ways round, so two overlapping bubbles are reported twice.
            if (
                bubble is { } mine
                && Part(other.FoodItemContainer, "ui/order-bubble") is { } theirs
                && mine.Bounds.Overlaps(theirs.Bounds)
            )
                yield return $"the orders of {one.Node.Name} and {other.Node.Name} overlap";
            // A walker may pass behind a stander, or in front with up to 40 of shared width.
            if (
                IsMoving(one, lastX)
                && !IsMoving(other, lastX)
                && Part(one.skeletonAnimation.Node, "body") is { } walker
                && Part(other.skeletonAnimation.Node, "body") is { } stander
                && walker.Index > stander.Index
                && walker.Bounds.Intersect(stander.Bounds).Width > 40
            )
                yield return $"{one.Node.Name}, on the move, is drawn over {other.Node.Name}";
        }
    }

    /// <summary>
    /// A customer with no earlier sample counts as moving.
    /// </summary>
    private static bool IsMoving(CustomerMaster customer, Dictionary<Node, float> lastX) =>
        !lastX.TryGetValue(customer.Node, out var was) || Math.Abs(was - customer.Node.Position.X) > 0.001f;
}
