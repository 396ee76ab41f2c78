/*
 * Runs the action for after the flights immediately, and reports neither an end position nor
 * particles.
 */
namespace Brisketvale.Game;

public sealed partial class RewardSpriteController
{
    [Placeholder]
    public void TickMoveTickMoveAnimActivate(Action afterFlights) => afterFlights();

    [Placeholder]
    public (Node? EndPos, Particles? Boom) GetEndPosAndBoomParticle(RewardType type) => default;
}
