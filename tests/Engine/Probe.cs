/*
 * Makes engine hooks visible to tests. The engine calls a hook, the hook hands its name to the
 * delegate the test supplied, and the created and update hooks then run an optional callback.
 */
namespace Brisketvale.Tests;

/// <summary>Reports each of its hooks as "name hook".</summary>
internal sealed class Probe(string name, Action<string> report) : Component
{
    public Action? WhenCreated { get; init; }
    public Action? WhenUpdated { get; init; }

    protected override void OnCreated()
    {
        // Reported before the callback runs, so a callback that throws or hides the node still
        // leaves its note.
        Report("created");
        WhenCreated?.Invoke();
    }

    protected override void OnEnabled() => Report("enabled");

    protected override void OnStart() => Report("start");

    protected override void OnUpdate()
    {
        Report("update");
        WhenUpdated?.Invoke();
    }

    protected override void OnLateUpdate() => Report("late");

    protected override void OnDisabled() => Report("disabled");

    protected override void OnDestroyed() => Report("destroyed");

    private void Report(string hook) => report($"{name} {hook}");
}

/// <summary>A component with no behaviour, to own routines.</summary>
internal sealed class Idler : Component;
