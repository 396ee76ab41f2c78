namespace Brisketvale.Game;

/// <summary>Ties one slot of the map's event column to its button.</summary>
public sealed class EventButtonHolder(
    Node parentObject,
    Node unlockedButton,
    NewsFeedEventBtnState newsFeedEventBtnState
) : Component
{
    public Node Parent => parentObject;
    public bool IsUnlocked => unlockedButton.Active;
    public bool IsSet => newsFeedEventBtnState.IsInitilized;
}
