namespace Brisketvale.Game.Startup;

/// <summary>Lets its node survive every scene change.</summary>
public sealed class DDOL : Component
{
    protected override void OnStart() => Node.KeepAlive();
}
