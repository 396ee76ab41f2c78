namespace Brisketvale.Dev;

/// <summary>Where a seed's game stands when one process hands it to the next: its data folder and the monkey's counts.</summary>
public sealed record MonkeyLeg(string Folder, int Step, int Launch, int[] Best, int Stuck, DateTime Clock);

/// <summary>
/// Plays one seed's game by random input: presses on whatever answers, double presses, drags, the back key, lost
/// focus, spells offline and minimised, the device clock set by hand, and restarts. Each launch's random moves come
/// from the seed and the launch's number alone, so a seed plays the same game again.
/// </summary>
public static class Monkey
{
    /// <summary>The longest that nothing on the screen may answer a press, whatever the monkey does, restarts too.</summary>
    private const double StuckSeconds = 120;

    /// <returns>Null when every step passed, else what went wrong and where.</returns>
    /// <param name="start">A save to play from in place of the seed's stage.</param>
    /// <param name="stage">The name of one of the <see cref="Stages"/> to play from in place of the seed's own.</param>
    public static string? Play(int seed, int steps, bool trace = false, Save? start = null, string? stage = null) =>
        Play(seed, steps, trace, start, stage, null, int.MaxValue, out _);

    /// <summary>Plays on from where another process handed the seed over, for so many launches at most.</summary>
    /// <param name="next">Where the seed stands, when the launches ran out before the steps.</param>
    public static string? Play(
        int seed,
        int steps,
        bool trace,
        string? stage,
        MonkeyLeg? from,
        int launches,
        out MonkeyLeg? next
    ) => Play(seed, steps, trace, null, stage, from, launches, out next);

    private static string? Play(
        int seed,
        int steps,
        bool trace,
        Save? start,
        string? stage,
        MonkeyLeg? from,
        int launches,
        out MonkeyLeg? next
    )
    {
        var (name, save, reach) = start is null
            ? Stages.Of(seed, stage)
            : ("given save", start with { Seed = seed }, _ => { });
        var (step, launch, best, stuck) = from is null
            ? (0, 0, null, 0)
            : (from.Step, from.Launch, from.Best, from.Stuck);
        var firstLaunch = launch;
        MonkeyLeg? handed = null;
        try
        {
            void Script(HeadlessGame game)
            {
                if (from is null)
                    reach(game);
                while (step < steps)
                {
                    var (first, count, known, stuckSoFar) = (step, steps, best, stuck);
                    var (n, moves, tell) = (seed, launch, trace);
                    // Each launch plays until it chooses to restart: [steps reached, minutes closed, frames stuck, progress...].
                    var outcome = game.Get(() => Launch(game, n, moves, first, count, known, stuckSoFar, tell));
                    (step, stuck, best) = (outcome[0], outcome[2], outcome[3..]);
                    if (step >= steps)
                        break;
                    var after = TimeSpan.FromMinutes(outcome[1]);
                    if (++launch - firstLaunch >= launches)
                    {
                        handed = new(
                            game.DataFolder,
                            step,
                            launch,
                            best,
                            stuck,
                            game.Get(() => Phone.Clock.Utc) + after
                        );
                        break;
                    }
                    game.Restart(after);
                }
            }
            if (from is null && launches == int.MaxValue)
                HeadlessGame.Play(save, Script);
            else
                PlayOn(from?.Folder ?? Directory.CreateTempSubdirectory("brisketvale-monkey-").FullName);
            next = handed;
            return null;

            // The data folder goes with the game to the next process, or is done with.
            void PlayOn(string folder)
            {
                try
                {
                    HeadlessGame.PlayOn(folder, save with { Launch = from?.Clock ?? save.Launch }, Script);
                }
                finally
                {
                    if (handed is null)
                        Directory.Delete(folder, recursive: true);
                }
            }
        }
        catch (Exception failure)
        {
            next = null;
            return $"Seed {seed} ({name}) failed at step {step} of launch {launch}: {failure.Message}";
        }
    }

