namespace Brisketvale.Game.UI;

/// <summary>Grows its node from nothing, holding its animator back meanwhile, then removes itself.</summary>
public sealed class ButtonScaleBig : Component
{
    protected override void OnCreated()
    {
        Node.Scale = Vector2.Zero;
        Node.Get<Animator>()?.Enabled = false;
    }

    protected override void OnFixedStep()
    {
        Node.Scale = Vector2.Lerp(Node.Scale, Vector2.One, 0.15f);
        if (Vector2.DistanceSquared(Node.Scale, Vector2.One) >= 1e-10f)
            return;
        Node.Get<Animator>()?.Enabled = true;
        Destroy();
    }
}

/// <summary>Shrinks its node a little each frame, and destroys it when nothing is left.</summary>
public sealed class ButtonScaleSmall : Component
{
    protected override void OnLateUpdate()
    {
        if (Node.Scale.X >= 0)
            Node.Scale -= new Vector2(0.05f);
        else
            Node.Destroy();
    }
}
