/*
 * Supplies the shared competition start check with what is Like Fever's own: its key, its panels'
 * path, the popup to open, the finished notice and the completion report. Creating the component
 * sets the static instance, through which the popups and the controller reach the window's
 * calendar; they test it for null first.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Like Fever's start check: from its unlock, while its window runs, the competition comes onto the map.</summary>
public sealed class LikeFeverStartCheck() : CompetitionStartCheck(Key, name => DBKeys.LikeFeverEvent = name)
{
    public const string Key = "LikeFeverEvent";

    public static LikeFeverStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node? Slot() => SlotFor(Key, "rewards/like", "purple");

    public static LikeFeverStartCheck Create() => new() { ResourcePath = LikeFeverEventRecord.PanelPath };

    /// <summary>
    /// Safe to repeat within a week: the controller's saved stamp stops a second report.
    /// </summary>
    protected override void EventComplete() => LikeFeverController.EventComplete();

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar) =>
        Opens(LikeFever_PlayAreaPopup.instance, popup => popup.OpenPlayAreaPopup());

    protected override string? FinishedNotice(TimerType type) => WeekOrMonthNotice(type);

    protected override void OnCreated() => instance = this;
}
