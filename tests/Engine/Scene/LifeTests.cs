/*
 * Pins down when component hooks run as nodes are spawned, shown, moved, destroyed or replaced by
 * a scene change. Probes write hook names to the fixture's notes, a step advances one frame, and
 * the notes are compared as one ordered string and then cleared. Spawning already leaves notes, so
 * tests that look only at later frames forget them first.
 */
namespace Brisketvale.Tests;

public class LifeTests : StageFixture
{
    [Fact]
    public void All_created_hooks_run_parents_first_before_any_enabled_hook_and_start_comes_later()
    {
        var tree = new Node("Parent", Probe("a"), Probe("b"), new Node("Child", Probe("c")));
        // Building a tree runs no hook; only spawning does.
        Noted("");
        tree.Spawn();
        Noted("a created, b created, c created, a enabled, b enabled, c enabled");
        Step();
        Noted("a start, b start, c start, a update, b update, c update, a late, b late, c late");
    }

    [Fact]
    public void A_hidden_node_is_created_when_first_shown_and_off_then_on_fires_both_hooks()
    {
        var node = new Node("Late", Probe("a")).Hidden().Spawn();
        Step();
        Noted("");
        node.Show();
        Step();
        Noted("a created, a enabled, a start, a update, a late");
        node.Hide();
        node.Show();
        Step();
        // Start and created are missing here because they run once in a component's life, not once
        // per showing.
        Noted("a disabled, a enabled, a update, a late");
    }

    [Fact]
    public void A_node_that_hides_itself_when_created_is_never_enabled_and_nor_are_its_children_created()
    {
        var node = new Node("Shy");
        // The node is made first and filled afterwards because the probe's callback needs a
        // reference to it.
        node.With(new Probe("a", Note) { WhenCreated = node.Hide }, new Node("Child", Probe("c"))).Spawn();
        Step();
        Noted("a created");
    }

    [Fact]
    public void A_step_runs_input_updates_tweens_routines_animators_late_updates_and_destruction_in_turn()
    {
        var node = new Node("All", new Animator(new AnimationClip("Idle").Event<Animator>(0, _ => Note("animator"))));
        node.Spawn();
        var doomed = new Node("Doomed", Probe("d")).Spawn();
        node.Add(Probe("a"));
        node.CallAfter(0, Noting("routine"));
        node.ScaleTo(2, 1).OnStart(Noting("tween"));
        // Only marks the node. Its disabled and destroyed hooks wait for the end of the step, and
        // as it was marked before its first frame it gets no start or update.
        doomed.Destroy();
        ForgetNotes();
        Step();
        Noted("a start, a update, tween, routine, animator, a late, d disabled, d destroyed");
    }

    [Fact]
    public void A_destroyed_object_is_absent_from_the_end_of_the_frame_yet_callable()
    {
        var idler = new Idler();
        var child = new Node("Child", idler);
        var node = new Node("Plate", child).Spawn();
        node.Destroy();
        Assert.True(idler.Exists());
        Step();

        // Adding to a destroyed node still returns a component, but one that does not exist.
        Assert.All<SceneObject>([node, child, idler, child.Add<Idler>()], gone => Assert.False(gone.Exists()));
        Assert.Null(Scenes.Find("Plate"));
        node.Show();
        node.Destroy();
        node.SetParent(null);
        // A tween or delayed call on a destroyed object is accepted and then never fires, so the
        // notes stay empty.
        node.ScaleTo(2, 0).OnComplete(Noting("tween"));
        idler.CallAfter(0, Noting("call"));
        Step(2);
        Assert.False(node.IsShown);
        Assert.Equal("Plate", node.Name);
        Noted("");
    }

