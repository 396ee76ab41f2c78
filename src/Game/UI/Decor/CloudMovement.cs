namespace Brisketvale.Game.UI;

/// <summary>A cloud that drifts to the left, fading out and in, with a rest at either end.</summary>
public sealed class CloudMovement(float transperency = 1) : Component
{
    private const float GoneAt = -8;
    private float transperencyRate;
    private Vector2 speed;
    private bool isRising;

    protected override void OnStart()
    {
        transperencyRate = Dice.Range(0.002f, 0.004f);
        speed = new(Dice.Range(-0.015f, -0.01f), Dice.Range(-0.0003f, 0.0003f));
        Node.Scaled(Dice.Range(0.4f, 1));
    }

    protected override void OnUpdate()
    {
        Node.Position += speed;
        isRising = transperency <= -0.3f || (isRising && transperency < 1.3f);
        transperency += isRising ? transperencyRate : -transperencyRate;
        Node.Require<Graphic>().Alpha = transperency;
        if (Node.Position.X <= GoneAt)
            Node.Destroy();
    }
}
