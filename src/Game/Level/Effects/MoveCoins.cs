/*
 * Flies a coin with its amount from a customer to the coin counter and books the payment on
 * landing. Until EndCall runs, the pocket does not hold these coins.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>A payment on its way to the coin counter. It counts when it lands.</summary>
public static class MoveCoins
{
    public static void Pay(int iGotTips, Vector2 from)
    {
        var destination = GameController.instance.TipCoinTarget.Position;
        var coin = PlayArea.Spawn(
            from,
            Sparkles.Stream().Named("Trail"),
            Icon("icons/coin", 76),
            Readout(Style.Count.Coloured(Palette.Gold).Left(), 110, text: $"+{Numbers.Count(iGotTips)}").At(98, 0)
        );
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
        // Dividing by 2.5 pulls the point towards the world's origin: from (0, 2) to (4, 8) it
        // gives (1.6, 3.8), not (2, 5).
        var midPoint = (destination + from) / 2.5f - new Vector2(0, 0.2f);
        coin.Add<TweenMovement>().InitializeMovements(destination, midPoint, TweenMovement.MovementType.Path, EndCall);

        void EndCall()
        {
            coin.Destroy();
            // Coins go in before the target check below, which would otherwise miss this payment.
            GameController.instance.AddCoinsToPocket(iGotTips);
            CustomerFoodServeHandle.instance?.PlayCoinCollectEffect();
            TargetCompleteGlowController.instance?.CheckIsTargetComplete();
            LevelTally.Tip();
        }
    }
}
