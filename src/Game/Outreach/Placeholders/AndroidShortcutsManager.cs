namespace Brisketvale.Game;

/// <summary>Carries out the app shortcut that started the game.</summary>
[Placeholder]
public sealed class AndroidShortcutsManager : Component
{
    public static AndroidShortcutsManager? instance => null;

    public void CheckForUserShortcutCommand(Action actionToCallIfNoShortcuts, bool isClearShortcutInput) =>
        actionToCallIfNoShortcuts();
}
