namespace Brisketvale.Game.UI;

/// <summary>Raises its event when a press on its node ends without having been dragged.</summary>
public sealed class ButtonClickEvent : Component, IPressHandler, IDragHandler
{
    private readonly Signal @event = new();
    private bool drag;

    public void SetAction(Action action) => @event.Add(action);

    public void RemoveAction(Action action) => @event.Remove(action);

    void IDragHandler.OnDrag(Vector2 delta) => drag = true;

    void IPressHandler.OnRelease()
    {
        if (!drag)
            @event.Raise();
        drag = false;
    }
}
