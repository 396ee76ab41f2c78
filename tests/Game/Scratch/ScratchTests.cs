/*
 * Plays level 3 until the first customer's like turns to LikeDown, allowing 60 seconds, then ends
 * in Assert.Fail, whose message carries the scaled time taken, the starting fill and the
 * customer's wait time.
 */
namespace Brisketvale.Tests;

public class ScratchTests
{
    [Fact]
    public void ScratchLike() =>
        InGame(
            LevelVerbs.Before(3),
            game =>
            {
                game.OpenLevel(3, 1).UntilCustomers(1);
                var c = LevelVerbs.Customers[0];
                var start = Time.Scaled;
                var fill = c.MyFillAmount;
                game.Until(() => c.Node.Below<LikeMoveScript>() is { LikeStatus: LikeState.LikeDown }, seconds: 60);
                Assert.Fail($"down after {Time.Scaled - start} s, fill at start {fill}, wait {c.CustomerWaitTime}");
            }
        );
}
