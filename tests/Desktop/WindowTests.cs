/*
 * Checks how window pixels map to the 1920 by 1080 screen, and how many logic steps a second of
 * frames yields.
 */
using Brisketvale.Desktop;

namespace Brisketvale.Tests;

public class WindowTests
{
    /// <summary>
    /// A window of 800 by 900 shows a picture 450 high between bars of 225; screen y counts
    /// upwards, so 225 gives 1080.
    /// </summary>
    [Theory]
    [InlineData(800, 900, 0, 225, 0, 1080)]
    [InlineData(800, 900, 800, 675, 1920, 0)]
    [InlineData(3000, 540, 1500, 135, 960, 810)]
    public void A_pixel_of_the_window_maps_to_the_letterboxed_screen(
        int width,
        int height,
        int x,
        int y,
        int toX,
        int toY
    ) => Assert.Equal(new(toX, toY), new Letterbox(new(width, height), new(1920, 1080)).ToScreen(new(x, y)));

    /// <summary>
    /// At 5 frames a second 12 steps fall due in each, but 6 run: 30 in all.
    /// </summary>
    [Theory]
    [InlineData(144, 60)]
    [InlineData(60, 60)]
    [InlineData(25, 60)]
    [InlineData(5, 30)]
    public void Logic_steps_sixty_times_a_second_but_at_most_six_times_a_frame(int frames, int steps)
    {
        var clock = new VirtualClock(DateTime.UnixEpoch, TimeSpan.Zero);
        var pacer = new FramePacer(clock);
        pacer.TakeSteps();
        var taken = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            // The extra thousandth keeps rounding from costing the last step.
            clock.Pass(TimeSpan.FromSeconds(1.001 / frames));
            taken += pacer.TakeSteps();
        }
        Assert.Equal(steps, taken);
    }
}
