namespace Brisketvale.Game.Outreach;

/// <summary>The command that a launcher shortcut starts the game with; its number travels in the launch.</summary>
public enum ShortcutOpenCommand
{
    NONE = 0,
    DAILY_OFFER = 1,
    PLAY_LEVEL = 2,
    COLLECT_REWARDS = 3,
}

/// <summary>One launcher shortcut.</summary>
public sealed class AndroidShortcutsData(
    string shortcutID,
    string shortcutDisplayName,
    string shortcutInformation,
    ShortcutOpenCommand shortcutOpenCommand,
    string shortcutIconName,
    int priority
)
{
    public string shortcutID = shortcutID;
    public string shortcutDisplayName = shortcutDisplayName;
    public ShortcutOpenCommand shortcutOpenCommand = shortcutOpenCommand;
    public string shortcutInformation = shortcutInformation;
    public string shortcutIconName = shortcutIconName;
    public int priority = priority;
}
