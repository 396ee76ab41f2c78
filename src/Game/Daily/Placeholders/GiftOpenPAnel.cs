namespace Brisketvale.Game;

/// <summary>The chest of gifts for a finished truck.</summary>
[Placeholder]
public sealed class GiftOpenPAnel : Component
{
    public static Node Create() => new(nameof(GiftOpenPAnel), new GiftOpenPAnel());

    protected override void OnStart()
    {
        Node.Destroy();
        NewTruckGiftSpawner.instance?.NewTruckUnlockSetups(null);
    }
}
