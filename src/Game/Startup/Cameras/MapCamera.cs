/*
 * Turns pointer movement into horizontal camera movement within the map's bounds. Each frame
 * OnUpdate first continues a running glide and then, unless panning is blocked, lets FollowPointer
 * read the pointer. Both move the camera through PanCamera, which works from the difference to
 * lastPanPosition and then stores the new position there. The bounds start at zero, so a pan holds
 * the camera at x 0 until SetCameraBounds has been called.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Pans its camera along a wide map: it follows a drag, and glides on after the release.</summary>
public sealed partial class MapCamera : Component
{
    public const float PanSpeed = 95;

    private const float xSpeedFactor = 0.2f;
    private const float GlideFriction = 0.9f;
    private const float TabletAspect = 1.5f;
    private const float TabletReach = 1.2f;
    private const float TapTolerance = 0.1f;

    private Vector2 lastPanPosition;
    private Vector2 panVelocity;
    /// <summary>
    /// These two hold camera positions, at the press and at the last held frame, so the glide after
    /// a release does not count.
    /// </summary>
    private Vector2 CamDistance1;
    private Vector2 CamDistance2;
    private bool mouseOrTouchStarted;
    private bool isVelocityPanning;
    private bool isIpad;
    private float startBound;
    private float endBound;

    public static MapCamera? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsScreenScrollAllowed { get; private set; } = true;
    public bool isScrollViewDragging { get; private set; }

    public Vector2 GetCameraPosition() => Node.Position;

    /// <summary>The last press was a tap: it did not move the camera.</summary>
    public bool CheckSingleTouch() => Vector2.Distance(CamDistance1, CamDistance2) < TapTolerance;

    public void SetCameraBounds(float start, float end)
    {
        (startBound, endBound) = (start, end);
        // Passing the stored position gives no movement, so this only clamps the camera into the
        // new bounds.
        PanCamera(lastPanPosition);
    }

    public void PanCamera(Vector2 newPanPosition)
    {
        var reach = isIpad ? TabletReach : 1;
        // A drag across the full screen width moves the camera 95 * 0.2 = 19 units, opposite to
        // the drag.
        var x = Node.Position.X + (lastPanPosition.X - newPanPosition.X) / Screen.Size.X * PanSpeed * xSpeedFactor;
        // On a tablet-shaped screen, bounds of -10 and 10 become -12 and 12.
        Node.Position = new(Math.Min(Math.Max(x, startBound * reach), endBound * reach), 0);
        lastPanPosition = newPanPosition;
    }

    public void TurnOnBlockerForCamera() => IsScreenScrollAllowed = false;

    public void TurnOffBlockerForCamera(bool instantOff)
    {
        if (instantOff)
            IsScreenScrollAllowed = true;
        else
            CallAfter(0.1f, () => IsScreenScrollAllowed = true);
    }

    public void DragBegin() => isScrollViewDragging = true;

    public void DragEnd() => CallAfter(0.05f, () => isScrollViewDragging = false);

    protected override void OnCreated()
    {
        instance ??= this;
        isIpad = Screen.Aspect < TabletAspect;
    }

    protected override void OnUpdate()
    {
        if (isVelocityPanning)
            Glide();
        // One open popup still allows panning. Being blocked forgets the press, so a drag must
        // begin anew afterwards and the old one starts no glide.
        if (
            IsScreenScrollAllowed
            && !isScrollViewDragging
            && OpenPopupContainer.instance is not { GetOpenPopupCount: > 1 }
        )
            FollowPointer();
        else
            mouseOrTouchStarted = false;
    }

    private void Glide()
    {
        PanCamera(lastPanPosition + panVelocity);
        panVelocity *= GlideFriction;
        // From 10 units a frame, the speed falls below 1 after 22 frames and the glide ends.
        isVelocityPanning = panVelocity.LengthSquared() >= 1;
    }

    private void FollowPointer()
    {
        if (Input.WasPressed)
        {
            (mouseOrTouchStarted, isVelocityPanning) = (true, false);
            (lastPanPosition, panVelocity) = (Input.Position, Vector2.Zero);
            CamDistance1 = CamDistance2 = Node.Position;
        }
        else if (mouseOrTouchStarted && Input.IsHeld)
        {
            // Must be taken before PanCamera overwrites lastPanPosition. The last value before the
            // release becomes the glide's speed.
            panVelocity = Input.Position - lastPanPosition;
            PanCamera(Input.Position);
            CamDistance2 = Node.Position;
        }
        else if (mouseOrTouchStarted)
            (mouseOrTouchStarted, isVelocityPanning) = (false, true);
    }
}
