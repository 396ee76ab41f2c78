/*
 * Adds one more saved name to DBKeys, which All picks up.
 */
namespace Brisketvale.Game.Core;

public static partial class DBKeys
{
    public const string MysteryBoxKeyCount = "MysteryBoxKeyCount";
}
