/*
 * Tests the mover that flies a coin to a target and reports its landing through a callback, and
 * the splitting of a number into digits. The flight test counts callbacks in one running total, so
 * each step expects one more than the last, and it follows the first coin of the pool through two
 * flights.
 */
namespace Brisketvale.Tests;

public class ItemMoverTests
{
    [Fact]
    public void Coins_fly_to_their_target_and_other_kinds_just_call_back() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var mover = ItemMover.Create();
                new Node("Screen", new Canvas(), mover).Spawn();
                var (target, coin, done) = (new Vector2(3, 2), mover.coins[0], 0);
                mover.MoveItem(ItemToMove.Diamond, Vector2.Zero, target, () => done++, 1, 1, 1, Ease.Linear);
                // A diamond has no flight here: the callback has run by the time the call returns,
                // and the coin stays hidden.
                Assert.Equal((1, false), (done, coin.Active));

                mover.MoveItem(ItemToMove.Coin, Vector2.Zero, target, () => done++, 1, 1, 2, Ease.Linear);
                AwaitLanding(2);
                // The target is reassigned inside the argument so that AwaitLanding, which
                // captures the variable, checks the new place (-3, -2). A particle left at the
                // first target would fail.
                mover.SpawnAndMoveStar(target = -target, () => done++);
                AwaitLanding(3);

                // Four requests return the pool's coins in order and then the first again, so the
                // pool holds three and is reused in a circle.
                Assert.Equal(
                    [.. mover.coins, coin],
                    Enumerable.Range(0, 4).Select(_ => mover.GetRewardItem(ItemToMove.Coin))
                );

                void AwaitLanding(int count)
                {
                    Assert.True(coin.Active);
                    game.Until(() => done == count, seconds: 1.2);
                    Assert.Equal(0, Vector2.Distance(target, mover.hitParticle.Node.Position), 2);
                    // The coin must come back hidden, at full scale and unrotated, or the next
                    // flight that reuses it would start from the end of this one.
                    Assert.Equal((false, Vector2.One, 0), (coin.Active, coin.Scale, coin.Rotation));
                }
            }
        );

    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(907, new[] { 9, 0, 7 })]
    [InlineData(-42, new[] { -4, -2 })]
    public void Numbers_split_into_digits(int number, int[] digits) => Assert.Equal(digits, ItemMover.DigitArr(number));
}
