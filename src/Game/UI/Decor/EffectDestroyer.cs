namespace Brisketvale.Game.UI;

/// <summary>Ways for an effect's clip to put the effect away.</summary>
public sealed class EffectDestroyer : Component
{
    public void Destroythis()
    {
        if (Node.Name != "Effect of CandyUnlock")
            Node.Hide();
    }

    public void EffectDestroy() => Node.Hide();

    public void CandyTutorialSet() =>
        CallAfter(
            Wait.RealSeconds(1.5f),
            () =>
            {
                Node.Scale /= 2;
                Node.Hide();
            }
        );
}

/// <summary>Destroys its node 0.4 s after it starts.</summary>
public sealed class InvalidDestroyer : Component
{
    protected override void OnStart() => Node.Destroy(0.4f);
}

/// <summary>Destroys its node 1.5 s after it is shown.</summary>
public sealed class selfDestroyer : Component
{
    protected override void OnEnabled() => Node.Destroy(1.5f);
}
