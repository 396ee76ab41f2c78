using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>Picks a tip that suits how far the player has come.</summary>
public sealed class LoadingScreenTipsManager(IReadOnlyList<LoadingScreenTipsManager.TipsInfo> tips)
{
    /// <summary>A random tip in the player's language; empty when none suits yet.</summary>
    public string GetTip()
    {
        var level = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        var eligible = tips.Where(tip => tip.showAfterLevel < level).ToList();
        return eligible.Count == 0 ? "" : Tr(Dice.Pick(eligible).tipString);
    }

    public sealed record TipsInfo(int showAfterLevel, string tipString);
}
