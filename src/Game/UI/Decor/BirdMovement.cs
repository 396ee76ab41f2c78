namespace Brisketvale.Game.UI;

/// <summary>A bird that drifts to the right; the small, far ones are fainter.</summary>
public sealed class BirdMovement : Component
{
    private const float GoneAt = 4;
    private Vector2 speed;

    protected override void OnStart()
    {
        var size = Dice.Range(0.05f, 0.1f);
        Node.Scaled(size);
        speed = new(Dice.Range(0.009f, 0.01f), Dice.Range(-0.0003f, 0.0003f));
        Node.Require<Graphic>().Alpha = size <= 0.075f ? Dice.Range(0.5f, 0.7f) : Dice.Range(0.7f, 0.9f);
    }

    protected override void OnUpdate()
    {
        Node.Position += speed;
        if (Node.Position.X >= GoneAt)
            Node.Destroy();
    }
}
