/*
 * Checks how waits, delayed calls and awaited tasks progress, and what ends them. A component
 * spawned in the constructor owns the routines, a small iterator notes when it starts and when its
 * wait is over, and stepping or sleeping moves the clock. Time scale, hiding and destruction are
 * then varied to see which kinds of wait carry on.
 */
namespace Brisketvale.Tests;

public class RoutineTests : StageFixture
{
    /// <summary>
    /// A bare component can be made before the fixture has made its stage; spawning has to wait for
    /// the constructor body.
    /// </summary>
    private readonly Idler owner = new();

    public RoutineTests() => new Node("Owner", owner).Spawn();

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_nests()
    {
        owner.StartRoutine(Around(Wait.For(Around(Wait.Seconds(0.05f)))));
        Noted("before, before");
        Step(2);
        Noted("");
        // The wait of 0.05 s takes three frames at 60 a second, and the outer routine ends in the
        // same frame as the inner one.
        Step();
        Noted("after, after");
    }

    [Fact]
    public void A_routine_dies_with_its_hidden_node_but_not_with_its_switched_off_component()
    {
        owner.StartRoutine(Around(Wait.NextFrame));
        owner.Node.Hide();
        // Starting on a hidden node gives back a routine that has already ended and never ran its
        // first line, so only one "before" is noted.
        Assert.False(owner.StartRoutine(Around(Wait.NextFrame)).IsRunning);
        owner.Node.Show();
        Step(2);
        Noted("before");

        owner.StartRoutine(Around(Wait.NextFrame));
        owner.StartRoutine(Around(Wait.NextFrame)).Stop();
        owner.Enabled = false;
        Step();
        Noted("before, before, after");
    }

    [Fact]
    public void At_time_scale_zero_only_real_waits_and_waits_of_no_length_end()
    {
        Time.Scale = 0;
        owner.CallAfter(0, Noting("zero"));
        owner.CallAfter(0.01f, Noting("scaled"));
        owner.CallAfter(Wait.RealSeconds(0.5f), Noting("real"));
        // Even a delay of zero waits for the next step instead of running inside the call.
        Noted("");
        Step();
        Noted("zero");
        Run(1);
        Noted("real");
    }

    [Fact]
    public void Delayed_calls_outlive_hiding_and_end_with_their_owner_while_awaits_outlive_both()
    {
        owner.CallAfter(0.1f, Noting("hidden"));
        owner.CallAfter(0.3f, Noting("destroyed"));
        Stage.Run(() => NoteLater().Forget());
        owner.Node.Hide();
        // At 0.2 s the first call has fired on a hidden node, and the second, due at 0.3 s, is
        // still pending when its owner is destroyed.
        Run(0.2f);
        owner.Node.Destroy();
        Run(1);
        Noted("hidden, awaited");

        async Task NoteLater()
        {
            await Delay.Seconds(0.5f);
            Note("awaited");
        }
    }

    [Fact]
    public void An_await_finished_on_another_thread_resumes_in_a_frame_and_its_failure_is_logged()
    {
        var answer = new TaskCompletionSource();
        Stage.Run(() => FailLater().Forget());
        var worker = new Thread(answer.SetResult);
        worker.Start();
        // Joining makes sure the task is complete before the check below, which shows that the
        // rest of the method has not yet run.
        worker.Join();
        Assert.Empty(TakeFailures());
        Step();
        // The message carries the id of the thread that resumed the method, so it proves that this
        // was the stepping thread and not the worker.
        Assert.Equal([$"on {Environment.CurrentManagedThreadId}"], TakeFailures());

        async Task FailLater()
        {
            await answer.Task;
            throw new InvalidOperationException($"on {Environment.CurrentManagedThreadId}");
        }
    }

    [Fact]
    public void A_failing_routine_ends_alone()
    {
        // The condition is false at frame 0, so the routine starts normally and throws only once
        // frames run.
        var failing = owner.StartRoutine(
            Around(Wait.Until(() => Time.Frame > 0 ? throw new InvalidOperationException("spilt") : false))
        );
        owner.CallAfter(0, Noting("next"));
        Step(2);
        Assert.Equal(["spilt"], TakeFailures());
        Assert.False(failing.IsRunning);
        Noted("before, next");
    }

    [Fact]
    public void Real_time_and_dates_follow_the_host_while_no_frame_runs()
    {
        owner.CallAfter(Wait.RealSeconds(600), Noting("real"));
        owner.CallAfter(1, Noting("scaled"));
        Sleep(600);
        // One frame after a gap of 600 s ends the real wait, but moves scaled time on by less than
        // the 1 s the other call needs.
        Step();
        Noted("real");
        // The clock starts at 23:00 UTC; two hours of zone offset and the ten minutes slept make
        // 01:10 the next day. The tolerance absorbs the extra frame.
        Assert.Equal(new DateTime(2030, 1, 2, 1, 10, 0), Clock.Now, TimeSpan.FromSeconds(1));
        Assert.Equal(Clock.UtcNow, Clock.ToUtc(Clock.Now));
    }

    /// <summary>
    /// An iterator runs nothing until it is first advanced, so "before" marks the real start of the
    /// routine.
    /// </summary>
    private IEnumerator<Wait> Around(Wait wait)
    {
        Note("before");
        yield return wait;
        Note("after");
    }
}
