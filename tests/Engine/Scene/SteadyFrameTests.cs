/*
 * Guards against garbage in the frame loop by running animation, layout, scrolling, particles and
 * endless tweens together and counting the bytes allocated.
 */
namespace Brisketvale.Tests;

public class SteadyFrameTests : StageFixture
{
    [Fact]
    public void A_steady_frame_full_of_motion_allocates_nothing()
    {
        var sway = new AnimationClip("Sway")
            .Rotate("Arm", (0, 0), (0.2f, 9))
            .Switch("Arm", (0, true), (0.1f, false))
            .Event<Animator>(0.1f, _ => { });
        var node = new Node("Cook", new Animator(sway.Looping()), new Node("Arm", Image.Box(Color.White)));
        var list = ScrollView
            .Create(new Node("List", new LineLayout(Axis.Vertical), new Node("Row").Sized(900)))
            .Sized(300);
        OnCanvas(node, list, new Particles { Rate = 30, Life = (0.5f, 0.5f) }.Sized(10));
        node.FollowPath([new(1, 1), new(2, 0)], 0.3f).Loops(Tween.Forever, Loop.Yoyo);
        Tween.Sequence(node).Append(node.PunchScale(1, 0.2f)).AppendCallback(() => { }).Loops(Tween.Forever);
        // Lets buffers grow to their full size first. Particles living 0.5 s at 30 a second, for
        // instance, level off at about 15.
        Run(2);
        Stage.Visible();

        // This counter only grows and covers this thread alone, so neither a collection nor other
        // threads disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            Stage.Visible();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
