/*
 * Carries a nearly lost level through one decision. OpenExtraChancePanel stops time, fixes the
 * type of chance and opens the panel; using a chance, paying diamonds or finishing an ad all lead
 * to ContinueToGamePlay, which closes the panel and hands Grant over as a callback. Declining
 * leads to a win or to the failed panel instead. Two flags keep this in order: isUndecided ends
 * with the closing of the panel, while IsHoldingLevel lasts until Grant lets time run again.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Level;

/// <summary>Offers a level that is about to be lost more time, more customers or a pardon.</summary>
public sealed partial class ExtraChanceScript : Component, IAdRewardProvider
{
    private const int DiamondPrice = 50;
    /// <summary>
    /// Both amounts travel together, and Grant applies the one that fits the type. A Constraint
    /// chance uses neither.
    /// </summary>
    private static readonly (int Seconds, int Customers) PaidGrant = (30, 3);
    private static readonly (int Seconds, int Customers) AdGrant = (10, 1);

    /// <summary>Each opening has one outcome, however often its buttons are pressed.</summary>
    private bool isUndecided;

    /// <summary>
    /// The numeric values index headerNames, normalIcons and adsWatched, so a further type needs an
    /// entry in all three. It also needs its own case in GetRewardType and OfferText, whose default
    /// branches would treat it as Constraint.
    /// </summary>
    public enum ExtraChanceType
    {
        Time,
        Customer,
        Constraint,
    }

    public static ExtraChanceScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public ExtraChanceType currentTypeSelected { get; private set; }

    /// <summary>No chance of this type is stored, so the panel asks for diamonds.</summary>
    public bool isBigPanel { get; private set; }

    /// <summary>From the opening until play goes on; for good once the offer is declined.</summary>
    public bool IsHoldingLevel { get; private set; }

    /// <summary>By type: hides the ad offer.</summary>
    public bool[] adsWatched { get; } = new bool[3];

    private static GameController Level => GameController.instance;
    private static AlwaysAliveScript Context => AlwaysAliveScript.instance;

    public RewardType GetRewardType() =>
        currentTypeSelected switch
        {
            ExtraChanceType.Time => RewardType.ExtraChanceTime,
            ExtraChanceType.Customer => RewardType.ExtraChanceCustomer,
            _ => RewardType.ExtraChanceThreeConstraint,
        };

    /// <summary>
    /// Follows currentTypeSelected, so the type has to be set before the stock is read. The
    /// null-forgiving mark relies on StockKeyOf having a key for the three reward types above.
    /// </summary>
    public string GetChanceKey() => MyDB.StockKeyOf(GetRewardType())!;

    public void OpenExtraChancePanel(ExtraChanceType chanceType)
    {
        Time.Scale = 0;
        currentTypeSelected = chanceType;
        // Decided once per opening: a stock of 0 gives the diamond panel, 1 or more the Use
        // button. ClosePanel reads the same value later, so the side storage that OpenPanel opened
        // is closed again even if the stock has changed meanwhile.
        isBigPanel = MyDB.GetIntData(GetChanceKey()) < 1;
        IsHoldingLevel = isUndecided = true;
        OpenPanel();
        LevelTally.RaiseForLevel("LevelSCFailed_{0}_{1}");
        GameDelegates.RaiseOnLevelExtraCustomerPopUpOpen();
        if (chanceType != ExtraChanceType.Constraint)
            Context.IsSecondChanceOpen = true;
        // One counter goes up by one, the others by zero, according to the type that was offered.
        if (Context.AutoPlayLevelProgress is { } record)
        {
            record.STCFailCount += chanceType == ExtraChanceType.Time ? 1 : 0;
            record.SCCFailCount += chanceType == ExtraChanceType.Customer ? 1 : 0;
            record.SCFailCount += chanceType == ExtraChanceType.Constraint ? 1 : 0;
        }
        LoginServerReadWriteController.instance.OrNull()?.InitPanelOpenBalance();
    }

    public void UseExtraChance()
    {
        if (!isUndecided)
            return;
        Level.isMainConstarinPopUpAnimStarted = false;
        // The bot takes a chance whether or not one is stored.
        if (MyDB.GetIntData(GetChanceKey()) > 0)
        {
            MyDB.SaveRewardData(GetRewardType(), -1);
            LoginServerReadWriteController.WriteAfterSpend("ExtraChancePanel");
        }
        ContinueToGamePlay(PaidGrant.Seconds, PaidGrant.Customers);
        // Redraws the count after the deduction, so a panel that opened with "You have: 1" shows 0
        // while it goes away.
        SetText();
    }

    public void PurchaseByDiamonds()
    {
        if (!isUndecided)
            return;
        // A purchase that fails for want of diamonds leaves isUndecided set, so the player can get
        // more and press again, or take another way out.
        if (MyDB.GetIntData(DBKeys.GameTotalDiamonds) < DiamondPrice)
        {
            // Completing a running punch first brings the button back to its rest angle; otherwise
            // quick presses would start from a tilted one.
            buyButton.KillTweens(complete: true);
            buyButton.PunchRotation(8, 0.4f).Unscaled();
            NotEnoughDiamondsPop.instance?.Open();
            return;
        }
        MyDB.SaveRewardData(RewardType.Diamond, -DiamondPrice);
        ContinueToGamePlay(PaidGrant.Seconds, PaidGrant.Customers);
        AchievementStaticClass.AddAmount(Achievements.SpendDiamonds, DiamondPrice, true);
        LoginServerReadWriteController.WriteAfterSpend("ExtraChancePanel");
    }

    public void WatchAds()
    {
        // The reward comes back through GiveAdWatchReward, which tests isUndecided again because
        // the panel may have been decided between the request and the reward.
        if (isUndecided)
            AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.ExtraChance);
    }

    public void GiveAdWatchReward()
    {
        if (!isUndecided)
            return;
        ContinueToGamePlay(AdGrant.Seconds, AdGrant.Customers);
        Context.CurrentLevelProgress?.Ads_SC += 1;
    }

    /// <summary>
    /// The icon heads for the constraint display or the limit box, depending on the type. Time
    /// stays at 0 until the callback runs Grant. The close is forced, since the warning about event
    /// progress belongs to declining and not to playing on.
    /// </summary>
    public void ContinueToGamePlay(int customerTime, int extraCustomer)
    {
        var moveToTarget = currentTypeSelected == ExtraChanceType.Constraint ? Level.SpecialConstraint : Level.LimitBox;
        BoosterPlayAreaMoveAnimation.instance!.GoToPosition(
            () => Grant(customerTime, extraCustomer),
            new MoveItemDataFormat(moveToTarget, ChanceIcon)
        );
        ClosePanel(forceClose: true);
    }

    public void CloseButtonClicked()
    {
        if (!isUndecided || !ClosePanel(forceClose: false))
            return;
        // Declining is not necessarily a loss: with the target reached and mainconstraintvalue at
        // 0 or below, the level is won. IsHoldingLevel stays true on both branches, which keeps
        // PauseScript from pausing or resuming a finished level.
        if (Level is { IsTargetReached: true, mainconstraintvalue: <= 0 })
            GameCompleteManager.instance!.Win();
        else
            LevelFailedScript.instance!.LevelFailed();
    }

    /// <returns>False when the warning about event progress has caught the press.</returns>
    public bool ClosePanel(bool forceClose)
    {
        // Returning here leaves isUndecided and the panel as they were, so the offers still work
        // after the warning.
        if (!forceClose && eventWarn.IsAnyEventRunning())
            return false;
        FoodHintCanvasScript.SetOffInputBlocker();
        isUndecided = false;
        popup.ClosePanel();
        if (isBigPanel)
            SideDiamondCoinPanel.instance?.CloseSideStorage();
        return true;
    }

    protected override void OnCreated() => instance ??= this;

    private void OpenPanel()
    {
        // The contents are fitted to the new type before the popup opens, so the previous offer
        // does not show through.
        Dress();
        UserSessionProgress.Increase(UserSessionType.FSCFailed);
        FoodHintCanvasScript.SetOnInputBlocker();
        eventWarn.ResetPanel();
        popup.OpenPanel();
        if (isBigPanel)
            SideDiamondCoinPanel.instance?.OpenSideStorage();
    }

    private void Grant(int seconds, int customers)
    {
        // Lets the level move again and frees the pause button, whose check reads IsHoldingLevel.
        // For a Constraint chance nothing is added here beyond the resumed play and the tally
        // below.
        Time.Scale = 1;
        IsHoldingLevel = false;
        if (currentTypeSelected == ExtraChanceType.Time)
            Level.AddTime(seconds);
        else if (currentTypeSelected == ExtraChanceType.Customer)
            Level.AddCustomers(customers);
        foreach (var record in LevelTally.Records)
        {
            record.SC_Timer += currentTypeSelected == ExtraChanceType.Time ? 1 : 0;
            record.SC_Customer += currentTypeSelected == ExtraChanceType.Customer ? 1 : 0;
            record.SC_ExtraChance += currentTypeSelected == ExtraChanceType.Constraint ? 1 : 0;
        }
    }
}
