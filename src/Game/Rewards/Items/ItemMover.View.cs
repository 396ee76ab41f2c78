/*
 * Builds the nodes that the flights use: a base point, three coins, three splashes and one hit
 * burst. Create hangs them under the mover, with coins and particles hidden until a flight or a
 * hit needs them.
 */
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Rewards;

public sealed partial class ItemMover
{
    private const int PoolSize = 3;

    public Node coinSpawnPosBase { get; } = new("CoinBase");
    public Particles hitParticle { get; } = Sparkles.Burst(18).Hidden();
    public List<Particles> splashParticale { get; } = [.. Pool(() => Sparkles.Burst(8).Hidden())];
    /// <summary>
    /// Each coin carries its own hidden sparkle stream, which SpawnAndMoveStar looks up by type
    /// below the coin.
    /// </summary>
    public Node[] coins { get; } =
    [.. Pool(() => Icon("icons/coin", 96).With(Sparkles.Stream().Hidden()).Hidden().Node)];

    /// <summary>Hang it under a canvas.</summary>
    public static ItemMover Create()
    {
        var mover = new ItemMover();
        return mover.With([mover.coinSpawnPosBase, .. mover.coins, mover.hitParticle, .. mover.splashParticale]);
    }

    public static void AddTrailPartilce(Node parent, int sortingOrder) =>
        TrailParticale().With(new SortOrder(sortingOrder)).Spawn(parent);

    private static Node TrailParticale() => Sparkles.Stream().Named("Trail").Node;

    /// <summary>
    /// Calls create for each place, so the pool holds separate objects and not one repeated.
    /// </summary>
    private static IEnumerable<T> Pool<T>(Func<T> create) => Enumerable.Range(0, PoolSize).Select(_ => create());
}
