namespace Brisketvale.Engine;

/// <summary>A piece of look or behaviour on a node. Override the hooks to take part in its life.</summary>
public abstract partial class Component : SceneObject
{
    private bool enabled = true;
    private bool isCreated;
    private bool isStarted;

    /// <summary>Switching a component off stops its updates; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (isCreated)
                SyncLive();
        }
    }

    /// <summary>Switched on, on a node that is shown: between the enabled and the disabled hook.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Runs <paramref name="steps"/> to its first wait now. It dies when the node is hidden.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) =>
        Node.IsShown ? Stage.Current.Routines.Start(this, steps, isCall: false) : Routine.Ended;

    public void StopAllRoutines() => Stage.Current.Routines.StopAll(this, calls: false);

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the node is first shown, even if the component is switched off.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Every <see cref="Time.FixedStep"/> of scaled time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only a component that was created hears of its destruction.</summary>
    protected virtual void OnDestroyed() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    protected internal virtual void OnPause(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>The node was shown or hidden. Comes before any hook, and to a switched-off component too.</summary>
    internal virtual void OnShownChanged(bool isShown) { }

    /// <summary>The one way in to <see cref="OnShownChanged"/>, which keeps the stage's lists of shown components.</summary>
    internal void ShownChanged(bool isShown)
    {
        Stage.Current.Shown.Note(this, isShown);
        OnShownChanged(isShown);
    }

    /// <summary>This component is a fresh copy: forget whatever belongs to the original alone.</summary>
    internal virtual void OnCopied() { }
}
