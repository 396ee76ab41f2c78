/*
 * Checks the values, timing and callbacks of tweens and sequences on a single node. A test starts
 * a motion, runs the clock to a chosen moment, and compares the node's placement and the noted
 * callbacks with figures worked out by hand. Most motions go through the linear helper at the end,
 * so that half the time means half the distance.
 */
namespace Brisketvale.Tests;

public class TweenTests : StageFixture
{
    // In the constructor, as a field's initialiser would run before the fixture has made the stage.
    private readonly Node node;

    public TweenTests() => node = new Node("Coin").Spawn();

    private float X => node.Position.X;

    /// <summary>
    /// Follows the usual formulas: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75. Back and elastic eases
    /// go above 1 on their way, so progress must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.9688f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.9845f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float progress) => Near(progress, ease.At(time));

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_end_falls_on_the_exact_frame()
    {
        node.MoveXTo(10, 0.2f).Relative().Eased(Ease.Linear).Delayed(0.1f).OnComplete(Noting("done"));
        Step(2);
        // Moves the node during the delay. The relative end must then be 100 + 10, not 0 + 10.
        node.At(100, 0);
        Step(10);
        // After 12 frames, 0.2 s, the tween is 0.1 s past its delay and so halfway from 100 to
        // 110.
        Near(105, X);
        Step(5);
        Noted("");
        // Frame 18 completes 0.1 s of delay and 0.2 s of motion at 60 frames a second.
        Step();
        Noted("done");
        Assert.Equal(110, X);
    }

    [Fact]
    public void From_jumps_at_once_and_travels_back()
    {
        node.At(3, 0).MoveXTo(9, 0.1f).From().Delayed(1);
        node.ScaleTo(2, 0.1f).From(0);
        // No frame has run yet and one tween is still delayed, so both jumps happened inside the
        // calls to From.
        Assert.Equal((9, 0), (X, node.Scale.Y));
        Run(2);
        Assert.Equal((3, 2), (X, node.Scale.Y));
    }

    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_run_and_hiding_stops_none()
    {
        Time.Scale = 0;
        node.Hide();
        node.MoveXTo(1, 0.1f).OnStart(Noting("scaled"));
        node.ScaleTo(2, 0.1f).Unscaled().OnComplete(Noting("unscaled"));
        Run(1);
        Noted("unscaled");
    }

    [Theory]
    [InlineData("runs out", "complete, kill", 10)]
    [InlineData("killed", "kill", 5)]
    [InlineData("completed early", "complete, kill", 10)]
    [InlineData("killed by target", "kill", 5)]
    [InlineData("owner destroyed", "kill", 5.33333f)]
    [InlineData("kills itself", "complete, kill", 10)]
    public void The_kill_callback_fires_exactly_once(string ending, string callbacks, float x)
    {
        // Halfway through, at 0.25 s, the node stands at 5, which is where a plain kill leaves it.
        var tween = Slide(10, 0.5f).OnComplete(Noting("complete")).OnKill(Noting("kill"));
        Run(0.25f);
        // Only picks the action. The case that runs out falls to the last arm, which does nothing.
        Action end = ending switch
        {
            "killed" => () => tween.Kill(),
            "completed early" => () => tween.Kill(complete: true),
            "killed by target" => () => node.KillTweens(),
            "owner destroyed" => node.Destroy,
            "kills itself" => () => tween.OnComplete(() => node.KillTweens(complete: true)),
            _ => () => { },
        };
        end();
        Run(1);
        // The tween is over by now, so this must change neither the notes nor the position.
        tween.Kill(complete: true);
        Noted(callbacks);
        Near(x, X);
    }

