/*
 * Checks a decorative bird's flight from a start point to an end point, its hidden rest, and its
 * next flight. Birds are spawned as bare nodes, without a kitchen around them.
 */
namespace Brisketvale.Tests;

public class KitchenDecorTests
{
    [Fact]
    public void A_bird_flies_at_once_facing_its_way_and_rests_out_of_sight_between_flights() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // This bird flies left, hence the negative X scale below. The second has two
                // starts but one end, and must stay where it was spawned.
                var bird = Bird([new(4, 1)], [new(-4, 1)]);
                var lost = Bird([new(4, 1), new(0, 0)], [new(-4, 1)]);
                game.Frames(2);
                Assert.True(bird.Position.X is < 4 and > 3.9f);
                Assert.True(bird.Scale.X < 0 && bird.Scale.Y is >= 0.45f and <= 0.65f);
                Assert.Equal(Vector2.Zero, lost.Position);

                game.Until(() => !bird.Children[0].IsShown, seconds: 9.2);
                Assert.Equal(new Vector2(-4, 1), bird.Position);
                var rest = game.Get(() => Time.Scaled);
                game.Until(() => bird.Children[0].IsShown, seconds: 10);
                // The pause is measured in scaled game time, with a margin of 0.1 at both ends for
                // the frames it takes to notice the change.
                Assert.InRange(Time.Scaled - rest, 4.9f, 9.1f);
            }
        );

    private static Node Bird(Vector2[] from, Vector2[] to) =>
        new Node("Bird", new BirdMovementWorld6 { startPos = from, endPos = to }, new Node("Picture")).Spawn();
}
