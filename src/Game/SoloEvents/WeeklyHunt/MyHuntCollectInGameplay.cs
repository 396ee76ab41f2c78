using Brisketvale.Game.Core;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Where level play reports to the weekly hunt: only today's kind counts.</summary>
public static class MyHuntCollectInGameplay
{
    public static void CollectHunt(ChestHuntType type, int value)
    {
        if ((int)type == SPrefs.GetInt(WeaklyChallengesController.ActiveHuntKey))
            SPrefs.SetInt(
                WeaklyChallengesController.ProgressKey,
                SPrefs.GetInt(WeaklyChallengesController.ProgressKey) + value
            );
    }
}
