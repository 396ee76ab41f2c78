/*
 * Advances the game one frame at a time on its virtual clock. Waits by count, by seconds or by
 * condition all come down to Phone.Step, called inside the game's context through Run. Each verb
 * returns the game, so scripts can chain them.
 */
namespace Brisketvale.Dev;

public sealed partial class HeadlessGame
{
    private const double Patience = 30;

    public HeadlessGame Frames(int count) =>
        Run(() =>
        {
            for (var i = 0; i < count; i++)
                Phone.Step();
        });

    /// <summary>Steps through real seconds.</summary>
    public HeadlessGame Wait(double seconds) => Frames((int)Math.Round(seconds * Time.StepsPerSecond));

    /// <summary>Steps until a condition, which runs inside the game, holds.</summary>
    public HeadlessGame Until(
        Func<bool> condition,
        double seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    ) =>
        Run(() =>
        {
            // The condition is tested before the budget, so it gets a last look after the final
            // step: a budget of 2 frames allows two steps and three tests, and zero seconds still
            // tests once.
            for (var frames = seconds * Time.StepsPerSecond; !condition(); frames--)
            {
                if (frames <= 0)
                    throw new PlayException($"Waited {seconds} s in vain for {what}. {Sight.Describe()}");
                Phone.Step();
            }
        });

    /// <summary>The window is minimised for a while: clocks run, frames don't.</summary>
    public HeadlessGame Sleep(TimeSpan time) =>
        Focus(false)
            .Run(() =>
            {
                Phone.App.Stage.SetPaused(true);
                Phone.Clock.Pass(time);
                Phone.App.Stage.SetPaused(false);
            })
            .Focus(true);

    /// <summary>
    /// The extra frame lets the game step once with the new focus, so Sleep plays one frame before
    /// it pauses and one after it resumes.
    /// </summary>
    public HeadlessGame Focus(bool hasFocus) => Run(() => Phone.App.Stage.SetFocus(hasFocus)).Frames(1);

    public HeadlessGame Online(bool isOnline) => Run(() => Phone.App.Platform.Device.IsOnline = isOnline);
}
