using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The VIP offer's step in the map's start sequence. It never has anything to play, so the sequence never opens the
/// info panel from here.
/// </summary>
public sealed class VIPOfferDailyAnimationPlayer : BaseLevelSceneStartAnimation
{
    public static float firstOpenTime { get; set; }

    public bool canAutoOpenPurchasePopUp { get; set; }

    public override bool CheckForAnimationPlay() => false;

    public override void OnPlayAnimation(Action actionToCallOnAnimationOver)
    {
        base.OnPlayAnimation(actionToCallOnAnimationOver);
        VIPOfferUIPanel.Instance?.OnOpenPopUp(OnAnimationOver);
    }
}
