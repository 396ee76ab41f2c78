/*
 * Checks emission, lifetime and randomness of particles by stepping a manual clock and comparing
 * the live count with rate times time.
 */
namespace Brisketvale.Tests;

public class ParticlesTests : StageFixture
{
    [Fact]
    public void A_burst_and_its_stream_play_out_in_scaled_time()
    {
        var sparks = new Particles
        {
            Burst = 5,
            Rate = 20,
            Duration = 0.5f,
            Life = (1, 1),
        };
        OnCanvas(sparks.Sized(10));
        Assert.Equal(5, sparks.Count);
        // A rate of 20 for 0.5 s adds 10 to the burst of 5, and a life of 1 s keeps these 15
        // alive.
        Run(0.75f);
        Time.Scale = 0;
        Run(2);
        Assert.Equal(15, sparks.Count);
        sparks.IsUnscaled = true;
        // The system has now run for 1.55 s, past the 1.5 s by which the last of the stream dies.
        Run(0.8f);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void Stopping_lets_particles_live_on_but_hiding_clears_them()
    {
        var steam = new Particles { Rate = 60, Life = (9, 9) };
        OnCanvas(steam.Sized(10));
        Step(10);
        steam.Stop();
        Step(10);
        Assert.Equal(10, steam.Count);
        steam.Node.Hide();
        steam.Node.Show();
        Assert.Equal((0, true), (steam.Count, steam.IsEmitting));
    }

    [Fact]
    public void A_seed_replays_particles_and_they_leave_the_dice_alone()
    {
        // Both throws are the first after seeding with 1, so they match only if the particles drew
        // nothing from these dice.
        var untouched = Dice.Value;
        var (first, again, other) = (Play(seed: 1), Play(seed: 1), Play(seed: 2));
        Assert.Equal(untouched, first.Throw);
        Assert.Equal(first, again);
        Assert.NotEqual(first.Survivors, other.Survivors);

        (int Survivors, float Throw) Play(int seed)
        {
            Restart(seed);
            var confetti = new Particles { Burst = 2000, Life = (0, 1) };
            OnCanvas(confetti.Sized(10));
            Run(0.5f);
            return (confetti.Count, Dice.Value);
        }
    }
}
