namespace Brisketvale.Game.Kitchen;

/// <summary>Whenever its food appears, it hops over from the station just pressed, and lands with a squash.</summary>
public sealed class DropIn : Component
{
    private const float HopSeconds = 0.16f;
    private const float SquashSeconds = 0.16f;
    private const float HopHeight = 0.45f;
    private const float Squash = 0.16f;

    // A pressed station's states change within this many frames.
    private const int Lag = 1;

    private static Vector2 source;
    private static long sourceFrame = long.MinValue;

    private Animator? owner;
    private Vector2 from;
    private float time;

    /// <summary>Food that appears now comes from this point of the world.</summary>
    public static void ComesFrom(Vector2 position) => (source, sourceFrame) = (position, Time.Frame);

    protected override void OnEnabled()
    {
        owner = Node.Above<Animator>();
        // A machine fills and empties its plates by itself, whatever was pressed just then.
        var hops =
            Time.Frame <= sourceFrame + Lag && owner?.State is not (KitchenStates.Idle or KitchenStates.ItemInPlate);
        (from, time) = hops ? (Node.Parent!.ToLocal(source), 0f) : (Vector2.Zero, HopSeconds);
        Node.Require<SortOrder>().Enabled = hops;
        Pose();
    }

    // At its owner's speed, so that a plate served in a hurry is whole before it flies.
    protected override void OnUpdate()
    {
        if (time >= HopSeconds + SquashSeconds)
            return;
        time += Time.UnscaledDelta * Math.Max(1, owner?.Speed ?? 1);
        Pose();
    }

    private void Pose()
    {
        var hop = Math.Min(time / HopSeconds, 1);
        var squash = Squash * MathF.Sin(MathF.PI * Math.Clamp((time - HopSeconds) / SquashSeconds, 0, 1));
        Node.LocalPosition = from * (1 - hop) + new Vector2(0, 4 * HopHeight * hop * (1 - hop));
        Node.Scale = new(1 + squash, 1 - squash);
        if (hop == 1)
            Node.Require<SortOrder>().Enabled = false;
    }
}
