/*
 * Shows goods as tiles in one grid, with no flight and no callback. The inherited setters reach
 * Add, which puts a tile into the hidden grid; Activate shows the grid, and Destroy plays its
 * leaving clip before the node goes.
 */
namespace Brisketvale.Game.Rewards;

/// <summary>Keeps the plain purchase effect apart from the cart of the same name.</summary>
public static class MyAssembly
{
    /// <summary>Shows a purchase's goods without flying them anywhere.</summary>
    public sealed class OfferPurchaseEffect : PurchasedGoods
    {
        private const string Leaving = "TastyIdle";

        private readonly Node goods = Grid(6, 70)
            .Hidden()
            .With(
                new Animator(
                    new AnimationClip("Arriving").Scale("", (0, 0), (0.2f, 1.1f), (0.3f, 1)),
                    new AnimationClip(Leaving).Scale("", (0, 1), (0.15f, 1.1f), (0.45f, 0))
                )
                {
                    IsUnscaled = true,
                }
            );

        public static OfferPurchaseEffect Create() =>
            new OfferPurchaseEffect().Set(effect => effect.With(effect.goods));

        public void Activate() => goods.Show();

        /// <summary>
        /// This hides the inherited Destroy instead of overriding it, so a call through a base type
        /// skips the clip. The wait of 0.5 s outlasts the clip's 0.45 s.
        /// </summary>
        public new void Destroy()
        {
            goods.Require<Animator>().Play(Leaving);
            CallAfter(Wait.RealSeconds(0.5f), Node.Destroy);
        }

        protected override void Add(RewardType type, int amount) =>
            RewardTile.Create(150).Show(new(type, amount)).Node.Spawn(goods);
    }
}
