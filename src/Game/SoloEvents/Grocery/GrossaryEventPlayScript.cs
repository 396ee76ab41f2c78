/*
 * Runs the grocery market's rules over progress saved in MyDB: points, the current target and one
 * stock count per food. A tapped order with enough stock goes through BuyOrder to the trolley's
 * animation. IncreaseScore adds a point and, when the target is reached, moves to the next target
 * and grants the rewards. The labels and bar are redrawn from the saved values, so a change to
 * those must be followed by UpdateScore or UpdateFoodCounter. OnCreated sets the instance that the
 * order cards rely on, and OnStart then loads tuning and fills the view.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The grocery market on the map: the stock of five foods, a row of orders that turn foods into points, and a ladder
/// of targets that pay their rewards. After the last target the ladder starts again.
/// </summary>
public sealed partial class GrossaryEventPlayScript() : TimedEventPanel(GroceryEventRecord.Run)
{
    public const string PanelPath = "GrossaryEvent/GrossaryEventPanel";
    public const string RewardHeader = "Grocery Event Rewards!";
    public const string currentScore = "GrossaryEventCurrentScore";
    public const string totalScore = "GrossaryEventTotalScore";
    public const string firstTimeOpenEvent = "GrossaryFirstTimeOpen";

    public static GrossaryEventPlayScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Must stay in rising order, because the searches below take the first or last match. Its
    /// indexes line up with rewardDataScriptables.
    /// </summary>
    public List<int> targets { get; } = [.. GroceryLadder.Built.Select(step => step.Target)];
    public List<RewardDataScriptable> rewardDataScriptables { get; } =
    [.. GroceryLadder.Built.Select(step => step.Rewards)];
    public CommonEventReward_WithTarget_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    public override string GetEventCode() => "Market";

    /// <summary>
    /// Numbers start at 1, and ResetOrder subtracts 1 to find the picture, so a 0 or a 14 would
    /// fail there.
    /// </summary>
    public static int GetRandomOrderId() => Dice.Range(1, GrossaryEventOrderScript.Orders + 1);

    /// <summary>
    /// The saved key chooses the popup: with it the board opens, without it the greeting. Both
    /// reports below skip a second sending on the same day, so reopening the greeting does not
    /// repeat them.
    /// </summary>
    public void OpenEventPanel()
    {
        OpenPanel();
        if (SPrefs.HasKey(firstTimeOpenEvent))
        {
            eventPanel.OpenPanel();
            return;
        }
        startPanel.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        startPanel.OpenPanel();
        CompletEvent();
        StartEvent();
    }

    public void CloseEventPanel()
    {
        CommonPanelHandler.instance?.MessageRewardInfoPopup.HidePopUp();
        eventPanel.ClosePanel();
        ClosePanel();
    }

    public void CloseStartPanel(bool openEventPanel)
    {
        startPanel.ClosePanel();
        if (!openEventPanel)
        {
            ClosePanel();
            return;
        }
        // Saved before the call below, which would otherwise find no key and open the greeting
        // again.
        SPrefs.SetString(firstTimeOpenEvent, "done");
        OpenEventPanel();
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenEventPanel();
        ClaimFreshUnlock();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>Some order can be bought now; the missing foods of the orders looked at shake.</summary>
    public bool IsClaimAvailable() => grossaryEventOrders.Any(order => order.IsFoodAvailableInMarket());

    public int GetFoodValue(FoodType food) => GetFoodValue((int)food);

    /// <summary>
    /// A number outside the foods counts as no stock instead of throwing.
    /// </summary>
    public int GetFoodValue(int food) =>
        food >= 0 && food < GrossaryEventHelper.FoodItemStorageKeys.Length
            ? MyDB.GetIntData(GrossaryEventHelper.FoodItemStorageKeys[food])
            : 0;

    /// <summary>
    /// The caller must have made sure that at least one is in stock. The label keeps the old count
    /// until UpdateFoodCounter runs.
    /// </summary>
    public void DecreaseFoodValue(FoodType food) =>
        MyDB.SETDATA(GrossaryEventHelper.FoodItemStorageKeys[(int)food], GetFoodValue(food) - 1);

    public void UpdateFoodCounter()
    {
        foreach (var food in Enums.Values<FoodType>())
            UpdateFoodCounter(food);
    }

    public void UpdateFoodCounter(FoodType food) =>
        foodCounterHolder[(int)food].Text = Numbers.Count(GetFoodValue(food));

    public Node GetFoodPosition(FoodType food) => foodPlaceHolder[(int)food];

    /// <summary>
    /// The trolley gets the card's ResetOrder as a callback, so the same card can take a new random
    /// order.
    /// </summary>
    public void BuyOrder(IReadOnlyList<FoodType> foods, GrossaryEventOrderScript order) =>
        StartRoutine(GrossaryTrollyScript.StartAnimation(foods, order.comboImg.Node.Position, order.ResetOrder));

    public void UpdateScore()
    {
        float current = MyDB.GetIntData(currentScore);
        float target = MyDB.GetIntData(totalScore);
        scoreCountTxt.Text = $"{Numbers.Count(current)}/{Numbers.Count(target)}";
        var reached = targets.FindIndex(entry => entry >= target);
        // The bar covers just the stretch from the previous target to the current one. With
        // targets 20 and 50, 35 points fill (35 - 20) / (50 - 20), or half. A saved target above
        // the whole list uses the last entry as its floor.
        var floor =
            reached == 0 ? 0
            : reached < 0 ? targets[^1]
            : targets[reached - 1];
        // An empty stretch counts as full, which avoids dividing by zero.
        var fill = target > floor ? (current - floor) / (target - floor) : 1;
        // An older tween still running would overwrite the new fill. The bar glides forward but
        // jumps back, as when a new target begins.
        fillerImg.Node.KillTweens();
        if (fillerImg.FillAmount <= fill)
            fillerImg.FillTo(fill, 0.2f);
        else
            fillerImg.FillAmount = fill;
    }

    public void IncreaseScore()
    {
        var points = MyDB.GetIntData(currentScore) + 1;
        MyDB.SETDATA(currentScore, points);
        UpdateScore();
        if (points < MyDB.GetIntData(totalScore))
            return;
        CallAnalyticLogEvent_OnRewardClaim($"CScore_{points}");
        // Tier and rewards are taken from the local points before ChangeTarget, which may set the
        // saved points back to 0.
        var tier = GetRewardIndex(points);
        var rewards = GetRewards(points);
        // True at the last target, where the ladder is complete and about to start again.
        if (tier + 1 >= targets.Count)
            CompletEvent();
        // The next target is saved with the claim, so a box left open on quit is paid once and not offered again.
        ChangeTarget();
        UpdateScore();
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            _ => UpdateScore(),
            RewardBoxType.None,
            offersAd: true,
            paid: grant => CollectTargetEvent(tier + 1, grant.Rewards)
        );
    }

    /// <summary>
    /// Looks for the first target above the saved one, so a saved value missing from the list still
    /// moves on: 30 with targets 20 and 50 gives 50. Past the last target, both target and points
    /// start over.
    /// </summary>
    public void ChangeTarget()
    {
        var target = MyDB.GetIntData(totalScore);
        var next = targets.FindIndex(entry => entry > target);
        if (next >= 0)
            MyDB.SETDATA(totalScore, targets[next]);
        else
        {
            MyDB.SETDATA(totalScore, targets[0]);
            MyDB.SETDATA(currentScore, 0);
        }
    }

    /// <summary>
    /// Gives the highest target reached: with 20 and 50, a score of 49 gives 0 and 50 gives 1. A
    /// score below the first target also gives 0.
    /// </summary>
    public int GetRewardIndex(int score)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
            if (score >= targets[i])
                return i;
        return 0;
    }

    /// <summary>
    /// The tuned data and the built-in rewards go in with the same index, so both must follow the
    /// order of the targets.
    /// </summary>
    public List<RewardDataType> GetRewards(int score) =>
        TargetTuning.RewardsAt(_ABTestingdata, IsABTestingDataLoaded, GetRewardIndex(score), rewardDataScriptables);

    public void ShowChestInfo() =>
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            GetRewards(MyDB.GetIntData(currentScore)),
            chestHolder,
            InfoPopUpLayoutType.HORIZONTAL
        );

    /// <summary>The end of a run: points, target and stock start again.</summary>
    public void ResetEvent()
    {
        MyDB.SETDATA(currentScore, 0);
        MyDB.SETDATA(totalScore, GroceryLadder.FirstTarget);
        // Without this key, the next opening shows the greeting again.
        SPrefs.DeleteKey(firstTimeOpenEvent);
        foreach (var key in GrossaryEventHelper.FoodItemStorageKeys)
            MyDB.SETDATA(key, 0);
        UpdateScore();
        UpdateFoodCounter();
        CompletEvent();
    }

    public void TestAddItem(int food)
    {
        if (food < 0 || food >= GrossaryEventHelper.FoodItemStorageKeys.Length)
            return;
        MyDB.SETDATA(GrossaryEventHelper.FoodItemStorageKeys[food], GetFoodValue(food) + 1);
        UpdateFoodCounter((FoodType)food);
    }

    public void SetABTestingData()
    {
        // Reads until a load succeeds, then keeps the result. OnStart calls this before
        // UpdateScore, which relies on the targets list passed in here.
        if (!IsABTestingDataLoaded)
            (_ABTestingdata, IsABTestingDataLoaded) = TargetTuning.Read(EventCalenderName.Grocery, "Grocery", targets);
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        SetABTestingData();
        // A saved target below 1 means the ladder has not begun; it must be set before UpdateScore
        // draws the bar.
        if (MyDB.GetIntData(totalScore) < 1)
            MyDB.SETDATA(totalScore, GroceryLadder.FirstTarget);
        UpdateFoodCounter();
        UpdateScore();
        GrossaryPlayAreaCollect.GetCollectedFoods();
        foreach (var order in grossaryEventOrders)
            order.ResetOrder();
        // The map button gets the check itself, not its result, and running it also shakes missing
        // foods. If the start check or its button state is missing, nothing is assigned.
        GrossaryEventStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = IsClaimAvailable;
        TestBtns.Active = CheckZQV_STORE.IsTester();
    }
}
