/*
 * Enabling starts a routine that waits, calls OnFirstSpawn, then keeps placing copies of the
 * template at random points of the area. The two subclasses supply the area and the timing, and
 * the birds also use the hook to wake their animals.
 */
namespace Brisketvale.Game.UI;

/// <summary>Sends a copy of a template across the sky at a steady beat.</summary>
public abstract class SkySpawner(Node template, Rect area, float firstAfter, float every) : Component
{
    protected override void OnEnabled() => StartRoutine(Spawn());

    protected virtual void OnFirstSpawn() { }

    private IEnumerator<Wait> Spawn()
    {
        yield return Wait.Seconds(firstAfter);
        // Sits outside the loop so that it comes once per run, just before the first copy appears.
        OnFirstSpawn();
        while (true)
        {
            template.Copy().Spawn(Node).Position = area.Min + area.Size * new Vector2(Dice.Value, Dice.Value);
            yield return Wait.Seconds(every);
        }
    }
}

/// <param name="animals">These wake up with the first bird.</param>
public sealed class BirdsGenerator(Node bird, params Animator[] animals)
    : SkySpawner(bird, new(-6, 2.5f, 3, 0.3f), firstAfter: 2, every: 3)
{
    protected override void OnEnabled()
    {
        // Happens at each enabling, so the animals are still again until the next first bird, 2 s
        // later.
        Array.ForEach(animals, animal => animal.Enabled = false);
        base.OnEnabled();
    }

    protected override void OnFirstSpawn() => Array.ForEach(animals, animal => animal.Enabled = true);
}

public sealed class CloudGenerator(Node cloud) : SkySpawner(cloud, new(-1, 2, 9.5f, 1), firstAfter: 5, every: 5);
