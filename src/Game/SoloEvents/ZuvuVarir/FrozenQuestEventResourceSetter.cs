using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's link to its event: looks the event up when it is enabled; the panels' pictures need nothing more of it.
/// </summary>
public sealed class FrozenQuestEventResourceSetter : Component
{
    public FrozenQuestEvent? FrozenQuestEvent { get; private set; }

    protected override void OnEnabled() =>
        FrozenQuestEvent = EventsStarterController.instance?.GetOnlineEvent<FrozenQuestEvent>();
}
