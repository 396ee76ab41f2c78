namespace Brisketvale.Dev;

/// <summary>
/// The whole game without a window, on its own data folder, statics and clock. Scripts hold it from
/// outside; a lambda given to <see cref="Run"/> or <see cref="Get"/> runs inside, where it may touch
/// game classes and use every verb but <see cref="Restart"/>.
/// </summary>
public sealed partial class HeadlessGame
{
    private readonly Save save;

    // Whether this process's games are unloaded when they close, from its first game on (see GameContext.Link).
    private static bool? unloadsGames;

    // Null in the copy that a lambda carries inside.
    private GameContext? context;

    private HeadlessGame(Save save, string folder) => (this.save, DataFolder) = (save, folder);

    public string DataFolder { get; }

    /// <summary>The verbs, for code that already runs inside a game, such as a check.</summary>
    public static HeadlessGame Inside => new(new(), "");

    /// <summary>Plays a script from outside. An error that the game logs and the script doesn't expect fails it.</summary>
    public static void Play(Save save, Action<HeadlessGame> script)
    {
        var game = new HeadlessGame(save, Directory.CreateTempSubdirectory("brisketvale-").FullName);
        try
        {
            if (save.Settings is not null)
                game.WriteFile(SettingsFile.Name, save.Settings);
            game.Launch(save.Launch, isFirst: true);
            script(game);
        }
        finally
        {
            // A logged error is the likelier cause of a script's failure, so it takes that failure's place.
            try
            {
                game.Close();
            }
            finally
            {
                Directory.Delete(game.DataFolder, recursive: true);
            }
        }
    }

    /// <summary>Plays a script on a data folder that outlives it, such as one whose game is killed. A save prepares only an empty one.</summary>
    public static void PlayOn(string folder, Save save, Action<HeadlessGame> script)
    {
        var game = new HeadlessGame(save, folder);
        try
        {
            game.Launch(save.Launch, isFirst: !File.Exists(Path.Join(folder, PreferenceFile.Name)));
            script(game);
        }
        finally
        {
            game.Close();
        }
    }

    /// <summary>Plays a script wholly inside the game, and any further ones each after a restart.</summary>
    public static void InGame(Save save, Action<HeadlessGame> script, params Action<HeadlessGame>[] afterRestarts) =>
        Play(
            save,
            game =>
            {
                game.Run(() => script(game));
                foreach (var next in afterRestarts)
                    game.Restart().Run(() => next(game));
            }
        );

    /// <summary>Runs a lambda inside the game. It gets copies of what it captures, so it cannot assign to them.</summary>
    public HeadlessGame Run(Action call)
    {
        Get(() =>
        {
            Phone.App.Stage.Run(call);
            return true;
        });
        return this;
    }

    /// <summary>Reads a value inside the game: an enumeration, or anything made of library types.</summary>
    public T Get<T>(Func<T> read)
    {
        if (context is null)
            return read();
        var value = context.Invoke(read);
        return value is Enum ? (T)Enum.ToObject(typeof(T), Convert.ToInt64(value)) : (T)value!;
    }

    /// <summary>Closes the game, lets time pass, and launches it again on the same data folder.</summary>
    /// <param name="whileClosed">Does something to the data folder while no game holds it.</param>
    public HeadlessGame Restart(TimeSpan after = default, Action<string>? whileClosed = null)
    {
        if (context is null)
            throw new InvalidOperationException("A game cannot restart itself: call this from Play, outside Run.");
        var closedAt = Get(() => Phone.Clock.Utc);
        Close();
        whileClosed?.Invoke(DataFolder);
        Launch(closedAt + after, isFirst: false);
        return this;
    }

    /// <summary>Writes a file of the data folder.</summary>
    public HeadlessGame WriteFile(string file, string text)
    {
        var path = Path.Join(DataFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Claims the logged errors that hold <paramref name="text"/>; there must be one.</summary>
    public HeadlessGame ExpectError(string text) =>
        Get(() => Phone.Errors.RemoveAll(error => error.Contains(text))) > 0
            ? this
            : throw new PlayException($"No error with \"{text}\" was logged.");

    private void Launch(DateTime utc, bool isFirst)
    {
        var (folder, start) = (DataFolder, save);
        if ((unloadsGames ??= start.IsUnloadedOnClose) != start.IsUnloadedOnClose)
            throw new InvalidOperationException(
                $"This process plays games that {(start.IsUnloadedOnClose ? "stay" : "are unloaded")}: a game that "
                    + "is unloaded when it closes runs in a process of its own, as it would take the code compiled "
                    + "ahead for the games that stay, and their statics."
            );
        context = new(start.IsUnloadedOnClose);
        context.Invoke(() => Phone.Launch(folder, start, utc, isFirst));
    }

    private void Close()
    {
        if (context is null)
            return;
        string[] errors;
        try
        {
            errors = Get(() =>
            {
                Phone.App?.Dispose();
                Art.FreeBaked();
                return Phone.Errors.Distinct().Take(5).ToArray();
            });
        }
        finally
        {
            if (context.IsCollectible)
                context.Unload();
            context = null;
        }
        if (errors.Length > 0)
            throw new PlayException($"The game logged errors:\n{string.Join('\n', errors)}");
    }
}
