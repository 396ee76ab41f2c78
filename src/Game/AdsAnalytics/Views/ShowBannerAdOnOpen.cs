using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A panel that tells the per-panel banner hooks when it opens and closes.</summary>
public sealed class ShowBannerAdOnOpen : Component
{
    protected override void OnEnabled() => GameUtilities.ShowBannerAD(Node);

    protected override void OnDisabled() => GameUtilities.HideBannerAD(Node);

    protected override void OnDestroyed() => GameUtilities.HideBannerAD(Node);
}
