using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The week of a harvest run, and the map button of each harvest.</summary>
public static class HarvestRun
{
    /// <summary>The midnight that starts the next Monday, strictly after <paramref name="now"/>'s day.</summary>
    public static DateTime NextMonday(DateTime now)
    {
        var day = now.Date;
        return day.AddDays(day.DayOfWeek == DayOfWeek.Sunday ? 1 : 8 - (int)day.DayOfWeek);
    }

    /// <summary>The harvest's button on the map, once the event column is up.</summary>
    public static EventUIButton? FindButton(string eventName) =>
        Scenes.All<EventUIButton>(includeHidden: true).FirstOrDefault(button => button.Node.Name == eventName);

    /// <summary>The harvest's slot in the map's event column, where its tickets land; none when the calendar lacks it.</summary>
    public static Node? Slot(string eventName, string icon, SceneObject progress, params RewardType[] tickets)
    {
        if (EventCalendar.Find(eventName) is null)
            return null;
        var slot = EventSlot.Create(eventName, icon, "green", out var button);
        button.UnlockedButton!.Add(progress.Node);
        slot.Add(RewardMoveOnLevelScene.Create(tickets));
        return slot;
    }
}
