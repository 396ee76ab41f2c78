/*
 * Celebrates a booster on the level that unlocks it. Initialize calls CelebrateIfJustUnlocked,
 * which starts Celebrate while a saved count is below two; the routine holds the button locked,
 * plays the stars and then makes it available.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class MyBooterButton
{
    private const int MostCelebrations = 2;
    private const int UnlockGift = 3;

    private bool isUnlockedEffectComming;
    private Routine? celebration;

    private string CelebrationsKey => $"{boosterType.ToString()}_IsUnlocked";

    /// <summary>Repeats the unlock's stars if they went off behind the loading screen.</summary>
    public void UnlockedEffect()
    {
        if (isUnlockedEffectComming)
            unlockParticle.Replay();
        isUnlockedEffectComming = false;
    }

    private void CelebrateIfJustUnlocked()
    {
        isUnlockedEffectComming =
            BoosterUnlockAt == Journey.HighestLevel && MyDB.GetIntData(CelebrationsKey) < MostCelebrations;
        // Initialize can run again during a celebration, and two routines at once would both be
        // counted.
        celebration?.Stop();
        if (isUnlockedEffectComming && Node.IsShown)
            celebration = StartRoutine(Celebrate());
    }

    private IEnumerator<Wait> Celebrate()
    {
        MyBoosterState = BoosterState.Locked;
        unlockParticle.Node.Hide();
        yield return Wait.RealSeconds(0.3f);
        // A player with none gets 3, and one who still has some gets nothing more.
        if (AvailableBoosterCounter < 1)
            MyDB.SaveRewardData(GetRewardType, UnlockGift);
        unlockParticle.Replay();
        SoundManager.Play(AudioClipType.LOCK_ITEM_OPEN_IN_UPGRADE_POPUP);
        yield return Wait.RealSeconds(0.1f);
        MyBoosterState = BoosterState.Available;
        // Counted at the end, so a celebration stopped halfway does not count.
        MyDB.SETDATA(CelebrationsKey, MyDB.GetIntData(CelebrationsKey) + 1);
        ShowState();
    }
}
