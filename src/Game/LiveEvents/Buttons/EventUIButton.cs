using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// An event's button on the map: unlocked, locked or finished, by its calendar or, without one, by the event's saved
/// run state. The start check binds what opening the event does with <see cref="SetOnClick"/>.
/// </summary>
public sealed class EventUIButton : Component
{
    public Node? LockedButton { get; init; }
    public Node? UnlockedButton { get; init; }
    public Node? NotificationObject { get; init; }
    public Image? ButtonImage { get; init; }
    public Label? ButtonLockedText { get; init; }

    /// <summary>Opens the event; with a calendar, its tap reaches this only while the event is open.</summary>
    public Button ClickButton { get; init; } = new();

    /// <summary>The saved run state ("Yes" or "No") of an event without a calendar.</summary>
    public string EventKey { get; init; } = "";

    public bool wantToDisableParent { get; init; }
    public WeekMonthlyEventTimer? weekTimer { get; set; }
    public NewsFeedEventBtnState? btnState { get; private set; }
    public bool _IsEventActive { get; private set; }

    public string GetTimerString => weekTimer?.TimerString ?? Tr("Finished");

    public int UnlockedAt => weekTimer?.UnlockedAt ?? 0;

    public bool IsEventActive() =>
        weekTimer is { } calendar
            ? calendar.IsEventActiveAndUnlocked
            : SPrefs.GetString(EventKey) == nameof(ActiveStatus.Yes);

    public bool IsEventNeverStarted() =>
        weekTimer is { } calendar
            ? calendar.IsEventActiveAndUnlocked
            : SPrefs.GetString(EventKey) is not (nameof(ActiveStatus.Yes) or nameof(ActiveStatus.No));

    /// <summary>Makes <paramref name="action"/> the only thing that opening the event does, on the map and in the news feed.</summary>
    public void SetOnClick(Action action)
    {
        ClickButton.Clicked.RemoveListeners();
        ClickButton.Clicked.Wired = action;
        btnState = Node.Get<NewsFeedEventBtnState>();
        btnState?.BindClicks(action);
    }

    public void InitMe()
    {
        weekTimer ??= Node.Get<WeekMonthlyEventTimer>();
        if (IsEventActive())
        {
            LockedButton?.Active = false;
            UnlockedButton?.Active = true;
            UnlockedButton?.Parent?.Active = true;
        }
        else
        {
            if (!IsEventNeverStarted())
                ButtonLockedText?.Text = Tr("Finished");
            LockedButton?.Active = true;
            UnlockedButton?.Active = false;
            if (wantToDisableParent)
                UnlockedButton?.Parent?.Active = false;
        }
        _IsEventActive = IsEventActive();
        MainUIHolder.instance?.scrollMaintainer?.UpdateScroll();
    }

    protected override void OnStart() => InitMe();
}
