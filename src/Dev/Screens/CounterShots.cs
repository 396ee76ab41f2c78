namespace Brisketvale.Dev;

/// <summary>The side counters with rewards on their way to them, the key hint and the map's tickets.</summary>
public sealed class CounterShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            OnMap("counters-flying", FlyEverything, seconds: 0.5),
            OnMap("counters-landed", FlyEverything, seconds: 0.88),
            OnMap("counters-key-hint", () => TopPanelObjects.instance!.LoadKeyHint_i_ButtonPress(), seconds: 1),
            OnMap("counters-tickets", FlyKeyTicket, seconds: 0.9),
        ];

    private static Shot OnMap(string name, Action start, double seconds) =>
        new(
            name,
            Saves.OnMap(7).With(DBKeys.GameTotalCoins, 12480),
            game => game.SettleOnMap().Run(start).Wait(seconds)
        );

    // What a won level with a key sends to the map, where no event runs.
    private static void FlyKeyTicket()
    {
        RewardSpriteController.wantToAddKeyInTick = true;
        RewardSpriteController.instance!.TickMoveTickMoveAnimActivate(null);
    }

    private static void FlyEverything()
    {
        var side = SideDiamondCoinPanel.instance!;
        side.CoinDiamondMove(new(0, 0), side.CoinsAddPos.Position, CoinDiamondMoveEnum.CoinMoveEffect);
        side.CoinDiamondMove(new(4, -1), side.DiamodsAddPos.Position, CoinDiamondMoveEnum.DiamondMoveEffect);
        side.BoosterMove(RewardType.NoBurn, 3, new(0, -3), notSaved: true);
        side.BoosterMove(RewardType.TwoXCoinInfinite, 30, new(4, -4));
        side.BoosterMove(RewardType.NormalHeart, 2, new(6, 2));
    }
}
