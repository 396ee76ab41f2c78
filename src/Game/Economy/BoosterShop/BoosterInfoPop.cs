using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>Keeps the booster tab's bubble on the popup stack while it shows, so that the back key closes it.</summary>
public sealed class BoosterInfoPop : Component
{
    protected override void OnEnabled() => Node.Require<OtherPopup>().AddThisPopup();

    protected override void OnDisabled() => Node.Require<OtherPopup>().RemoveThisPopup();
}
