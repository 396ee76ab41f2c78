/*
 * Takes a candy claim from the press to the saved reward. ClaimRewardButtonClick looks at the free
 * space and collects at once, asks first, or says that storage is full. CollectEffectNowStore
 * plays the effect, and 1.4 seconds later Grant restarts the clock and saves the amount;
 * isCollecting holds off a second claim in between.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class CandyStore
{
    private const float ClaimSeconds = 1.4f;

    private bool isCollecting;

    /// <summary>Collects the claim, or first says that not all of it fits.</summary>
    public void ClaimRewardButtonClick()
    {
        if (isCollecting)
            return;
        if (CandyStorage.FreeSpace >= CandiesPerClaim)
            CollectEffectNowStore();
        else if (CandyStorage.FreeSpace > 0)
            OpenNowStoragePanel();
        else
            storageFullPanel.OpenPanel();
    }

    private void OpenNowStoragePanel()
    {
        nowStoreBar.FillAmount = (float)CandyStorage.Owned / CandyStorage.StorageCapacity;
        nowStoreText.Text = Tr("There is room for only {0} more. Collect anyway?", CandyStorage.FreeSpace);
        nowStorePanel.OpenPanel();
    }

    private void CloseNowStorePanel()
    {
        if (nowStorePanel.isPopupOn)
            nowStorePanel.ClosePanel();
    }

    private void CloseStorageFullPanel()
    {
        storageFullPanel.ClosePanel();
        SetOnStorage();
    }

    private void CollectEffectNowStore()
    {
        // Checked again, because the button of the almost-full popup comes straight here.
        if (isCollecting || !IsCandyClaimAvailable())
            return;
        isCollecting = true;
        // If a claim holds 5, room for 3 gives 3 and room for 8 gives 5.
        var amount = Math.Clamp(CandyStorage.FreeSpace, 1, CandiesPerClaim);
        nowStoreBar.FillTo(1, BarSeconds);
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
        // Only the effect; Grant saves the candies once it has played.
        SideDiamondCoinPanel.instance?.BoosterMove(
            RewardType.CandyBooster,
            amount,
            collectButton.Node.Position,
            notSaved: true
        );
        CallAfter(ClaimSeconds, () => Grant(amount));
    }

    private void Grant(int amount)
    {
        isCollecting = false;
        CloseNowStorePanel();
        clock.ResetClock();
        MyDB.SaveRewardData(RewardType.CandyBooster, amount);
        ShowClock();
        UpdateCandyInUI();
    }
}
