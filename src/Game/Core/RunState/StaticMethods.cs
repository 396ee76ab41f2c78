namespace Brisketvale.Game.Core;

/// <summary>The device's language and the screen's safe area.</summary>
public static class StaticMethods
{
    // The game's own codes, in the order of its language list. Only some are also the codes that devices use.
    private static readonly string[] LanguageCodes =
        "en fr gr du ch it bi ko ar va sp fa po ja ru hi gk tr th ha ml fl tg pu hu my uk ro ta be te pl".Split(' ');

    public static string GetApplicationCurrentLanguage_Code => Services.Device.Language;

    /// <summary>The game's index of the device's language; English for one it does not know.</summary>
    public static int GetApplicationCurrentLanguage_ID =>
        Math.Max(0, Array.IndexOf(LanguageCodes, GetApplicationCurrentLanguage_Code));

    /// <summary>In pixels.</summary>
    public static Rect safeArea { get; private set; }

    /// <summary>The safe area's lower left corner, as a fraction of the screen.</summary>
    public static Vector2 MinAnchor { get; private set; }

    public static Vector2 MaxAnchor { get; private set; }
    public static bool IsCalculated { get; private set; }

    public static void CalculateScreenPositionForNotch()
    {
        safeArea = Screen.SafeArea;
        MinAnchor = safeArea.Min / Screen.Size;
        MaxAnchor = safeArea.Max / Screen.Size;
        IsCalculated = true;
    }
}
