/*
 * Takes a component from creation through enabling and frame hooks to destruction. Node calls
 * Create on a whole batch and only then SyncLive, so an enabled hook finds the rest of its batch
 * created. SyncLive enlists the component with FrameHooks, which later calls Run.
 */
namespace Brisketvale.Engine;

public abstract partial class Component
{
    /// <summary>The per-frame hooks whose lists hold this component.</summary>
    internal FrameHook Listed { get; set; }

    internal bool IsCreated => isCreated;

    internal void Create()
    {
        if (isCreated || IsDestroyed || !Node.IsShown)
            return;
        // Set before the hook, so that a hook which hides and shows the node again cannot cause a
        // second OnCreated.
        isCreated = true;
        Log.Guard(this, static self => self.OnCreated());
    }

    /// <summary>Fires the enabled or the disabled hook, if the component's state calls for one.</summary>
    internal void SyncLive()
    {
        var live = isCreated && enabled && Node.IsShown && !IsDestroyed;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
        {
            Stage.Current.Hooks.Enlist(this, isStarted);
            Log.Guard(this, static self => self.OnEnabled());
        }
        else
            Log.Guard(this, static self => self.OnDisabled());
    }

    internal void Run(FrameHook hook)
    {
        // Start passes only while isStarted is false, the other hooks only once it is true: Update
        // before the start compares false with false and returns.
        if (IsDoomed || isStarted == (hook == FrameHook.Start))
            return;
        isStarted = true;
        try
        {
            switch (hook)
            {
                case FrameHook.Start:
                    OnStart();
                    break;
                case FrameHook.FixedStep:
                    OnFixedStep();
                    break;
                case FrameHook.Update:
                    OnUpdate();
                    break;
                case FrameHook.LateUpdate:
                    OnLateUpdate();
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Error($"{this}: {failure.Message}", failure);
        }
    }

    internal override void Dismantle()
    {
        if (IsDestroyed)
            return;
        // Goes through SyncLive, so a live component hears OnDisabled before OnDestroyed.
        Enabled = false;
        if (Node.IsShown)
            ShownChanged(false);
        AnnounceDestruction();
        IsDestroyed = true;
        Node.Remove(this);
    }

    internal void AnnounceDestruction()
    {
        if (isCreated)
            Log.Guard(this, static self => self.OnDestroyed());
    }

    /// <summary>A twin with the same field values that has not lived yet.</summary>
    internal Component Twin()
    {
        var twin = (Component)MemberwiseClone();
        twin.isCreated = twin.isStarted = twin.IsLive = twin.IsCondemned = false;
        // With the copied marks, Enlist would take the twin for listed and never add it.
        twin.Listed = FrameHook.None;
        return twin;
    }
}
