using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>The lightning clash beside the complete panel.</summary>
[Placeholder]
public sealed class LightningClash_LevelCompletePanel : Component
{
    public static LightningClash_LevelCompletePanel? instance => null;

    public void UpdateScoreAtLevelComplete() { }
}
