namespace Brisketvale.Game;

/// <summary>One season pass.</summary>
[Placeholder]
public sealed class SeasonPassController : Component
{
    public int unlockAtLevel => int.MaxValue;

    public bool IsSeasonPassPurchased => false;

    public void OnSeasonPassPurchaseButtonClick() { }

    /// <summary>The keys that the next <see cref="AddSeasonPassKeys"/> adds.</summary>
    public int keysToAdd { get; set; }

    public void AddSeasonPassKeys() { }

    public void ClearSeasonPassPlayerData() { }
}
