using Brisketvale.Desktop;

namespace Brisketvale.Dev;

/// <summary>The map of a player who has reached the busiest level: standing, and dragged from page to page.</summary>
public sealed class MapBench : IBench
{
    private const double Percentile = 0.99;
    private const int Drags = 12;

    public IEnumerable<(string Name, string Value)> Figures()
    {
        (string, string)[] figures = [];
        HeadlessGame.Play(Saves.OnMap(LevelBench.Busiest), game => figures = game.Get(() => Measure(game).ToArray()));
        return figures;
    }

    private static IEnumerable<(string, string)> Measure(HeadlessGame game)
    {
        game.SettleOnMap().Wait(3);
        yield return ("map things drawn", $"{Stage.Current.Visible().Length}");
        var frame = Frames.StepAndSubmit(Phone.Step);
        Cost.WarmUp(frame);
        var idle = Frames.Of(frame, times: 3000);
        yield return ("idle map frame, 99th percentile", $"{idle.Percentile(Percentile):F3} ms (logic and drawing)");
        yield return (
            "idle map allocation",
            $"{idle.MeanBytes:0.##} bytes a frame; {idle.ThatAllocated} of {idle.Count} frames allocated"
        );
        var later = Frames.Of(frame, times: 3000);
        yield return (
            "idle map allocation, the next 3000 frames",
            $"{later.MeanBytes:0.##} bytes a frame; {later.ThatAllocated} of {later.Count} frames allocated"
        );

        var dragged = new Frames();
        var submit = Frames.StepAndSubmit(() => { });
        Phone.AroundStep = step => dragged.Add(Cost.Of(() => Both(step, submit), times: 1));
        for (var i = 0; i < Drags; i++)
        {
            var (from, to) = i % 2 == 0 ? (1500, 400) : (400, 1500);
            game.Drag(new(from, 540), new(to, 540)).Wait(1);
        }
        Phone.AroundStep = null;
        yield return (
            "dragged map frame, 99th percentile",
            $"{dragged.Percentile(Percentile):F3} ms (logic and drawing)"
        );
        yield return ("dragged map allocation", $"{dragged.MeanBytes:0} bytes a frame");

        game.Wait(3);
        foreach (var figure in WindowBench.AgainstBare("map", Phone.Step))
            yield return figure;
        foreach (var figure in Hitches(game))
            yield return figure;
    }

    /// <summary>From the map into the busiest level and back, in the window, counting slow frames.</summary>
    private static IEnumerable<(string, string)> Hitches(HeadlessGame game)
    {
        const double Hitch = 50;
        Window window;
        try
        {
            window = new Window(waitsForMonitor: false);
        }
        catch (StartupException)
        {
            return [("hitches", "not measured, as there is no display")];
        }
        using (window)
        {
            Action<Painter> draw = Stage.Current.Draw;
            var shown = new Frames();
            var collections = GC.CollectionCount(0);
            Phone.AroundStep = step =>
            {
                var cost = Cost.Of(() => Show(step, window, draw), times: 1);
                if (!Sceneloader.instance.LoadingCanvas.Active)
                    shown.Add(cost);
            };
            game.ToLevel(LevelBench.Busiest).UntilPlaying();
            LevelBench.ServeFor(game, seconds: 20);
            game.ToMap().Wait(3);
            Phone.AroundStep = null;
            collections = GC.CollectionCount(0) - collections;
            return
            [
                (
                    "hitches above 50 ms",
                    $"{shown.Over(Hitch)} of {shown.Count} frames (map, into the level, 20 s of play, back)"
                ),
                ("slowest frame without a loading screen", $"{shown.Worst:F1} ms"),
                ("collections during that", $"{collections}"),
            ];
        }
    }

    private static void Both(Action step, Action submit)
    {
        step();
        submit();
    }

    private static void Show(Action step, Window window, Action<Painter> draw)
    {
        step();
        window.Show(Screen.Size, draw);
    }
}
