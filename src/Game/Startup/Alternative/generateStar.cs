/*
 * Spawns a list of templates one at a time, 0.2 seconds apart, then places the first of them at
 * the back of a given parent; a separate call fills a progress bar by the clock.
 */
namespace Brisketvale.Game.Startup;

/// <summary>Another start-up's helper, which no scene holds: it creates a list of objects and runs a bar.</summary>
public sealed class generateStar(Node parentTransform, Func<Node>[] delayObjects, Func<Node> appTransparencyObj)
    : Component
{
    /// <summary>
    /// This is 0.7 of the bar a second, so the bar is full after about 1.43 unscaled seconds.
    /// </summary>
    private const float FillRate = 0.35f / 0.5f;

    public static generateStar? instance
    {
        get => field.OrNull();
        private set;
    }

    public IEnumerator<Wait> WaitToInit()
    {
        Node? first = null;
        foreach (var template in delayObjects)
        {
            var created = template().Spawn();
            first ??= created;
            yield return Wait.Seconds(0.2f);
        }
        first?.Spawn(parentTransform).At(0, 0).Scaled(1).MoveToBack();
        if (FakeLoaderMainScene.IsTrackingUnasked)
            appTransparencyObj().Spawn();
    }

    public void StartLoading(Image fill, Label percentage) =>
        StartRoutine(ProgressBar.FillByClock(fill, percentage, FillRate));

    protected override void OnStart() => instance = this;
}
