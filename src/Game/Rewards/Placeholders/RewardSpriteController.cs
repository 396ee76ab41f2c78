namespace Brisketvale.Game;

/// <summary>The reward service.</summary>
[Placeholder]
public sealed class RewardSpriteController : Component
{
    public static RewardSpriteController? instance => null;

    public void TickMoveTickMoveAnimActivate(Action afterFlights) => afterFlights();

    public static bool IsBoosterUnlocked(RewardType type) => false;

    public Picture? GetRewardSprite(RewardType type) => null;

    public (Node? EndPos, Particles? Boom) GetEndPosAndBoomParticle(RewardType type) => default;
}
