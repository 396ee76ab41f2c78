using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The map's column of event buttons. Once every slot's state has found its button, it keeps the slots of the events
/// that run and are unlocked, in their order, hides the others, and fades in at the top.
/// </summary>
public sealed class LeftSidePanelLevelScene : Component
{
    private const float FadeSeconds = 0.3f;

    public EventButtonHolder[] eventButtonHolders { get; init; } = [];
    public ScrollView? scrollRect { get; private set; }
    public OpacityGroup canvasGroup { get; private set; } = null!;

    public static LeftSidePanelLevelScene? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The column, holding <paramref name="slots"/>: each an <see cref="EventSlot"/> or another node with a holder.</summary>
    public static Node Create(params Node[] slots)
    {
        var panel = new LeftSidePanelLevelScene
        {
            eventButtonHolders = [.. slots.Select(slot => slot.Require<EventButtonHolder>())],
        };
        return Column(20, slots)
            .Named("EventColumn")
            .With(panel, panel.canvasGroup = new() { Alpha = 0 }, new EventScrollChangeHandler());
    }

    /// <summary>True while some shown slot has not set itself up.</summary>
    public bool IsRemaining()
    {
        try
        {
            return eventButtonHolders.Any(holder => holder.Exists() && IsLiveHolder(holder) && !holder.IsSet);
        }
        catch (Exception failure)
        {
            Log.Failure(failure);
            return false;
        }
    }

    public static bool CheckActiveEvents(string key) => SPrefs.GetString(key) == nameof(ActiveStatus.Yes);

    /// <param name="isOnceAgain">Also orders the slots that are hidden now, as after a new truck.</param>
    public IEnumerator<Wait> UpdateEventIconPositions(bool isOnceAgain)
    {
        canvasGroup.Alpha = 0;
        yield return Wait.Until(() => !IsRemaining());
        var position = 0;
        List<EventButtonHolder> locked = [];
        foreach (var holder in eventButtonHolders)
        {
            if (!holder.Exists() || !isOnceAgain && !IsLiveHolder(holder))
                continue;
            var state = holder.newsFeedEventBtnState;
            if (!state.IsEventActive)
                holder.Parent.Active = false;
            else if (state.IsEventUnlocked)
                holder.Parent.SiblingIndex = position++;
            else
            {
                holder.Parent.MoveToFront();
                locked.Add(holder);
            }
        }
        foreach (var holder in locked)
            holder.Parent.Active = false;
        Log.Guard(FadeIn);
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => scrollRect = Node.Above<ScrollView>();

    private static bool IsLiveHolder(EventButtonHolder holder) => holder.Enabled && holder.Node.IsShown;

    private void FadeIn()
    {
        if (scrollRect is { } scroll)
        {
            scroll.NormalizedPosition = 1;
            scroll.ScrollTo(1, FadeSeconds).Unscaled();
        }
        canvasGroup.FadeTo(1, FadeSeconds).Unscaled();
    }
}
