namespace Brisketvale.Platform;

/// <summary>The shortcuts that a long press on the game's icon offers, and the one the game was started with.</summary>
public interface ILauncherShortcuts
{
    IReadOnlyList<LauncherShortcut> Published { get; }

    /// <summary>Adds the shortcut, or replaces the one with its id.</summary>
    void Publish(LauncherShortcut shortcut);

    void Remove(string id);

    /// <summary>The command of the shortcut that started the game, or null when none did.</summary>
    int? LaunchCommand { get; }

    /// <summary>Removes the command from the launch, so that it is not read twice.</summary>
    void ClearLaunchCommand();
}

/// <summary>A launcher shortcut, whose launch carries <paramref name="Command"/>.</summary>
public sealed record LauncherShortcut(
    string Id,
    string ShortLabel,
    string LongLabel,
    string Icon,
    int Rank,
    int Command
);
