using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A quest's goals, each an icon and an amount, shown by the first cell that takes their number.</summary>
public sealed class EventTargetView : Component
{
    public List<EventTargetCellView> eventTargetCellViews { get; } = [];

    /// <summary>A view with a cell for one goal and a cell for two.</summary>
    public static Node Create(float iconSize, TextStyle style)
    {
        var view = new EventTargetView();
        var single = SingleEventTargetView.Create(iconSize, style, out var one);
        var twin = DoubleEventTargetView.Create(iconSize, style, out var two);
        view.eventTargetCellViews.AddRange([one, two]);
        // The cells start at the view's left edge, whichever of them shows.
        return new Node(
            nameof(EventTargetView),
            view,
            single.Pivoted(Anchor.Left).Anchored(Anchor.Left),
            twin.Pivoted(Anchor.Left).Anchored(Anchor.Left)
        ).Sized(2 * iconSize + 240, iconSize);
    }

    public void SetUI(EventTargetData data)
    {
        foreach (var cell in eventTargetCellViews)
            cell.ResetCellView();
        eventTargetCellViews.FirstOrDefault(cell => cell.CanSetEventTarget(data))?.SetEventTargetCellView(data);
    }
}
