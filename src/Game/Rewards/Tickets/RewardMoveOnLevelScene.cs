using Brisketvale.Game.Level;

namespace Brisketvale.Game.Rewards;

/// <summary>Makes a map button the place where some kinds of reward land: <c>button.With(RewardMoveOnLevelScene.Create(kind))</c>.</summary>
public sealed class RewardMoveOnLevelScene(RewardType[] types) : Component
{
    public Particles BoomParticle = null!;

    public Node EndPos => Node;
    public IReadOnlyList<RewardType> rewardTypes => types;

    public static Node Create(params RewardType[] types)
    {
        var landing = new RewardMoveOnLevelScene(types);
        return new("Landing", landing, Sparkles.Burst(20).Hidden().Into(out landing.BoomParticle));
    }
}
