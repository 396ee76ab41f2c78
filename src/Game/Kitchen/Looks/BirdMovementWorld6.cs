namespace Brisketvale.Game.Kitchen;

/// <summary>A bird that flies across the kitchen's street again and again, on one of its paths at random.</summary>
public sealed class BirdMovementWorld6 : Component
{
    private Routine? flight;
    private Tween? move;

    /// <summary>Path i runs from start point i to end point i, in the kitchen's space.</summary>
    public Vector2[] startPos { get; init; } = [];

    public Vector2[] endPos { get; init; } = [];

    public bool firstTimeDone { get; private set; }

    protected override void OnEnabled()
    {
        flight?.Stop();
        flight = StartRoutine(Fly());
    }

    protected override void OnDisabled()
    {
        move?.Kill();
        flight?.Stop();
    }

    // The first flight starts at once; each later one after a rest out of sight.
    private IEnumerator<Wait> Fly()
    {
        if (startPos.Length == 0 || startPos.Length != endPos.Length)
            yield break;
        var picture = Node.Children[0];
        while (true)
        {
            if (firstTimeDone)
            {
                picture.Hide();
                yield return Wait.Seconds(Dice.Range(5, 10));
                picture.Show();
            }
            firstTimeDone = true;
            Node.Rotation = 0;
            var path = Dice.Range(0, startPos.Length);
            var seconds = Dice.Range(8, 10);
            var size = Dice.Range(0.45f, 0.65f);
            var (from, to) = (startPos[path], endPos[path]);
            Node.LocalPosition = from;
            Node.Scale = new(to.X < from.X ? -size : size, size);
            move = Node.MoveLocalTo(to, seconds).Eased(Ease.Linear);
            yield return Wait.For(move);
        }
    }
}
