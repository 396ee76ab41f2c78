namespace Brisketvale.Engine;

/// <summary>What the player is doing in this frame.</summary>
public static class Input
{
    public static bool WasPressed => Queue.Delivered == InputKind.Press;
    public static bool WasReleased => Queue.Delivered == InputKind.Release;
    public static bool IsHeld => Queue.IsHeld;
    public static bool BackPressed => Queue.Delivered == InputKind.Back;

    /// <summary>Real seconds since the last press was handed out: one long ago, or none, is infinity.</summary>
    public static double SecondsSincePress => Time.Real - Queue.PressedAt;

    /// <summary>Whether the host has sent input that is still to be handed out.</summary>
    public static bool IsPending => !Queue.IsIdle;

    /// <summary>The pointer on the screen.</summary>
    public static Vector2 Position => Queue.Position;

    public static Vector2 WorldPosition => Screen.ToWorld(Position);

    /// <summary>The characters typed, with '\b' for backspace and '\n' for enter.</summary>
    public static string Typed => Queue.Typed;

    /// <summary>Whether an interface element lies under the pointer.</summary>
    public static bool IsOverInterface => Queue.HitTest(Position).Element is not null;

    /// <summary>False keeps presses from the interface. Colliders still get them.</summary>
    public static bool InterfaceEnabled
    {
        get => Queue.InterfaceEnabled;
        set => Queue.InterfaceEnabled = value;
    }

    /// <summary>The frontmost collider at a point of the world, whatever interface covers it.</summary>
    public static Collider? ColliderAt(Vector2 world)
    {
        var screen = Screen.FromWorld(world);
        var surfaces = Stage.Current.Visible();
        for (var i = surfaces.Length - 1; i >= 0; i--)
            if (surfaces[i].Surface is Collider box && surfaces[i].Contains(screen))
                return box;
        return null;
    }

    private static InputQueue Queue => Stage.Current.Input;
}
