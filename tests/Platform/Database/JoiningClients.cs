namespace Brisketvale.Tests;

/// <summary>
/// Further copies of the game on one store, each on a data folder of its own that holds another folder's device id.
/// </summary>
internal sealed class JoiningClients(string settings) : IDisposable
{
    private readonly List<(ScratchDataFolder Folder, PlatformServices Platform)> joined = [];

    /// <param name="secret">The device secret to hold, or null for the one of the folder that the id comes from.</param>
    public PlatformServices Join(ScratchDataFolder device, string? secret)
    {
        var folder = new ScratchDataFolder();
        folder.WriteSettings(settings);
        File.Copy(device["device-id.txt"], folder["device-id.txt"]);
        if (secret is null)
            File.Copy(device["device-secret.txt"], folder["device-secret.txt"]);
        else
            File.WriteAllText(folder["device-secret.txt"], secret);
        var platform = folder.Open();
        joined.Add((folder, platform));
        return platform;
    }

    public void Frame()
    {
        foreach (var (_, platform) in joined)
            platform.BeginFrame();
    }

    public void Dispose()
    {
        foreach (var (folder, platform) in joined)
        {
            platform.Dispose();
            folder.Dispose();
        }
    }
}
