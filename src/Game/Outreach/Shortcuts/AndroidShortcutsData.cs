namespace Brisketvale.Game;

/// <summary>The command that a launcher shortcut starts the game with; its number travels in the launch.</summary>
public enum ShortcutOpenCommand
{
    NONE = 0,
    DAILY_OFFER = 1,
    PLAY_LEVEL = 2,
    COLLECT_REWARDS = 3,
}

/// <summary>One launcher shortcut.</summary>
public sealed class AndroidShortcutsData
{
    public string shortcutID = "";
    public string shortcutDisplayName = "";
    public ShortcutOpenCommand shortcutOpenCommand;
    public string shortcutInformation = "";
    public string shortcutIconName = "";
    public int priority;
}
