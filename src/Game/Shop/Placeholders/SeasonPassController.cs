namespace Brisketvale.Game;

/// <summary>One season pass.</summary>
[Placeholder]
public sealed class SeasonPassController : Component
{
    public int unlockAtLevel => int.MaxValue;

    public bool IsSeasonPassPurchased => false;

    public void OnSeasonPassPurchaseButtonClick() { }
}
