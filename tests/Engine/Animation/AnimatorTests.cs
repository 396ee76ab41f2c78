/*
 * Plays a shared set of clips on a small pan and checks what the animator does to nodes, pictures
 * and event counters. The constructor spawns the pan with its bun and patty for each test, at
 * values that differ from the defaults, so that a return to rest can be told from a reset. Play
 * and CrossFade make requests that a later frame carries out, so tests advance with Step or Run
 * before they look. Many expected numbers follow from the clips' keys combined with the pan's
 * scale of 3 or the bun's position.
 */
namespace Brisketvale.Tests;

public class AnimatorTests : StageFixture
{
    /// <summary>
    /// An empty path means the animator's own node, and the others lead down from it. Idle is the
    /// default state and poses nothing, so entering it shows the rest values. Tests count on these
    /// times and values, such as Frying's events at 0.5 and 1.
    /// </summary>
    private static readonly AnimationSet States = new(
        "Idle",
        AnimationClip.Pose("Bun", "Bun"),
        AnimationClip.Pose("Burger", "Bun", "Bun/Patty"),
        new AnimationClip("Click").Scale("", (0, 1), (0.5f, 2)).Move("Bun", (0, 0, 0), (0.5f, 0, 10)).Then("Idle"),
        new AnimationClip("Frying")
            .Show("Bun")
            .Fill("Bun", (0, 0), (1, 1))
            .Event<Pan>(0.5f, pan => pan.Turns++)
            .Event<Pan>(1, pan => pan.Cooked++),
        new AnimationClip("Stirring", 1).Event<Pan>(0.5f, pan => pan.Turns++).Looping(),
        new AnimationClip("Tilted").Rotate("", (0, 40)),
        new AnimationClip("Swaying").Rotate("", (0, 0), (1, 40)).Looping().Stepped(4),
        new AnimationClip("Leaving").Event<Pan>(0.1f, pan => pan.Node.Hide()).Event<Pan>(0.1f, pan => pan.Cooked++)
    );

    private readonly Animator animator = new(States);
    private readonly Pan pan = new();
    private readonly Node patty = new Node("Patty").Hidden();
    private readonly Image bun = Image.Box(Color.White).Named("Bun").At(5, 5).Hidden();

    public AnimatorTests() => new Node("Pan", animator, pan, bun.With(patty)).Scaled(3).Spawn();

    [Fact]
    public void A_request_takes_effect_on_the_next_frame_even_at_time_scale_zero_and_stays()
    {
        Time.Scale = 0;
        animator.Play("Burger");
        // An unknown name must not displace the valid request before it.
        animator.Play("No such state");
        Assert.Equal(("Idle", false), (animator.State, patty.IsShown));
        Step();
        Assert.Equal(("Burger", true), (animator.State, patty.IsShown));
        Run(5);
        Assert.True(animator.IsIn("Burger"));
    }

    /// <summary>
    /// The clip turns from 0 to 40 in a second, so its four poses are 0, 10, 20 and 30; 40 is not
    /// shown, as the lap starts again there. Rotations are compared exactly, so any drift within a
    /// pose would add a run and fail.
    /// </summary>
    [Fact]
    public void A_stepped_clip_holds_each_pose_until_its_next_step()
    {
        Enter("Swaying");
        List<float> runs = [];
        for (var frame = 0; frame < 110; frame++)
        {
            Step();
            if (runs.Count == 0 || runs[^1] != pan.Node.Rotation)
                runs.Add(pan.Node.Rotation);
        }
        // Four poses a second, each held until the next, over nearly two laps of a second.
        Assert.Equal([0, 10, 20, 30, 0, 10, 20, 30], runs);
    }

    [Fact]
    public void A_hidden_animator_is_in_no_state_and_shows_in_its_default_one()
    {
        Enter("Burger");
        pan.Node.Hide();
        // Asked of a hidden node, this request is lost: on showing, the animator is in Idle and
        // stays there after a step.
        animator.Play("Frying");
        Assert.Null(animator.State);
        pan.Node.Show();
        Assert.Equal(("Idle", false), (animator.State, bun.Node.Active));
        Step();
        Assert.Equal("Idle", animator.State);

        // Hidden and shown again with no frame between, the animator must still take requests.
        pan.Node.Hide();
        pan.Node.Show();
        Enter("Bun");
        Assert.Equal("Bun", animator.State);
    }

    [Fact]
    public void What_the_next_state_leaves_alone_returns_to_rest_even_on_a_renamed_node()
    {
        // The path "Bun/Patty" no longer fits the names, so the clip must pose and restore the
        // node it found before.
        patty.Name = "Cooked";
        Enter("Burger");
        Assert.True(patty.IsShown);
        Enter("Bun");
        Assert.Equal((true, false), (bun.Node.Active, patty.Active));
    }

    [Fact]
    public void A_clip_moves_relative_to_rest_and_hands_over_to_its_successor()
    {
        // Moved after spawning, so the rest position must be 7 and not the 5 it was built with.
        // Halfway through, the scale is 3 * 1.5 = 4.5 and the bun stands at 7 + 5 = 12.
        bun.At(7, 7);
        animator.Play("Click");
        Run(0.25f);
        Near(4.5f, pan.Node.Scale.X);
        Near(7, 12, bun.Node.AnchoredPosition);
        Run(0.25f);
        Assert.Equal(("Idle", 3), (animator.State, pan.Node.Scale.X));
        Near(7, 7, bun.Node.AnchoredPosition);
    }

