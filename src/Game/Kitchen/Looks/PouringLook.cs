namespace Brisketvale.Game.Kitchen;

/// <summary>Fills a machine's empty cup from the bottom while the machine runs.</summary>
public sealed class PouringLook(Animator plate, Sprite contents, Node stream) : Component
{
    // The last of the picture, a straw or a garnish, only comes when it is ready to serve.
    private const float Lowest = 0.12f;
    private const float Highest = 0.7f;

    private BatchMachine machine = null!;

    protected override void OnCreated() => machine = Node.Above<BatchMachine>()!;

    protected override void OnLateUpdate()
    {
        var isEmpty = plate.State is KitchenStates.Idle or KitchenStates.ItemMakingPlate;
        var timer = isEmpty && machine.IsMaking ? machine.Timer?.Get<CookTimerScript>() : null;
        stream.Active = contents.Enabled = timer is not null;
        if (timer is null)
            return;
        contents.FillAmount = float.Lerp(Lowest, Highest, timer.Doneness);
        stream.Scale = new(1 + 0.2f * MathF.Sin(Time.Scaled * 30), 1);
    }
}
