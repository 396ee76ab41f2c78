namespace Brisketvale.Game;

/// <summary>The map's column of event buttons.</summary>
[Placeholder]
public sealed class LeftSidePanelLevelScene : Component
{
    public static LeftSidePanelLevelScene? instance => null;

    public IEnumerator<Wait> UpdateEventIconPositions(bool isOnceAgain)
    {
        yield break;
    }
}
