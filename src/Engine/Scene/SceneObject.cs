using System.Diagnostics.CodeAnalysis;

namespace Brisketvale.Engine;

/// <summary>A node or a component. Once destroyed it counts as absent, yet stays callable.</summary>
public abstract class SceneObject
{
    /// <summary>The node itself, or the node that carries this component.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked for destruction at the end of this frame, itself or along with a node above.</summary>
    internal bool IsDoomed { get; set; }

    /// <summary>Marked for destruction itself, so that moving it elsewhere doesn't save it.</summary>
    internal bool IsCondemned { get; set; }

    /// <summary>Destroys this object at the end of the frame. A component leaves its node behind.</summary>
    public void Destroy()
    {
        if (IsCondemned)
            return;
        IsCondemned = true;
        SpreadDoom(true);
        Stage.Current.Doomed.Enqueue(this);
    }

    /// <summary>Destroys this object after <paramref name="seconds"/> of scaled time.</summary>
    public void Destroy(float seconds) => CallAfter(seconds, Destroy);

    /// <summary>Calls back after scaled time. The call outlives hiding and ends with this object.</summary>
    public Routine CallAfter(float seconds, Action call) => CallAfter(Wait.Seconds(seconds), call);

    /// <summary>Calls back after any wait. The call outlives hiding and ends with this object.</summary>
    public Routine CallAfter(Wait wait, Action call)
    {
        return Stage.Current.Routines.Start(this, Steps(), isCall: true);

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            call();
        }
    }

    /// <summary>Cancels every pending <see cref="CallAfter(float, Action)"/> of this object.</summary>
    public void CancelCalls() => Stage.Current.Routines.StopAll(this, calls: true);

    internal virtual void SpreadDoom(bool isDoomedAbove) => IsDoomed = isDoomedAbove || IsCondemned;

    internal abstract void Dismantle();
}

public static class SceneObjectPresence
{
    /// <summary>The only right test for a scene object: false for null and for a destroyed one.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? self) => self is { IsDestroyed: false };

    /// <summary>The object while it exists, else null, so that <c>?.</c> and <c>??</c> are safe after it.</summary>
    public static T? OrNull<T>(this T? self)
        where T : SceneObject => self.Exists() ? self : null;
}