    [Fact]
    public void Playing_the_current_state_carries_on_unless_a_time_is_given()
    {
        animator.Play("Frying");
        Run(0.25f);
        animator.Play("Frying");
        Run(0.5f);
        Near(0.75f, animator.NormalizedTime);
        // Starts beyond the event at 0.5, which must not fire for being skipped: Turns keeps the 1
        // from the first pass.
        animator.Play("Frying", 0.6f);
        Run(0.1f);
        Near(0.7f, bun.FillAmount);
        Assert.Equal(1, pan.Turns);
    }

    /// <summary>
    /// At speed 500, half a second covers 250 laps of Stirring, many in a single frame, and none
    /// may be lost; Frying doesn't loop and fires each event once. Leaving hides its node in the
    /// first of two events at 0.1, so the second must not fire.
    /// </summary>
    [Theory]
    [InlineData("Frying", 500, 1, 1)]
    [InlineData("Stirring", 30, 15, 0)]
    [InlineData("Stirring", 500, 250, 0)]
    [InlineData("Leaving", 1, 0, 0)]
    public void Each_event_fires_once_a_lap_at_any_speed_until_the_node_hides(
        string state,
        float speed,
        int turns,
        int cooked
    )
    {
        animator.Speed = speed;
        animator.Play(state);
        Run(0.5f);
        Assert.Equal((turns, cooked), (pan.Turns, pan.Cooked));
    }

    [Fact]
    public void A_switched_off_animator_keeps_its_state_and_pose_and_fires_no_events()
    {
        animator.Play("Frying");
        Run(0.25f);
        animator.Enabled = false;
        Run(2);
        Assert.Equal(("Frying", 0), (animator.State, pan.Turns));
        Near(0.25f, bun.FillAmount);
        animator.Enabled = true;
        Run(0.75f);
        Assert.Equal((1, 1), (pan.Turns, pan.Cooked));
    }

    /// <summary>
    /// The copy starts at 0.75, past the first event, and reaches the one at 1 on its own Pan while
    /// the original is switched off.
    /// </summary>
    [Fact]
    public void A_copy_carries_on_as_the_original_looks_with_its_own_events_and_rest_values()
    {
        animator.Play("Frying");
        Run(0.75f);
        var copy = pan.Node.Copy().Spawn();
        Assert.Equal(("Frying", true), (copy.Require<Animator>().State, copy.Children[0].Active));
        animator.Enabled = false;
        Run(0.25f);
        Assert.Equal((0, 1), (pan.Cooked, copy.Require<Pan>().Cooked));

        // The bun was showing when copied, yet it must hide now, so the copy needs the original's
        // rest values and not those it was copied with.
        copy.Require<Animator>().Play("Idle");
        Step();
        Assert.Equal((true, false), (bun.Node.Active, copy.Children[0].Active));
    }

    /// <summary>
    /// Half of the fade towards 40 gives 20, and a quarter of the fade back gives 30.
    /// </summary>
    [Fact]
    public void A_cross_fade_glides_into_a_pose_and_out_of_it()
    {
        animator.CrossFade("Tilted", 0.2f);
        Run(0.1f);
        Near(20, pan.Node.Rotation);
        Run(1);
        animator.CrossFade("Idle", 0.2f);
        Run(0.05f);
        Near(30, pan.Node.Rotation);
        Run(1);
        Assert.Equal(0, pan.Node.Rotation);
    }

    [Fact]
    public void A_flipbook_steps_through_its_pictures_and_gives_the_old_one_back()
    {
        var (raw, cooked, burnt) = (Square("raw"), Square("cooked"), Square("burnt"));
        var image = new Image(raw);
        new Node(
            "Patty",
            image,
            new Animator(new AnimationClip("Cook", 0.3f).Pictures("", (0, cooked), (0.1f, burnt)).Then("Idle"), "Idle")
        ).Spawn();
        // The sixth frame reaches 0.1 s, where the second picture begins. The clip plays unasked,
        // as it comes first in its set.
        Step(5);
        Assert.Same(cooked, image.Picture);
        Step();
        Assert.Same(burnt, image.Picture);
        Run(0.2f);
        Assert.Same(raw, image.Picture);
    }

    /// <summary>
    /// A wrong path shows up when the animator meets its nodes, as a reported failure; a wrong
    /// successor already throws when the set is built.
    /// </summary>
    [Fact]
    public void A_misspelt_path_or_successor_is_reported()
    {
        new Node("Plate", new Animator(AnimationClip.Pose("Full", "Bnu"))).Spawn();
        Assert.Contains("\"Bnu\"", Assert.Single(TakeFailures()));
        Assert.Throws<ArgumentException>(() => new AnimationSet(new AnimationClip("Click").Then("Idel")));
    }

    /// <summary>
    /// Play alone changes nothing yet; the step carries the request out.
    /// </summary>
    private void Enter(string state)
    {
        animator.Play(state);
        Step();
    }

    private sealed class Pan : Component
    {
        public int Turns { get; set; }
        public int Cooked { get; set; }
    }
}
