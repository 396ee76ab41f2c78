namespace Brisketvale.Tests;

/// <summary>A data folder that lasts for one test.</summary>
internal sealed class ScratchDataFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("brisketvale-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    public PlatformServices Open() => PlatformServices.Open(new(Root, TimeProvider.System));

    /// <summary>Opens the folder, does something with it and closes it again.</summary>
    public void Run(Action<PlatformServices> use)
    {
        using var platform = Open();
        use(platform);
    }

    public void WriteSettings(string json) => File.WriteAllText(this[SettingsFile.Name], json);

    /// <summary>Every file's name and bytes, to show that nothing changed.</summary>
    public string[] Contents() =>
        [
            .. Directory
                .GetFiles(Root)
                .Order()
                .Select(file => $"{file}: {Convert.ToBase64String(File.ReadAllBytes(file))}"),
        ];

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
