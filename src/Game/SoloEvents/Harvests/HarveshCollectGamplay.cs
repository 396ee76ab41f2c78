using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Counts what a level achieves for the two harvests, adds it to their progress when the level is won, and has the
/// map fly a ticket to the harvest once its panel starts. A harvest's run state is read at its first report of a
/// level: a report while the harvest is off is counted but never stored.
/// </summary>
public static class HarveshCollectGamplay
{
    public static int DishGameplayCollect { get; private set; }
    public static int CookingGamePlayCollect { get; private set; }
    public static bool IsLevelCompleted_DH { get; private set; }
    public static bool IsLevelCompleted_CH { get; private set; }
    public static bool IsDishInitDone { get; private set; }
    public static bool IsCookingInitDone { get; private set; }
    public static bool IsDishHarvestRunning { get; private set; }
    public static bool IsCookingHarvestRunning { get; private set; }
    public static HarvestSaveData? cookingHarvestSaveData { get; private set; }

    public static void CollectForHarvestEvent(MyHarvestType harvestType, int Amount)
    {
        if (harvestType == MyHarvestType.DishHarvest)
        {
            if (!IsDishInitDone)
                IsDishEventRunning();
            DishGameplayCollect += Amount;
            return;
        }
        if (!IsCookingInitDone)
            IsOvenbrightRunning();
        // Only the current step's kind counts, so a new step never inherits another kind's count.
        if (cookingHarvestSaveData?.ActiveSubHarvestType == harvestType.ToString())
            CookingGamePlayCollect += Amount;
    }

    public static void IsDishEventRunning()
    {
        (DishGameplayCollect, IsLevelCompleted_DH, IsDishInitDone) = (0, false, true);
        IsDishHarvestRunning = MyDB.GetStringData(DBKeys.DishHarvestActiveStatus) == nameof(ActiveStatus.Yes);
    }

    public static void IsOvenbrightRunning()
    {
        (CookingGamePlayCollect, IsLevelCompleted_CH) = (0, false);
        cookingHarvestSaveData = CookingHarvestEvent.instance?.cookingHarvestData;
        IsCookingInitDone = true;
        IsCookingHarvestRunning = MyDB.GetStringData(DBKeys.CookingHarvestActiveStatus) == nameof(ActiveStatus.Yes);
    }

    public static void CookingResetDataVariables() =>
        (CookingGamePlayCollect, IsLevelCompleted_CH, IsCookingInitDone) = (0, false, false);

    public static void DishResetDataVariables() =>
        (DishGameplayCollect, IsLevelCompleted_DH, IsDishInitDone) = (0, false, false);

    /// <summary>The level is won: what it counted joins the running harvests' progress.</summary>
    public static void StoreCollectedDataInDB()
    {
        if (IsDishHarvestRunning)
        {
            MyDB.SETDATA(
                DBKeys.HarvestCurrentProgress,
                MyDB.GetIntData(DBKeys.HarvestCurrentProgress) + DishGameplayCollect
            );
            IsLevelCompleted_DH = true;
        }
        if (IsCookingHarvestRunning && cookingHarvestSaveData is { } record)
        {
            record.HarvestCurrentProgress += CookingGamePlayCollect;
            IsLevelCompleted_CH = true;
            CookingHarvestEvent.instance?.SaveCookingHarvestKey();
        }
    }

    /// <summary>Queues the ticket of what the last won level added to a harvest, once.</summary>
    public static void PlayCollectAnimationInLevelscene(bool isCookingHarvest)
    {
        RewardType? ticket = null;
        if (isCookingHarvest && CookingGamePlayCollect > 0 && IsLevelCompleted_CH)
        {
            ticket = CookingHarvestEvent.instance?.currentStepHarvestData?.HarvestType switch
            {
                MyHarvestType.CookingHarvestDish => RewardType.CookingHarvestTarget,
                MyHarvestType.CookingHarvestCoin => RewardType.Coin,
                MyHarvestType.CookingHarvestCustomer => RewardType.CustomerTarget,
                MyHarvestType.CookingHarvest3XCombo => RewardType._3xComboTarget,
                MyHarvestType.CookingHarvest4XCombo => RewardType._4xComboTarget,
                MyHarvestType.CookingHarvest5XCombo => RewardType._5xComboTarget,
                _ => null,
            };
            CookingResetDataVariables();
        }
        else if (!isCookingHarvest && DishGameplayCollect > 0 && IsLevelCompleted_DH)
        {
            ticket = RewardType.DishHarvestTarget;
            DishResetDataVariables();
        }
        if (ticket is { } kind)
            RewardSpriteController.instance?.AddTicket(kind);
    }
}
