namespace Brisketvale.Game;

public static partial class DBKeys
{
    public const string MysteryBoxKeyCount = "MysteryBoxKeyCount";
}
