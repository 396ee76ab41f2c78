/*
 * Fills two labels with the keys collected and the last truck's limit, which serves as the total,
 * at its own start and whenever the key counter refreshes it.
 */
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>Writes how many of the whole game's keys the player has.</summary>
public sealed class KeyInfo(Label currentKeys, Label totalKeys) : Component
{
    public static KeyInfo? instance
    {
        get => field.OrNull();
        private set;
    }

    public void SetKeyInfo() =>
        (currentKeys.Text, totalKeys.Text) = (
            Numbers.Count(Journey.Keys),
            Numbers.Count(Journey.Trucks.TruckLevelLimit[^1])
        );

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => SetKeyInfo();
}
