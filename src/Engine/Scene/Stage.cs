/*
 * Owns the state of one running game and drives it frame by frame. Step moves time on, lets at
 * most one scene load through, then runs hooks, tweens, routines and posted calls in a fixed order
 * before it dismantles what was doomed. Focus, pause and quit reach components through Broadcast
 * instead. The static classes find this state through Current, so a stage must exist before they
 * are used.
 */
namespace Brisketvale.Engine;

/// <summary>The running engine, as its host sees it: make one, step it sixty times a second, draw it.</summary>
public sealed partial class Stage
{
    private double fixedTimeOwed;

    /// <summary>Makes the stage that all of the engine's static classes speak of from now on.</summary>
    public Stage(TimeProvider clock, int seed)
    {
        Timeline = new(clock);
        Random = new(seed);
        LookRandom = new(~seed);
        Roots = [SceneRoot, AlwaysAliveRoot];
        Current = this;
    }

    public static Stage Current { get; private set; } = null!;

    /// <summary>The game has asked to end; the host answers with <see cref="Quit"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public Mixer Mixer { get; } = new();

    internal Timeline Timeline { get; }
    internal Random Random { get; }
    internal Random LookRandom { get; }
    internal FrameHooks Hooks { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal AnimatorRunner Animators { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal MainThread MainThread { get; } = new();
    internal Node SceneRoot { get; } = Node.NewRoot();
    internal Node AlwaysAliveRoot { get; } = Node.NewRoot();
    internal Node[] Roots { get; }
    internal List<Component> Changed { get; } = [];
    internal ShownComponents Shown { get; } = new();
    internal Queue<SceneObject> Doomed { get; } = [];
    internal Queue<SceneLoad> Loads { get; } = [];
    internal Signal SceneChanged { get; } = new();
    internal string SceneName { get; private set; } = "";

    /// <summary>Runs one frame of logic.</summary>
    public void Step()
    {
        using var _ = MainThread.Enter();
        Timeline.Advance();
        AdvanceLoad();
        Input.Deliver();
        Hooks.Run(FrameHook.Start);
        // Frames and fixed steps differ in length, so the remainder carries over. At scale 1 the
        // first frame owes 0.0167 and runs none; the second owes 0.0333, runs one and keeps
        // 0.0133.
        for (fixedTimeOwed += Time.Delta; fixedTimeOwed >= Time.FixedStep; fixedTimeOwed -= Time.FixedStep)
            Hooks.Run(FrameHook.FixedStep);
        Hooks.Run(FrameHook.Update);
        // Tweens go before routines, so a routine that waits for a tween can go on in the frame
        // that ends it.
        Tweens.Advance();
        Routines.Advance();
        MainThread.RunPosted();
        Animators.Advance();
        Hooks.Run(FrameHook.Start);
        Hooks.Run(FrameHook.LateUpdate);
        DestroyDoomed();
        Mixer.Advance(Time.UnscaledDelta);
        Settle();
    }

    /// <summary>Runs game code between steps, such that its awaits resume on the main thread.</summary>
    public void Run(Action call)
    {
        using var _ = MainThread.Enter();
        call();
    }

    public void SetFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        Broadcast(component => component.OnFocus(hasFocus));
    }

    public void SetPaused(bool isPaused)
    {
        Mixer.IsSuspended = isPaused;
        Broadcast(component => component.OnPause(isPaused));
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Runs the quit hooks. No step may follow.</summary>
    public void Quit() => Broadcast(component => component.OnQuit());

    private void Broadcast(Action<Component> hook)
    {
        using var _ = MainThread.Enter();
        // Walks a copy, because hooks may change the tree; the test below then skips components
        // that an earlier hook destroyed.
        foreach (var component in Scenes.All<Component>().ToList())
            if (component.IsCreated && !component.IsDestroyed)
                Log.Guard(component, hook);
    }

    /// <summary>
    /// Looks only at the head of the queue, so a load that is held back also holds back those
    /// behind it. Success and failure both end at progress 1; Failure tells them apart.
    /// </summary>
    private void AdvanceLoad()
    {
        if (!Loads.TryPeek(out var load))
            return;
        load.Progress = SceneLoad.Ready;
        if (!load.AllowActivation)
            return;
        Loads.Dequeue();
        try
        {
            Replace(load.Build());
        }
        catch (Exception failure)
        {
            load.Failure = failure;
            Log.Failure(failure);
        }
        load.Progress = 1;
    }

    private void Replace(Node scene)
    {
        // The check precedes any destruction, so a refused scene leaves the old one whole.
        if (scene.Components is [var lost, ..])
            throw new InvalidOperationException(
                $"Only the children of scene {scene.Name} are loaded: give its {lost.GetType().Name} a node of its own."
            );
        SceneRoot.DestroyChildren();
        // Dismantles now, not at the frame's end, so that the doomed are gone before baked art is
        // freed and the new nodes move in.
        DestroyDoomed();
        Art.FreeBaked();
        SceneName = scene.Name;
        SceneRoot.Adopt(scene);
        SceneChanged.Raise();
    }

    private void DestroyDoomed()
    {
        // Objects doomed while others are dismantled join the queue and go in the same pass.
        while (Doomed.TryDequeue(out var doomed))
            doomed.Dismantle();
    }
}
