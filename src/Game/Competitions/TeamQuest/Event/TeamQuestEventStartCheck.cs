using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Quest's start check: it holds the event itself, puts the event's panels on the map while the calendar is
/// open, hands the calendar's period to the event, keeps the button's quest icon and notice mark, and answers a tap.
/// </summary>
public sealed class TeamQuestEventStartCheck()
    // The key is fixed: level play and the schedule read the event under DBKeys.TeamQuestEvent.
    : CompetitionStartCheck(Key, _ => { })
{
    public const string Key = DBKeys.TeamQuestEvent;

    /// <summary>Shown after the event's translated name, which makes "{0} has been finished, ...!" of it.</summary>
    public const string Weekly_Event_Finished_Message = "has been finished, Please wait for next week!";

    public const string Monthly_Event_Finished_Message = "has been finished, Please wait for next month!";

    private const string QuestImageName = "CurrentQuest";

    public static TeamQuestEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public TeamQuestEvent TeamQuestEvent { get; private set; } = null!;

    /// <summary>The notice mark on the button, shown while a claim waits.</summary>
    public Node? teamQuestExclaimation => Button?.NotificationObject;

    /// <summary>The held quest's first goal, on the button.</summary>
    public Image? currentQuestImage => Button?.Node.Child(QuestImageName)?.Get<Image>();

    private bool isListening;

    public static TeamQuestEventStartCheck Create()
    {
        var check = new TeamQuestEventStartCheck { ResourcePath = TeamQuestController.PanelPath };
        var quest = TeamQuestEvent.Create();
        check.TeamQuestEvent = quest.Require<TeamQuestEvent>();
        return check.With(quest);
    }

    /// <summary>The Team Quest's slot in the map's event column; none when the calendar file does not list it.</summary>
    public static Node? Slot()
    {
        if (EventCalendar.Find(Key) is null)
            return null;
        var slot = EventSlot.Create(Key, "teams/tab-teams", "green", out _);
        slot.Add(Ui.Icon((Picture?)null, 44).At(-46, 58).Node.Named(QuestImageName).Hidden());
        return slot;
    }

    /// <summary>Hands the calendar's period to the event, initialises it, and keeps the button up to date.</summary>
    public override void InitEventUIButton()
    {
        base.InitEventUIButton();
        if (timeScript is { } calendar)
            (TeamQuestEvent.eventStartDateTime, TeamQuestEvent.eventEndDateTime) = (
                calendar.GetEventStartDateTime(),
                calendar.GetEventEndDateTime()
            );
        TeamQuestEvent.InitializeBasicEvent();
        if (!isListening)
        {
            isListening = true;
            TeamQuestEvent.onCurrentQuestDataChanged += OnCurrentQuestDataUpdate;
        }
        OnCurrentQuestDataUpdate();
    }

    /// <summary>The button shows the held quest's first goal, and its mark while a claim waits.</summary>
    public void OnCurrentQuestDataUpdate()
    {
        var first = TeamQuestEvent.GetActiveTask()?.taskSingleQuestGoalDatas.FirstOrDefault();
        if (currentQuestImage is { } image)
        {
            image.Node.Active = first is not null;
            if (first is not null)
                image.Picture = TeamQuestController.Instance?.GetSprite(first.taskTarget);
        }
        teamQuestExclaimation?.Active = TeamQuestEvent.IsAnyRewardCollectionPending();
    }

    protected override void EventComplete() => TeamQuestController.CompletEvent();

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar)
    {
        if (TeamQuestController.Instance is not { } controller)
            return false;
        controller.OnButtonClick_Play();
        return true;
    }

    protected override string? FinishedNotice(TimerType type) =>
        type is TimerType.Weekly or TimerType.SingleDay or TimerType.MoreThanOneDay
            ? Weekly_Event_Finished_Message
            : Monthly_Event_Finished_Message;

    protected override void OnCreated() => instance = this;

    // The framework's lists are the scene's, which is up by now: every visit, win and change of the profile brings
    // the quest up to date, and applies the last won level's collection.
    protected override void OnStart()
    {
        if (EventsStarterController.instance is { } starter)
        {
            if (!starter.AllMyEventsGameObject.Contains(TeamQuestEvent))
                starter.AllMyEventsGameObject.Add(TeamQuestEvent);
            if (!starter.AllMyOnlineEventsGameObject.Contains(TeamQuestEvent))
                starter.AllMyOnlineEventsGameObject.Add(TeamQuestEvent);
        }
        base.OnStart();
    }

    protected override void OnDisabled()
    {
        if (!isListening)
            return;
        isListening = false;
        TeamQuestEvent.onCurrentQuestDataChanged -= OnCurrentQuestDataUpdate;
    }
}
