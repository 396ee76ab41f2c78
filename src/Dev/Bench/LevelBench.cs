using Brisketvale.Desktop;

namespace Brisketvale.Dev;

/// <summary>The busiest level: four customers who wait, then customers who are cooked for and served without a pause.</summary>
public sealed class LevelBench : IBench
{
    private const int Level = 30;

    public IEnumerable<(string Name, string Value)> Figures()
    {
        (string, string)[] figures = [];
        HeadlessGame.Play(LevelVerbs.Before(Level), game => figures = game.Get(() => Measure(game).ToArray()));
        return figures;
    }

    private static IEnumerable<(string, string)> Measure(HeadlessGame game)
    {
        game.OpenLevel(Level, change: Endless).UntilCustomers(4).Wait(5);
        Cost.WarmUp(Phone.Step);
        var idle = Cost.Of(Phone.Step, times: 6000);
        yield return ("idle level step", $"{idle.Milliseconds:F3} ms");
        yield return ("idle level allocation", $"{idle.Bytes:0.##} bytes a step");

        // The scripted cook's own searching would swamp the figures, so only the game's steps are counted.
        List<Cost> steps = [];
        Cost.WarmUp(() => ServeFor(game, seconds: 10));
        Phone.AroundStep = step => steps.Add(Cost.Of(step, times: 1));
        ServeFor(game, seconds: 120);
        Phone.AroundStep = null;
        yield return ("busy level step", $"{steps.Average(step => step.Milliseconds):F3} ms");
        yield return ("busy level allocation", $"{steps.Average(step => step.Bytes):0} bytes a step");
        game.UntilCustomers(4).Wait(10);
        yield return ("level frame in the window", FrameInWindow());
    }

    private static LevelConfig Endless(LevelConfig level) =>
        level with
        {
            mainConstraint = MainConstraint.CUSTOMERS,
            constraintValue = 1_000_000,
            specialConstraint = SpecialConstraint.NO_CONSTRAINT,
            customerWaitTime = 1_000_000,
            nextCustomerTime = 0,
        };

    private static void ServeFor(HeadlessGame game, float seconds)
    {
        var end = Time.Scaled + seconds;
        game.ServeWhile(() => Time.Scaled < end);
    }

    private static string FrameInWindow()
    {
        try
        {
            using var window = new Window(waitsForMonitor: false);
            Action<Painter> draw = Stage.Current.Draw;
            Cost.WarmUp(Frame);
            var frame = Cost.Of(Frame, times: 200);
            return $"{frame.Milliseconds:F2} ms, {frame.Bytes:0} bytes";

            void Frame()
            {
                Phone.Step();
                window.Show(Screen.Size, draw);
            }
        }
        catch (StartupException)
        {
            return "not measured, as there is no display";
        }
    }
}
