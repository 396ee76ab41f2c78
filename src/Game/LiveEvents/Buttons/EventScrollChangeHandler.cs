/*
 * Turns the drag state of the enclosing ScrollView into one call per drag: OnUpdate compares it
 * with the previous frame and runs the registered actions only when dragging begins.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>Tells whoever asks when the player starts to drag the map's list of events.</summary>
public sealed class EventScrollChangeHandler : Component
{
    private readonly List<Action> scrollChangeAction = [];
    private ScrollView? scrollView;
    private bool wasDragging;

    public static EventScrollChangeHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    public void AddScrollChangeAction(Action action)
    {
        // Adding an action twice keeps one entry, so one removal is enough.
        if (!scrollChangeAction.Contains(action))
            scrollChangeAction.Add(action);
    }

    public void RemoveScrollChangeAction(Action action) => scrollChangeAction.Remove(action);

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => scrollView = Node.Above<ScrollView>();

    protected override void OnUpdate()
    {
        var isDragging = scrollView?.IsDragging == true;
        // Loops over a copy, so an action may add or remove entries while it runs.
        if (isDragging && !wasDragging)
            foreach (var action in scrollChangeAction.ToArray())
                Log.Guard(action);
        wasDragging = isDragging;
    }
}
