namespace Brisketvale.Dev;

/// <summary>Watching ads as a player does. The verbs run inside the game.</summary>
public static class AdVerbs
{
    extension(Save save)
    {
        /// <summary>Every format is served, not only rewarded ads.</summary>
        public Save WithEveryAd() => save with { Settings = """{ "ads": { "fillEveryFormat": true } }""" };

        public Save WithBubbles() => save with { Settings = """{ "remoteConfig": { "videoballoondisplay": true } }""" };
    }

    extension(HeadlessGame game)
    {
        public HeadlessGame UntilAdIsReady() => game.Until(() => AdsMaster.IsRewardedVideoAdReady(), seconds: 30);

        /// <summary>Taps a watch button, sits through the ad and claims its reward.</summary>
        public HeadlessGame WatchAd(string button) => game.UntilAdIsReady().Tap(button).SitThroughAd();

        public HeadlessGame SitThroughAd() => game.Wait(5.2).Click("ClaimAdReward").UntilAdIsGone();

        /// <summary>Goes to the map, and waits until a bubble is well in view.</summary>
        public HeadlessGame UntilBubble() =>
            game.UntilAdIsReady().ToMap().Until(() => Scenes.Find<AdBubble>() is not null, seconds: 15).Wait(3);

        public HeadlessGame UntilAdIsGone() => game.Until(() => !AdCard.IsUp);

        /// <summary>The controls that a shown banner or native ad lies over, so that a player could not reach all of them.</summary>
        public string[] ControlsUnderBanners() =>
            game.Get(() =>
                Scenes
                    .All<BannerStrip>()
                    .Select(strip => strip.Node)
                    .Concat(Scenes.All<NativeAdCard>().Select(native => native.Node))
                    .SelectMany(ad => ad.Children)
                    .Where(banner => banner.IsShown)
                    .SelectMany(Under)
                    .Distinct()
                    .ToArray()
            );
    }

    // A control is under a banner where the banner is drawn over it and a press there would still reach it.
    private static IEnumerable<string> Under(Node banner)
    {
        var drawn = Stage.Current.Visible().ToArray();
        var own = drawn.Index().Where(item => item.Item.Surface.Node.IsWithin(banner)).ToArray();
        if (own is [])
            yield break;
        var (front, area) = (own.Min(item => item.Index), own.Select(item => item.Item.Bounds).Aggregate(Union));
        foreach (var item in drawn.Take(front))
        {
            if (!IsControl(item) || !item.Bounds.Overlaps(area))
                continue;
            var overlap = item.Bounds.Intersect(area);
            var probes =
                from x in new[] { 0.1f, 0.5f, 0.9f }
                from y in new[] { 0.1f, 0.5f, 0.9f }
                select overlap.Min + overlap.Size * new Vector2(x, y);
            if (
                probes.Any(point =>
                    item.Contains(point) && Reaches(Stage.Current.Input.HitTest(point), item.Surface.Node)
                )
            )
                yield return item.Surface.Node.Path;
        }
    }

    private static bool IsControl(Drawn item) =>
        item.IsInSight
        && (
            item.Surface is Collider
            || (item.Graphic is { CatchesPresses: true } && item.Surface.Node.Above<IPressHandler>() is not null)
        );

    private static bool Reaches(Hit hit, Node control) =>
        hit.Collider?.Node == control || hit.Element?.Node.IsWithin(control) == true;

    private static Rect Union(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
