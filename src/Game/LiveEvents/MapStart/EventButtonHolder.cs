using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.LiveEvents;

/// <summary>Ties one slot of the map's event column to its button, and to the state that tells whether it shows.</summary>
public sealed class EventButtonHolder(Node parentObject, Node unlockedButton, NewsFeedEventBtnState state) : Component
{
    public Node Parent => parentObject;
    public bool IsUnlocked => unlockedButton.Active;
    public NewsFeedEventBtnState newsFeedEventBtnState => state;
    public bool IsSet => state.IsInitilized;
}
