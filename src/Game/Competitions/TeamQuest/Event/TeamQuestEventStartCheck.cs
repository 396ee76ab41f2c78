using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Quest's start check: it holds the event itself, puts the event's panels on the map while the calendar is
/// open, hands the calendar's period to the event, keeps the button's quest icon and notice mark, and answers a tap.
/// </summary>
public sealed class TeamQuestEventStartCheck : MyEventsInitializer
{
    public const string Key = DBKeys.TeamQuestEvent;
    public const string Weekly_Event_Finished_Message = "{0} has been finished, Please wait for next week!";
    public const string Monthly_Event_Finished_Message = "{0} has been finished, Please wait for next month!";

    public static TeamQuestEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public TeamQuestEvent TeamQuestEvent { get; private set; } = null!;

    public WeekMonthlyEventTimer? timeScript => Button?.weekTimer;

    /// <summary>The notice mark on the button, shown while a claim waits.</summary>
    public Node? teamQuestExclaimation => Button?.NotificationObject;

    /// <summary>The held quest's first goal, on the button.</summary>
    public Image? currentQuestImage => Button?.Node.Child(QuestImageName)?.Get<Image>();

    private const string QuestImageName = "CurrentQuest";

    private EventUIButton? Button => field.Exists() ? field : field = SlotButton(Key);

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

    public override bool IsEventAvailable() => CheckEventActivateDeActivate.IsEventUnlocked(Key);

    public override string GetResourcePath() => ResourcePath;

    public override void StartThisEvent() { }

    public override void InitEventUIButton() { }

    public void OnCurrentQuestDataUpdate() { }

    public void UnlockedBtnClick() { }

    protected override void OnCreated() => instance = this;
}
