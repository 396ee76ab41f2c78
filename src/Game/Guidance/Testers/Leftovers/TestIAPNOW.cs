namespace Brisketvale.Game.Guidance;

/// <summary>Counts down when it starts, a share in each frame, until it ends or the component goes. No screen holds it.</summary>
public sealed class TestIAPNOW : Component
{
    private const int Steps = 500_000;
    private const int StepsPerFrame = 10_000;

    private readonly CancellationTokenSource cancellation = new();

    protected override void OnStart() => CountDown(cancellation.Token).Forget();

    protected override void OnDestroyed()
    {
        cancellation.Cancel();
        cancellation.Dispose();
    }

    private static async Task CountDown(CancellationToken cancelled)
    {
        for (var left = Steps; left > 0 && !cancelled.IsCancellationRequested; left--)
            if (left % StepsPerFrame == 0)
                await Delay.NextFrame();
    }
}
