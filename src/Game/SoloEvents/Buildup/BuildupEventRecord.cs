using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The build-up event, as the map, its panels, timer, level rewards and reports know it.</summary>
public static class BuildupEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        // Never offered: it has no slot and no panel.
        StartCheck = BuildupEventStartCheck.Create,
    };
}
