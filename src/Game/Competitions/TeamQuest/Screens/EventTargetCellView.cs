namespace Brisketvale.Game.Competitions;

/// <summary>One cell of a goal view; each kind of cell takes a set number of goals.</summary>
public abstract class EventTargetCellView : Component
{
    /// <summary>Shows the cell; the kinds fill it.</summary>
    public virtual void SetEventTargetCellView(EventTargetData data) => Node.Show();

    public abstract bool CanSetEventTarget(EventTargetData data);

    public virtual void ResetCellView() => Node.Hide();
}
