namespace Brisketvale.Dev;

/// <summary>Watching ads as a player does. The verbs run inside the game.</summary>
public static class AdVerbs
{
    extension(Save save)
    {
        /// <summary>Every format is served, not only rewarded ads.</summary>
        public Save WithEveryAd() => save with { Settings = """{ "ads": { "fillEveryFormat": true } }""" };
    }

    extension(HeadlessGame game)
    {
        public HeadlessGame UntilAdIsReady() => game.Until(() => AdsMaster.IsRewardedVideoAdReady(), seconds: 30);

        /// <summary>Taps a watch button, sits through the ad and claims its reward.</summary>
        public HeadlessGame WatchAd(string button) =>
            game.UntilAdIsReady().Tap(button).Wait(5.2).Click("ClaimAdReward").UntilAdIsGone();

        public HeadlessGame UntilAdIsGone() => game.Until(() => !AdCard.IsUp);
    }
}
