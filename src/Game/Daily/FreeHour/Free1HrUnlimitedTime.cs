using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// Once a local day, from level 3 completed, an hour of unlimited lives: the map queues its popup, after the offers
/// that open by themselves, whenever the day rule answers yes.
/// </summary>
public sealed partial class Free1HrUnlimitedTime : Component, IBasePanelOpenConditionInterface
{
    public const string DayKey = "Daily60minlife";
    public const int Minutes = 60;
    private const int LastLevelWithout = 2;
    private const float FlightStart = 0.3f;

    private Action? panelCloseCall;

    public static Free1HrUnlimitedTime? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsInfinitePopOpened { get; private set; }

    /// <summary>Queued on the map and not yet done with its turn.</summary>
    public bool IsInAutoOpen { get; private set; }

    /// <summary>Whether the hour is due today by the device's day of the month; a yes marks the day.</summary>
    public static bool CheckForDailyInfiniteHeart()
    {
        if (!IsDailyInfiniteHeartDue())
            return false;
        MyDB.SETDATA(DayKey, Today);
        return true;
    }

    /// <summary>The day rule without marking the day, for those that only ask, such as the app shortcut.</summary>
    public static bool IsDailyInfiniteHeartDue() =>
        MyDB.GetIntData(DBKeys.LastHighestLevelCompleted) > LastLevelWithout && MyDB.GetStringData(DayKey) != Today;

    private static string Today => $"{GameUtilities.GetDateTimeNow.Day}";

    public void InitialPanelOpenCall(Action closeCallback)
    {
        OpenDailyInfinitePanel();
        panelCloseCall = closeCallback;
    }

    public void OpenDailyInfinitePanel()
    {
        ClaimButton.Node.Show();
        ClaimButton.Interactable = true;
        IsInfinitePopOpened = true;
        PopOpenCloseAnimInstance.OpenPanel();
    }

    /// <summary>The claim button: flies the hour to the lives counter, then grants it.</summary>
    public void CloseDailyInfiteLife(bool isClaimed)
    {
        if (!isClaimed || !ClaimButton.Interactable)
            return;
        ClaimButton.Interactable = false;
        // The day is spent already: the hour is owed in the save while it flies.
        var owed = OwedRewards.Keep([new(RewardType.InfiniteHeartTime, Minutes)]);
        SideDiamondCoinPanel.instance?.BoosterMove(RewardType.InfiniteHeartTime, Minutes, ClaimButton.Node.Position);
        StartRoutine(GrantAfterFlight(owed));
    }

    private void Claimed(OwedRewards? owed)
    {
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        owed?.Pay();
        PanelCloseCallback();
        PopOpenCloseAnimInstance.ClosePanel();
        IsInfinitePopOpened = false;
    }

    /// <summary>The close button: the day's hour is let go.</summary>
    public void CloseWithoutClaim()
    {
        if (!ClaimButton.Interactable)
            return;
        ClaimButton.Interactable = false;
        PanelCloseCallback();
        PopOpenCloseAnimInstance.ClosePanel();
        IsInfinitePopOpened = false;
    }

    public void PanelCloseCallback()
    {
        IsInAutoOpen = false;
        var call = panelCloseCall;
        panelCloseCall = null;
        call?.Invoke();
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => UiPanelOpener.Instance?.panelOpenChecker += QueueIfDue;

    protected override void OnDestroyed()
    {
        UiPanelOpener.Instance?.panelOpenChecker -= QueueIfDue;
        // A map left with the popup up takes its queue along.
        panelCloseCall = null;
    }

    private void QueueIfDue()
    {
        if (!CheckForDailyInfiniteHeart() || UiPanelOpener.Instance is not { } opener)
            return;
        IsInAutoOpen = true;
        opener.InsertInQueue(this);
    }

    private IEnumerator<Wait> GrantAfterFlight(OwedRewards? owed)
    {
        yield return Wait.Seconds(FlightStart);
        yield return Wait.Until(() => SideDiamondCoinPanel.instance is not { isHeartMoving: true });
        Claimed(owed);
    }
}
