/*
 * Keeps the side boosters as flags that the rest of the level reads. The level's start merges in
 * those chosen in the shared context, CheckForBoosters hands the flags to
 * GameplayBoosterActivation, and DeActivateSideBoosterState drops one and has BoosterHandler
 * initialize again.
 */
using Brisketvale.Game.Economy;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Level;

public sealed partial class GameController
{
    public bool NoBurnBooster { get; set; }
    public bool InstaCookBooster { get; set; }
    public bool TwoXBooster { get; set; }
    public bool AutoServeBooster { get; set; }

    /// <summary>Refreshes the candy, magic dish and instant serve buttons from the saved stocks.</summary>
    public void SetGameplayBoosters()
    {
        foreach (var button in BoosterButtons.Values)
            button.Refresh();
    }

    public void CheckForBoosters() =>
        GameplayBoosterActivation.instance?.SetObjects(InstaCookBooster, NoBurnBooster, TwoXBooster, AutoServeBooster);

    /// <param name="index">1 no-burn, 2 double coins, 3 instant cook, 4 auto serve.</param>
    public void DeActivateSideBoosterState(int index)
    {
        // Each line keeps its flag unless the index names it: 2 clears only TwoXBooster, and an
        // index outside 1 to 4 clears nothing.
        NoBurnBooster &= index != 1;
        TwoXBooster &= index != 2;
        InstaCookBooster &= index != 3;
        AutoServeBooster &= index != 4;
        BoosterHandler.instance?.OnBoosterInitialize(false, true);
    }

    private void TurnOnBoostersIfSelected()
    {
        // Or-ing keeps a flag that is already on, even if the context did not choose that booster.
        NoBurnBooster |= Context.ThisNoBurn;
        TwoXBooster |= Context.ThisTwoX;
        InstaCookBooster |= Context.ThisInstaCook;
        AutoServeBooster |= Context.ThisAutoServeBooster;
        if (Context.ThisInstaCook)
            LevelTally.Hunt(ChestHuntType.InstaCookHunt);
    }
}
