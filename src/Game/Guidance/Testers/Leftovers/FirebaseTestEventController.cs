using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>An always-alive object that does nothing; a second copy removes itself. No screen holds it.</summary>
public sealed class FirebaseTestEventController : Component
{
    private static FirebaseTestEventController first = null!;

    public static FirebaseTestEventController? instance => first.OrNull();

    protected override void OnCreated() => Singleton.KeepAlive(ref first, this);
}
