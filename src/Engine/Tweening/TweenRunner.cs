namespace Brisketvale.Engine;

/// <summary>Advances the tweens in the order they were made, so the newest has the last word on a value.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        if (!tween.IsListed)
            tweens.Add(tween);
        tween.IsListed = true;
    }

    public List<Tween> OwnedBy(SceneObject owner) =>
        tweens.FindAll(tween => Runs(tween) && (tween.Owner == owner || tween.Owner.Node == owner));

    public void Advance()
    {
        // Tweens made by a callback wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (Runs(tweens[i]))
                Advance(tweens[i]);
        tweens.RemoveAll(static tween => !(tween.IsListed = Runs(tween)));
    }

    private static bool Runs(Tween tween) => tween is { IsKilled: false, IsNested: false };

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance();
        }
        catch (Exception failure)
        {
            Log.Failure(failure);
            tween.Kill();
        }
    }
}