    [Fact]
    public void A_child_moved_out_of_a_doomed_parent_lives_on_and_one_moved_in_is_doomed()
    {
        var (saved, condemned) = (new Node("Saved", Probe("saved")), new Node("Condemned"));
        var parent = new Node("Parent", saved, condemned).Spawn();
        var late = new Node("Late", Probe("late")).Spawn();
        ForgetNotes();
        parent.Destroy();
        // Destroyed in its own right as well as through its parent, so moving it out below does
        // not rescue it.
        condemned.Destroy();
        saved.SetParent(null);
        condemned.SetParent(null);
        // Joining a marked parent is enough to be destroyed with it, before this node has had its
        // first start.
        late.SetParent(parent);
        Step();
        Noted("saved start, saved update, saved late, late disabled, late destroyed");
        Assert.False(condemned.Exists());
        saved.Destroy();
        Step();
        Assert.False(saved.Exists());
    }

    [Fact]
    public void A_destroyed_component_leaves_its_node_and_stops_counting()
    {
        var camera = new Camera(3);
        var node = new Node("Eye", camera).Spawn();
        camera.Destroy();
        Step();
        Assert.True(node.Exists());
        Assert.Null(node.Get<Camera>());
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_ends_only_that_call()
    {
        // The failing probe reports nowhere, so the notes show only that its neighbour runs
        // undisturbed.
        new Node("Pair", new Probe("a", _ => { }) { WhenCreated = Fail, WhenUpdated = Fail }, Probe("b")).Spawn();
        Step(2);
        // One failure from the created hook and one from each of two updates: a throw does not
        // switch the component off. They must be taken, or the fixture fails the test when
        // disposed.
        Assert.Equal(["burnt", "burnt", "burnt"], TakeFailures());
        Noted("b created, b enabled, b start, b update, b late, b update, b late");

        static void Fail() => throw new InvalidOperationException("burnt");
    }

    [Fact]
    public void A_scene_change_ends_the_old_scene_first_and_spares_what_is_always_alive()
    {
        var manager = new Node("Manager").Spawn();
        manager.KeepAlive();
        // Survives the scene change only through its parent, as it is not kept alive itself.
        var guest = new Node("Guest").Spawn(manager);
        new Node("Old", Probe("old")).Spawn();
        var load = Scenes.Load(
            () => new Node("Map", new Node("A", Probe("a")), new Node("B", Probe("b"))),
            allowActivation: false
        );
        // Without permission to activate, the load stops at ready however many frames pass, and
        // the old scene keeps running.
        Step(3);
        Assert.Equal(SceneLoad.Ready, load.Progress);
        ForgetNotes();

        load.AllowActivation = true;
        // One step covers the whole change: the old scene is torn down, then the new one is
        // created, enabled and given its first frame.
        Step();
        Noted(
            "old disabled, old destroyed, a created, b created, a enabled, b enabled, a start, b start, a update, b update, a late, b late"
        );
        Assert.True(load.IsDone && guest.IsShown);
        Assert.Equal("Map", Scenes.ActiveName);
        // The scene's root lends its name to the scene but is not listed among its nodes.
        Assert.Equal(["A", "B", "Manager", "Guest"], Scenes.Nodes().Select(node => node.Name));
    }

    [Fact]
    public void A_scene_that_cannot_be_built_leaves_the_old_one_standing()
    {
        var old = new Node("Old").Spawn();
        var load = Scenes.Load(() => throw new InvalidOperationException("no such truck"));
        Step();
        Assert.Equal(["no such truck"], TakeFailures());
        Assert.NotNull(load.Failure);

        // The builder itself succeeds here; the scene is refused because its root carries a
        // canvas.
        Scenes.Load(() => new Node("Map", new Canvas()));
        Step();
        Assert.Contains("give its Canvas a node of its own", Assert.Single(TakeFailures()));
        Assert.True(old.IsShown);
    }

    /// <summary>
    /// Shares its name with the type: a plain call lands here, while "new Probe" makes the type
    /// directly.
    /// </summary>
    private Probe Probe(string name) => new(name, Note);
}
