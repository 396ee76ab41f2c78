using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The build-up event's start check: the event is never offered, so it has no button and no panel.</summary>
public sealed class BuildupEventStartCheck : MyEventsInitializer
{
    public static BuildupEventStartCheck Create() => new();

    public override bool IsEventAvailable() => false;

    public override string GetResourcePath() => ResourcePath + "/BuildUpEvent";

    public override void StartThisEvent() { }

    public override void InitEventUIButton() { }
}
