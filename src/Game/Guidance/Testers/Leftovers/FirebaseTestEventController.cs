namespace Brisketvale.Game;

/// <summary>An always-alive object that does nothing; a second copy removes itself. No screen holds it.</summary>
public sealed class FirebaseTestEventController : Component
{
    public static FirebaseTestEventController? instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Node.KeepAlive();
    }
}
