using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>The lightning clash duel, which is never set up.</summary>
[Placeholder]
public sealed class LightningClashController : Component
{
    public static LightningClashController? instance => null;

    public bool IsSet => false;

    public OnlineEventState eventState => OnlineEventState.NotActivate;
}
