/*
 * Hooks Car Race into the shared start check: the base gets the race's key and a setter for
 * DBKeys.CarRaceEvent, the name by which CarRaceController tests whether a saved race belongs to
 * the running window.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Car Race's start check: from its unlock level, while its window runs, the race comes onto the map.</summary>
public sealed class CarRaceEventStartCheck() : CompetitionStartCheck(Key, name => DBKeys.CarRaceEvent = name)
{
    public const string Key = "CarRaceEvent";

    public static CarRaceEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node? Slot() => SlotFor(Key, CarRace_PlayAreaPopup.CarPicture(0), "orange");

    /// <summary>
    /// CarRaceEventRecord maps this same path to the popup's maker.
    /// </summary>
    public static CarRaceEventStartCheck Create() => new() { ResourcePath = CarRace_PlayAreaPopup.PanelPath };

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar) =>
        Opens(CarRace_PlayAreaPopup.instance, race => race.OpenPopup());

    protected override string? FinishedNotice(TimerType type) =>
        type is TimerType.Weekly or TimerType.SingleDay or TimerType.MoreThanOneDay ? WeekNotice : MonthNotice;

    /// <summary>
    /// A later check replaces the earlier one; until the first is created, CarRaceController finds
    /// no calendar.
    /// </summary>
    protected override void OnCreated() => instance = this;
}
