namespace Brisketvale.Platform;

/// <summary>Everything outside the game, opened on one data folder and driven by the host's frames.</summary>
public sealed class PlatformServices : IDisposable
{
    /// <summary>
    /// The preference that stays set from the moment a damaged file of the embedded store is replaced until the game
    /// has told the player.
    /// </summary>
    public const string StoreResetNotice = "LocalStoreReset";

    private readonly List<ServiceLine> lines = [];
    private readonly Stack<IDisposable> opened = [];

    private PlatformServices(PlatformOptions options, string directory)
    {
        try
        {
            // Whatever can refuse to start comes before whatever writes.
            Settings = SettingsFile.Read(directory);
            Folder = Own(new DataFolder(directory));
            Log = Own(new FileLog(Folder.PathOf("log.txt")));
            Preferences = Own(new PreferenceFile(Folder, Settings.Save, options, Log));
            var (deviceId, deviceSecret) = Folder.ReadDevice(options.NewDeviceId);
            Device = new(deviceId, options.Platform, options.Locale, Folder);
            Analytics = new(Own(new JsonLinesFile(Folder.PathOf("analytics.jsonl"), options.Clock)));
            CrashReporter = new(Own(new JsonLinesFile(Folder.PathOf("crashes.jsonl"), options.Clock)));
            RemoteConfig = new(
                NewLine("remote configuration"),
                Settings.Ads.Under(Settings.RemoteConfig),
                options.Clock
            );
            Ads = new(NewLine("ad network"), Settings.Ads);
            AdConsent = new(NewLine("consent service"));
            Spreadsheets = new(NewLine("spreadsheet service"), Folder.PathOf("sheets"));
            Purchases = new(NewLine("store"));
            Notifications = new(Folder.PathOf("notifications.json"), options.Clock);
            Shortcuts = new(options.ShortcutCommand);
            Review = new(NewLine("review service"));
            Updates = new(NewLine("update service"));
            Share = new(Device);
            PushMessages = new();
            Bundles = new(Folder.PathOf("bundles"), Log);
            ContentHost = Own(
                new ContentHost(
                    options.HostDirectory,
                    Bundles,
                    Device,
                    Settings.ContentHost.AllowPlainHttp,
                    options.Clock
                )
            );
            var signInLine = NewLine("sign-in service");
            if (Settings.Database.ServerAddress is { } server)
            {
                RemoteDatabase = Own(
                    new RemoteDocumentDatabase(NewLine("document server"), server, Device.Id, deviceSecret)
                );
                RemoteSignIn = Own(new RemoteSignInProvider(signInLine, server, Settings.SignIn, options.Clock));
            }
            else
            {
                var databasePath = Folder.PathOf(Settings.Database.Path);
                var localSignIn = Own(
                    new LocalSignInProvider(
                        signInLine,
                        StoreFile(LocalSignInProvider.PathBeside(databasePath), options.Clock),
                        Settings.SignIn,
                        options.Clock
                    )
                );
                LocalSignIn = localSignIn;
                Database = Own(
                    new LocalDocumentDatabase(
                        NewLine("document database"),
                        StoreFile(databasePath, options.Clock),
                        options.Clock,
                        Device.Id,
                        deviceSecret,
                        token => localSignIn.Verifier.Verify(token, Settings.SignIn.ClientId),
                        Settings.Database.Testers
                    )
                );
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameSettings Settings { get; }
    public DataFolder Folder { get; }
    public FileLog Log { get; }
    public PreferenceFile Preferences { get; }
    public LocalDevice Device { get; }
    public LocalAnalytics Analytics { get; }
    public LocalCrashReporter CrashReporter { get; }
    public LocalRemoteConfig RemoteConfig { get; }
    public LocalAdNetwork Ads { get; }
    public LocalAdConsent AdConsent { get; }

    /// <summary>The embedded store, unless the settings name a server.</summary>
    public LocalDocumentDatabase? Database { get; }

    /// <summary>The server's documents, when the settings name a server.</summary>
    public RemoteDocumentDatabase? RemoteDatabase { get; }

    /// <summary>The store that the game uses: the server's when the settings name one, else the embedded file.</summary>
    public IDocumentDatabase Documents => (IDocumentDatabase?)RemoteDatabase ?? Database!;

    /// <summary>The embedded store's sign-in, whose accounts lie beside its file, unless the settings name a server.</summary>
    public LocalSignInProvider? LocalSignIn { get; }

    /// <summary>The server's sign-in, when the settings name a server.</summary>
    public RemoteSignInProvider? RemoteSignIn { get; }

    /// <summary>The sign-in that the game uses: the server's when the settings name one, else the embedded one.</summary>
    public ISignInProvider SignIn => (ISignInProvider?)RemoteSignIn ?? LocalSignIn!;
    public BundleCache Bundles { get; }
    public ContentHost ContentHost { get; }
    public LocalSpreadsheets Spreadsheets { get; }
    public LocalPurchases Purchases { get; }
    public LocalNotifications Notifications { get; }
    public LocalLauncherShortcuts Shortcuts { get; }
    public LocalStoreReview Review { get; }
    public LocalAppUpdates Updates { get; }
    public LocalShareSheet Share { get; }
    public LocalPushMessages PushMessages { get; }

    /// <exception cref="StartupException">The game cannot run on this folder, which is left as it was.</exception>
    public static PlatformServices Open(PlatformOptions options)
    {
        var directory = DataFolder.FullPathOf(options.DataDirectory);
        try
        {
            return new(options, directory);
        }
        catch (Exception failure) when (StorageFailure.Is(failure))
        {
            throw new StartupException(
                $"Brisketvale cannot write to its data folder, {directory}. "
                    + $"Check its permissions and free space, or choose another with --data. ({failure.Message})",
                failure
            );
        }
        catch (Exception failure) when (StorageFailure.IsOwnCode(failure))
        {
            throw new StartupException(
                $"Brisketvale could not load a file of its own. Reinstall the game. ({failure.Message})",
                failure
            );
        }
    }

    /// <summary>Answers the requests made before this frame.</summary>
    public void BeginFrame()
    {
        ContentHost.Advance();
        Database?.Advance();
        RemoteDatabase?.Advance();
        RemoteSignIn?.Advance();
        Notifications.Advance();
        // Counted first, so that a request made by one answer waits a frame whichever service it goes to.
        foreach (var line in lines)
            line.MarkDue();
        foreach (var line in lines)
            line.AnswerDue();
    }

    /// <summary>Hands this frame's preference changes to the disk, to be stored all or not at all.</summary>
    public void EndFrame() => Preferences.EndFrame();

    /// <summary>Stores what is unsaved and frees the data folder.</summary>
    public void Dispose()
    {
        while (opened.TryPop(out var service))
            service.Dispose();
    }

    private T Own<T>(T service)
        where T : IDisposable
    {
        opened.Push(service);
        return service;
    }

    private StoreFile StoreFile(string path, TimeProvider clock) =>
        new(path, clock, Log, () => Preferences.SetInt(StoreResetNotice, 1));

    private ServiceLine NewLine(string serviceName)
    {
        var line = new ServiceLine(serviceName, Device);
        lines.Add(line);
        return line;
    }
}