    [Fact]
    public void A_sequence_appends_joins_inserts_and_nests()
    {
        // Built while the node is at 0, yet it must start from 10, because a part reads its start
        // value only when its turn comes.
        var inner = Tween.Sequence(node).Append(Slide(0, 1)).AppendCallback(Noting("inner"));
        var sequence = Tween
            .Sequence(node)
            .Append(Slide(10, 1))
            .Join(node.ScaleTo(3, 0.5f))
            .AppendCallback(Noting("there"))
            .AppendInterval(1)
            .Append(inner)
            .Insert(1.25f, node.RotateTo(90, 0.25f))
            .OnComplete(Noting("done"));
        node.CallAfter(Wait.For(sequence), Noting("waited"));

        Run(0.5f);
        Near(5, 3, new(X, node.Scale.X));
        Run(1);
        Near(10, 90, new(X, node.Rotation));
        Noted("there");
        // At 2.5 s the nested slide is halfway back from 10 to 0.
        Run(1);
        Near(5, X);
        Run(0.5f);
        // The waiting call comes in the same frame as the end, since routines run after tweens.
        Noted("inner, done, waited");
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_goes_no_further()
    {
        Tween
            .Sequence(node)
            .AppendCallback(() => node.KillTweens())
            .AppendCallback(Noting("later"))
            .Append(Slide(10, 0.1f).OnKill(Noting("part killed")))
            .OnComplete(Noting("done"));
        Run(1);
        // The slide never began, yet it is told of the kill along with the sequence that holds it.
        Noted("part killed");
        Assert.Equal(0, X);
    }

    [Theory]
    [InlineData(Loop.Restart, 5, 30)]
    [InlineData(Loop.Yoyo, 20, 0)]
    public void A_looping_sequence_replays_or_retraces_its_parts(Loop kind, float inSecondPass, float atEnd)
    {
        Tween.Sequence(node).Append(Slide(10, 1)).Append(Slide(30, 1)).Loops(2, kind).OnLoop(Noting("loop"));
        Run(2.5f);
        // At 2.5 s a restarted pass is halfway from 0 to 10, at 5, while a yoyo pass is halfway
        // back from 30 to 10, at 20.
        Near(inSecondPass, X);
        Run(2);
        Near(atEnd, X);
        // The count of two covers both passes, and the callback also fires at the end of the last
        // one.
        Noted("loop, loop");
    }

    [Theory]
    [InlineData(Loop.Restart, "first, last, first, last, first, last")]
    [InlineData(Loop.Yoyo, "first, last, first, last")]
    public void Calls_in_a_looping_sequence_run_once_in_each_forward_pass(Loop kind, string calls)
    {
        // A pass lasts 6.6 frames, so passes end between frames and no call may be lost there.
        // With yoyo the second of three passes runs backwards and stays silent.
        Tween
            .Sequence(node)
            .AppendCallback(Noting("first"))
            .AppendInterval(0.11f)
            .AppendCallback(Noting("last"))
            .Loops(3, kind);
        Run(1);
        Noted(calls);
    }

    [Fact]
    public void A_tween_pauses_and_can_be_restarted_after_its_end()
    {
        var sequence = Tween.Sequence(node).Append(Slide(10, 1)).OnComplete(Noting("done"));
        Run(0.5f);
        sequence.Pause();
        Run(1);
        Near(5, X);
        sequence.Play();
        // Half a second is left after the pause, so this runs past the end before the restart.
        Run(1);
        sequence.Restart();
        // Restarting puts the node back at its start at once, without waiting for a frame.
        Near(0, X);
        Run(1);
        Near(10, X);
        Noted("done, done");
    }

    [Fact]
    public void A_failing_callback_ends_only_that_call_and_a_failing_setter_only_its_tween()
    {
        Tween.Value(node, 0, 1, 1, _ => throw new InvalidOperationException("setter"));
        Tween
            .Sequence(node)
            .AppendCallback(() => throw new InvalidOperationException("callback"))
            .Append(Slide(10, 0.1f));
        Run(1);
        // The setter is logged once in 60 frames, so its tween ended at the first throw, whereas
        // the sequence went on to its slide.
        Assert.Equal(["setter", "callback"], TakeFailures());
        Near(10, X);
    }

    [Fact]
    public void Jumps_and_paths_pass_through_their_middle_and_land_on_their_end()
    {
        var bird = new Node("Bird").Spawn();
        node.JumpTo(new(10, 0), height: 4, jumps: 1, seconds: 1);
        bird.FollowPath([new(5, 5), new(10, 0)], 1).Eased(Ease.Linear);
        Run(0.25f);
        // A straight line from (0, 0) to (5, 5) would keep both coordinates equal, so the excess
        // in Y shows a curve.
        Assert.True(bird.Position.Y > bird.Position.X + 0.2f, "The path should bulge.");
        Run(0.25f);
        Near(5, 4, node.Position);
        Near(5, 5, bird.Position);
        Run(0.5f);
        Near(10, 0, node.Position);
        Near(10, 0, bird.Position);
    }

    [Fact]
    public void Punches_and_shakes_end_where_they_began()
    {
        node.At(3, 4).PunchScale(0.2f, 0.2f);
        node.ShakePosition(1, 0.2f);
        Run(0.1f);
        // Halfway through, the punch is at its full strength of 0.2 above the normal scale.
        Near(1.2f, 1.2f, node.Scale);
        Assert.NotEqual(3, X);
        Run(0.1f);
        // Compared exactly, as even a tiny remainder would add up over repeated punches and
        // shakes.
        Assert.Equal((Vector2.One, new Vector2(3, 4)), (node.Scale, node.Position));
    }

    private ValueTween Slide(float x, float seconds) => node.MoveXTo(x, seconds).Eased(Ease.Linear);
}
