/*
 * Carries one player's profile as plain public fields that its holders may change in place. Texts
 * start empty rather than null, so a fresh profile can be read without null checks.
 */
namespace Brisketvale.Game;

/// <summary>A player's profile.</summary>
[Placeholder]
public sealed class LBUserDetail
{
    public string ID = "";

    /// <summary>Empty when in no team.</summary>
    public string TeamID = "";
    public string DisplayName = "";
    public string Country = "";
    public string Slogan = "";
    /// <summary>
    /// At 0 the linked account's photo may show; another value means a drawn avatar.
    /// </summary>
    public int AvtarPic;
    public int AvtarFrame;
    public int ReachTruck;
    public int ReachLevel;
    public int ZodiacSigns;
    public bool IsSelectFBPhoto;
    public string FBUserID = "";
    public string FBProfilePicUrl = "";

    // Copies of the achievements' saved texts.
    public string AchievementDataKey = "";
    public string ProgressDictKey = "";
    public string ProgressDateDictKey = "";
    public string TotalTrucksUpgardedKey = "";
}
