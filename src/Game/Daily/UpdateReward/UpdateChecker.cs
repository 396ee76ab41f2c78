namespace Brisketvale.Game;

/// <summary>The update panel, with its reward for updating.</summary>
[Placeholder]
public sealed class UpdateChecker : Component
{
    /// <summary>Shows nothing yet: the panel closes at once, so the map's queue goes on.</summary>
    public void OpenPanel(bool updateResult) => UpdateCheckFirst.instance?.PanelCloseCallback();
}