    private static int[] Launch(
        HeadlessGame game,
        int seed,
        int launch,
        int step,
        int steps,
        int[]? best,
        int stuckFrames,
        bool trace
    )
    {
        var random = new Random(unchecked((seed * 7919) + launch));
        var deleted = false;
        GameDelegates.deleteUserDataInvoke += () => deleted = true;
        best ??= MonkeyEyes.Progress();
        var pressable = MonkeyEyes.Pressable();
        for (; step < steps; step++)
        {
            var frames = Move(game, random, pressable, out var restartAfter, out var move);
            if (trace)
                Console.WriteLine(
                    $"{step}: {move} in {Scenes.ActiveName}: {string.Join(" | ", Sight.Texts().Take(8))}"
                );
            Check(step, ref best, ref deleted);
            pressable = MonkeyEyes.Pressable();
            stuckFrames = pressable.Count > 0 ? 0 : stuckFrames + frames;
            if (stuckFrames > StuckSeconds * Time.StepsPerSecond)
                throw new PlayException(
                    $"Nothing has answered a press for {StuckSeconds} s{(Engine.Input.InterfaceEnabled ? "" : ", with input switched off")} at time scale {Time.Scale}. {Sight.Describe()}"
                );
            if (restartAfter is { } minutes || Stage.Current.IsQuitRequested)
                return [step + 1, restartAfter ?? 0, stuckFrames, .. best];
        }
        return [step, 0, stuckFrames, .. best];
    }

    private static void Check(int step, ref int[] best, ref bool deleted)
    {
        if (Phone.Errors.FirstOrDefault() is { } error)
            throw new PlayException($"The game logged an error: {error}");
        if (MonkeyEyes.NegativeStocks().FirstOrDefault() is { } negative)
            throw new PlayException($"{negative}. {Sight.Describe()}");
        var now = MonkeyEyes.Progress();
        if (deleted)
            (best, deleted) = (now, false);
        for (var i = 0; i < now.Length; i++)
            if (now[i] < best[i])
                throw new PlayException(
                    $"{MonkeyEyes.Measures[i]} went back from {best[i]} to {now[i]}. {Sight.Describe()}"
                );
        best = now;
    }

    /// <summary>Makes one random move and lets a little time pass.</summary>
    /// <returns>The frames that passed.</returns>
    /// <param name="pressable">What answers presses now.</param>
    internal static int Move(
        HeadlessGame game,
        Random random,
        List<Rect> pressable,
        out int? restartAfter,
        out string move
    )
    {
        restartAfter = null;
        move = "wait";
        var roll = random.Next(100);
        Vector2 Somewhere() => new(random.NextSingle() * Screen.Size.X, random.NextSingle() * Screen.Size.Y);
        Vector2 OnSomething() =>
            pressable.Count == 0 ? Somewhere()
            : pressable[random.Next(pressable.Count)] is var area
                ? area.Min + new Vector2(random.NextSingle(), random.NextSingle()) * area.Size
            : default;
        var frames = random.Next(1, 30);
        switch (roll)
        {
            case < 50:
                var at = OnSomething();
                move = $"click {at}";
                game.ClickAt(at);
                break;
            case < 56:
                var anywhere = Somewhere();
                move = $"click {anywhere}";
                game.ClickAt(anywhere);
                break;
            case < 63:
                var twice = OnSomething();
                move = $"double click {twice}";
                game.ClickAt(twice, times: 2);
                break;
            case < 71:
                var (from, to) = (OnSomething(), random.Next(2) == 0 ? OnSomething() : Somewhere());
                move = $"drag {from} to {to}";
                game.Drag(from, to);
                break;
            case < 77:
                move = "escape";
                game.Escape();
                break;
            case < 80:
                move = "focus lost";
                game.Focus(false).Frames(random.Next(1, 30)).Focus(true);
                break;
            case < 83:
                move = Phone.Platform.Device.IsOnline ? "offline" : "online";
                game.Online(!Phone.Platform.Device.IsOnline);
                break;
            case < 86:
                var spell = TimeSpan.FromMinutes(random.Next(1, 36 * 60));
                move = $"minimised for {spell}";
                game.Sleep(spell);
                break;
            case < 88:
                // The player sets the device's clock by hand, either way.
                var jump = TimeSpan.FromMinutes(random.Next(-3 * 24 * 60, 3 * 24 * 60));
                move = $"clock set by {jump}";
                Phone.Clock.Utc += jump;
                break;
            case < 89:
                restartAfter = random.Next(2) == 0 ? 0 : random.Next(1, 48 * 60);
                move = $"restart after {restartAfter} min";
                return 0;
            default:
                frames = random.Next(30, 180);
                break;
        }
        game.Frames(frames);
        return frames;
    }
}
