/*
 * Provides fixed names for test documents and a form of the app's version fit to stand among them.
 * Version passes the device's version through CustomVersion, so both spell it alike.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>The names of a tree of test documents, which nothing writes.</summary>
public static class FirebaseTestEventsDocRoots
{
    /// <summary>
    /// Here and below, the value repeats the identifier but is not tied to it: renaming a constant
    /// leaves the document's name as it was, while editing the string changes it.
    /// </summary>
    public const string TestingData = "TestingData";
    public const string Users = "Users";
    public const string LevelDocRoot = "LevelDocRoot";
    public const string Levels = "Levels";
    public const string RewardDocRoot = "RewardDocRoot";
    public const string Rewards = "Rewards";
    public const string AdsDocRoot = "AdsDocRoot";
    public const string Ads = "Ads";
    public const string EventDocRoot = "EventDocRoot";
    public const string Events = "Events";
    public const string TrucksDocRoot = "TrucksDocRoot";
    public const string Trucks = "Trucks";
    public const string TrucksUpgradesDocRoot = "TrucksUpgradesDocRoot";
    public const string TrucksUpgrades = "TrucksUpgrades";
    public const string AutoIncrementLevelRoot = "AutoIncrementLevelRoot";
    public const string AutoIncrement_Key = "AutoIncrement_Key";

    /// <summary>
    /// Asked of the device on each read; an app version of "1.4.2" gives "1_4_2".
    /// </summary>
    public static string Version => CustomVersion(Services.Device.AppVersion);

    /// <summary>A version as the documents name it, with "_" for each ".".</summary>
    public static string CustomVersion(string version) => version.Replace('.', '_');
}
