namespace Brisketvale.Platform;

/// <summary>Shortcuts recorded as published; the launch command is the host's "--shortcut N" argument.</summary>
public sealed class LocalLauncherShortcuts(int? launchCommand) : ILauncherShortcuts
{
    private readonly List<LauncherShortcut> published = [];

    public IReadOnlyList<LauncherShortcut> Published => published;

    public int? LaunchCommand { get; set; } = launchCommand;

    public void Publish(LauncherShortcut shortcut)
    {
        Remove(shortcut.Id);
        published.Add(shortcut);
    }

    public void Remove(string id) => published.RemoveAll(shortcut => shortcut.Id == id);

    public void ClearLaunchCommand() => LaunchCommand = null;
}
