/*
 * Checks that Monkey.Play returns null for a clean run and otherwise a message that opens with the
 * seed.
 */
namespace Brisketvale.Tests;

public class MonkeyTests
{
    [Fact]
    public void A_monkey_names_the_seed_of_a_negative_stock_and_of_a_dead_end()
    {
        Assert.Matches(
            "^Seed 7 .* step 0 .*GameTotalCoins is -5",
            Monkey.Play(7, steps: 5, start: Saves.AtLevel(3).With(DBKeys.GameTotalCoins, -5))
        );
        Assert.Matches(
            "^Seed 8 .*Nothing has answered a press",
            Monkey.Play(8, steps: 2000, start: Saves.Fresh.OnScene(() => new Node("Nothing")))
        );
    }

    /// <summary>
    /// Plays one seed per stage, from 0 up, so a stage added to Stages.All adds a run.
    /// </summary>
    [Fact]
    public void Every_stage_is_reached_and_played() =>
        Assert.All(Enumerable.Range(0, Stages.All.Length), seed => Assert.Null(Monkey.Play(seed, steps: 20)));
}
