using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The duel's saved marks of what was shown once, and the key of its end.</summary>
public static class LightningStaticClass
{
    public const string IsOpenOnce_InLevelScene = "IsOpenOnce_InLevelScene";
    public const string IsOpenOnce_InGamePlayScene = "IsOpenOnce_InGamePlayScene";
    public const string _Date = "_Date";
    public const string _30MinTimer = "_30MinTimer";

    /// <summary>A level's duel panel has been dismissed.</summary>
    public static bool IsOpenOnceInGamePlayScene
    {
        get => SPrefs.GetBool(IsOpenOnce_InGamePlayScene);
        set => SPrefs.SetBool(IsOpenOnce_InGamePlayScene, value);
    }

    public static void DeleteIsOpenOnceInGamePlayScene() => SPrefs.DeleteKey(IsOpenOnce_InGamePlayScene);

    /// <summary>The map's duel was shown in this period of the duel's calendar; the mark is stamped with the time.</summary>
    public static bool IsOpenOnceInLevelScene
    {
        get =>
            SPrefs.HasKey(_Date)
                ? long.TryParse(SPrefs.GetString(_Date), CultureInfo.InvariantCulture, out var ticks)
                    && CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.LightningClashEvent, ticks)
                : SPrefs.GetBool(IsOpenOnce_InLevelScene);
        set
        {
            SPrefs.SetBool(IsOpenOnce_InLevelScene, value);
            SPrefs.SetString(_Date, GameUtilities.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        }
    }
}
