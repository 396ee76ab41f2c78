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
    }
}
