namespace Brisketvale.Game.Kitchen;

/// <summary>Food on a tool: it sizzles and browns as its timer runs, and jumps when it is done.</summary>
public sealed class CookingLook(Node timerSlot, Sprite cooked, Particles steam) : Component
{
    private const float MostBrownBeforeDone = 0.55f;
    private const float SizzleDegrees = 1.6f;
    private const float SizzleSpeed = 38;

    private bool isDone;

    protected override void OnEnabled() => (isDone, cooked.Alpha) = (false, 0);

    protected override void OnLateUpdate()
    {
        if (isDone || timerSlot.Below<CookTimerScript>() is not { } timer)
            return;
        isDone = timer.IsCooked;
        // The last step is a clear one, so that done can be told from nearly done.
        cooked.Alpha = isDone ? 1 : timer.Doneness * MostBrownBeforeDone;
        Node.Rotation = isDone ? 0 : SizzleDegrees * MathF.Sin(Time.Scaled * SizzleSpeed);
        if (!isDone)
            return;
        Node.PunchScale(0.18f, 0.3f, vibrato: 7);
        steam.Emit(5);
    }
}
