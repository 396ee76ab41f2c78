/*
 * Decides whether closing a panel calls for a write to the cloud, by comparing the saved values at
 * its opening with those at its closing. InitPanelOpenBalance fills one snapshot,
 * InitPanelCloseBalance fills the other, and MakeGlobalDataSaveCall then writes if the two differ
 * or the caller forces it. Both snapshots share the keys of ComparedValues, and the opening has to
 * be taken first for a difference to mean anything. WriteAfterSpend goes straight to the closing
 * path with the force flag, so it needs no opening.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Accounts;

public sealed partial class LoginServerReadWriteController
{
    private const string Coins = "GameTotalCoins";
    private const string Diamonds = "GameTotalDiamonds";

    /// <summary>The values compared between a panel's opening and its closing.</summary>
    public static IReadOnlyList<SavedValue> ComparedValues { get; } =
    [
        new(Coins),
        new(Diamonds),
        new("NoBurnBoosterStorage"),
        new("TwoXBoosterStorage"),
        new("InstaCookBoosterStorage"),
        new("AutoServeBoosterStorage"),
        new("InstaServeBoosterStorage"),
        new("CandyBoosterStorage"),
        new("CandyBoosterStorageLimit"),
        new("MagicBoosterStorage"),
        new("ChancesOutOfTime"),
        new("ChancesOutOfCustomer"),
        new("ChancesSpecialConstraint"),
        new(DBKeys.NoAds_PurchasedKey),
        new("FirstTimeFreeSpin"),
        SavedValue.Text("SpinnerTimer", ifSaved: true),
        new("MaxContiniousDayPlayed"),
        new("DailyRewardIndexKey"),
        new("DailyRewardClaimedKey"),
        new("DailyRewardStreak"),
        SavedValue.Text("DailyRewardClaimedDay", ifSaved: true),
        SavedValue.Text("DailyRewardCurrentDateKey", ifSaved: true),
        SavedValue.Text("DailyRewardNextDateKey", ifSaved: true),
        new("lastWelcomeBackRewardDay"),
        SavedValue.Text("lastWelcomeBackRewardDate", ifSaved: true),
        SavedValue.Text("lastWelcomeBackRewardDate_StartTime", ifSaved: true),
        SavedValue.IntIfSaved("TodaysRewardID"),
        SavedValue.IntIfSaved("DailyBoosterRewardGenerated"),
        SavedValue.Text("DayStringBoosterReward", ifSaved: true),
    ];

    // One snapshot of each kind: a panel opened over another takes the first one's place.
    private readonly Dictionary<string, object> openSnapshot = Empty();
    private readonly Dictionary<string, object> closeSnapshot = Empty();

    public int CoinsBeforeOpen => Snapshot(openSnapshot, Coins);
    public int CoinsAfterClose => Snapshot(closeSnapshot, Coins);
    public int DiamondsBeforeOpen => Snapshot(openSnapshot, Diamonds);
    public int DiamondsAfterClose => Snapshot(closeSnapshot, Diamonds);

    private static bool CanCompare => !InternetConnection.IsInternetOff && SignInState.IsLoggedIn;

    public void InitPanelOpenBalance()
    {
        // While offline or signed out the earlier opening snapshot stays, and a later closing is
        // compared with that one.
        if (CanCompare)
            Take(openSnapshot);
    }

    public void InitPanelCloseBalance(string fromPanel, bool forceFullyUpdateData)
    {
        if (!CanCompare)
            return;
        Take(closeSnapshot);
        // An owned no-ads purchase is recorded as 1 whatever was just read, so an opening snapshot
        // that holds 0 differs and leads to a write.
        if (NoAdsPopupController.IsNoAdsPurchased)
            closeSnapshot[DBKeys.NoAds_PurchasedKey] = 1;
        MakeGlobalDataSaveCall(fromPanel, forceFullyUpdateData);
    }

    /// <summary>
    /// Writes the balances after a spend that no comparing panel closes over: the merge keeps the greater figure, so a
    /// spend the cloud never hears of comes back at the next restart.
    /// </summary>
    public static void WriteAfterSpend(string fromPanel) =>
        instance.OrNull()?.InitPanelCloseBalance(fromPanel, forceFullyUpdateData: true);

    public void MakeGlobalDataSaveCall(string callName, bool forceFullyUpdateData)
    {
        // The terms are tried in order: 500 coins at opening and 450 at closing already settle it,
        // and the boosters are not looked at.
        var isChanged =
            CoinsBeforeOpen != CoinsAfterClose
            || DiamondsBeforeOpen != DiamondsAfterClose
            || forceFullyUpdateData
            || NeedUpdateBoosters();
        if (!isChanged)
            return;
        // This caller's write carries the current truck's records as well; the other callers write
        // GlobalData alone.
        if (callName == "UpgradeContinueButtonPress")
            UpgradeScreen_WriteToServerCall();
        else
            WriteGlobalDataToServer();
    }

    /// <summary>
    /// Coins and diamonds are left out because MakeGlobalDataSaveCall compares them itself. Equals
    /// compares the boxed numbers by value, where != on two objects would compare references.
    /// </summary>
    public bool NeedUpdateBoosters() =>
        ComparedValues
            .Where(value => value.Key is not (Coins or Diamonds))
            .Any(value =>
                !Equals(openSnapshot.GetValueOrDefault(value.Key), closeSnapshot.GetValueOrDefault(value.Key))
            );

    private static Dictionary<string, object> Empty() =>
        ComparedValues.ToDictionary(value => value.Key, value => value.IsText ? "" : (object)0);

    private static int Snapshot(Dictionary<string, object> snapshot, string key) =>
        snapshot.GetValueOrDefault(key) is int value ? value : 0;

    /// <summary>
    /// A value whose Read gives null keeps its entry from the last reading, or the 0 or empty text
    /// it started with.
    /// </summary>
    private static void Take(Dictionary<string, object> snapshot)
    {
        foreach (var value in ComparedValues)
            if (value.Read() is { } read)
                snapshot[value.Key] = read;
    }
}
