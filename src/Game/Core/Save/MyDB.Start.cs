/*
 * Decides at start-up whether the player is new, and fills the save if so. OnCreated may wipe and
 * quit for development; otherwise it claims the single instance, checks for a first run, calls
 * OwedRewards.PayLeftOver, adds the test fortune if asked, and then listens for a request to
 * delete the user's data. That request runs the same ResetDatabase as a first run, so both go
 * through one wipe and one set of starting values.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Core;

public sealed partial class MyDB
{
    private const int TestModeFortune = 10_000_000;

    private static readonly (string Key, int Value)[] FirstRunValues =
    [
        (DBKeys.LastTruckUnlocked, 1),
        (DBKeys.LastHighestLevelUnlocked, 1),
        (DBKeys.LastPlayedLevel, 1),
        (DBKeys.LifeStorage, 5),
        (DBKeys.BoxKeyCounter, 0),
        (DBKeys.TotalKeysToCollect, 10),
        (DBKeys.GameTotalCoins, 800),
        (DBKeys.GameTotalDiamonds, 50),
        (DBKeys.TwoXBoosterStorage, 3),
        (DBKeys.NoBurnBoosterStorage, 0),
        (DBKeys.InstaCookBoosterStorage, 3),
        (DBKeys.InstaServeBoosterStorage, 3),
        (DBKeys.CandyBoosterStorage, 0),
        (DBKeys.MagicBoosterStorage, 3),
        (DBKeys.ChancesOutOfCustomer, 3),
        (DBKeys.ChancesOutOfTime, 3),
        (DBKeys.ChancesSpecialConstraint, 3),
        (DBKeys.IsFreshGameInstalled, 0),
        (DBKeys.GameFailedCounterSpecailOffer, 11),
        (DBKeys.NoAds_PurchasedKey, 0),
    ];

    public static MyDB instance = null!;

    /// <summary>This run found no save.</summary>
    public static bool isFreshUser { get; private set; }

    /// <summary>For development: wipe everything and quit.</summary>
    public bool IsResetDatabase { get; init; }

    /// <summary>For development: unlimited play and a fortune to spend.</summary>
    public bool IsGlobalTestMode { get; init; }

    /// <summary>Whether downloadable trucks are read from the package instead. Off at every start.</summary>
    public bool IsLoadBundleFromLocal { get; set; }

    /// <summary>Wipes the save and the downloads, and starts a new player.</summary>
    public static void ResetDatabase()
    {
        NoAdsPopupController.IsNoAdsPurchased = false;
        Wipe();
        WriteFirstRunValues();
    }

    internal static void WriteFirstRunValues()
    {
        foreach (var (key, value) in FirstRunValues)
            SETDATA(key, value);
        // SETDATA without a type would store the volumes as integers, which GetFloat does not
        // find, so they go to SPrefs directly.
        SPrefs.SetFloat(DBKeys.MusicVolume, 1);
        SPrefs.SetFloat(DBKeys.SoundVolume, 1);
        SETDATA(DBKeys.MultiLagSelect, StaticMethods.GetApplicationCurrentLanguage_ID);
    }

    protected override void OnCreated()
    {
        if (IsResetDatabase)
        {
            Wipe();
            Stage.Current.RequestQuit();
            return;
        }
        if (!Singleton.KeepAlive(ref instance, this))
            return;
        // Read this before ResetDatabase, which writes the key and would make a new player look
        // known.
        isFreshUser = !SPrefs.HasKey(DBKeys.IsFreshGameInstalled);
        if (isFreshUser)
            ResetDatabase();
        OwedRewards.PayLeftOver();
        if (IsGlobalTestMode)
            StartTestMode();
        GameDelegates.deleteUserDataInvoke += ResetDatabase;
    }

    protected override void OnDestroyed()
    {
        // The handler is a static method, so a duplicate's unsubscribing would remove the live
        // instance's subscription; this test prevents that.
        if (instance == this)
            GameDelegates.deleteUserDataInvoke -= ResetDatabase;
    }

    private static void Wipe()
    {
        SPrefs.DeleteAll();
        AssetBundleDownloader.ClearCache();
    }

    private static void StartTestMode()
    {
        SETDATA(DBKeys.UnlimitedPlayTime, 1);
        // Granted on top of the stock at each start: 800 coins become 10,000,800, and later starts
        // add more, up to MostOfAStock.
        SaveRewardData(RewardType.Coin, TestModeFortune);
        SaveRewardData(RewardType.Diamond, TestModeFortune);
    }
}
