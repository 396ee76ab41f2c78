/*
 * Copies a target's position plus an offset to its own node, on each update while enabled and
 * whenever RaiseOnUpdateContentFollower is called, so a caller can place the enabled followers
 * without waiting for the next update.
 */
namespace Brisketvale.Game.UI;

public enum FollowerType
{
    ANCHORED_POSITION_FOLLOWER,
    WORLD_POSITION_FOLLOWER,
}

/// <summary>Keeps its node at an offset from another: every frame, and at once on the broadcast.</summary>
public sealed class ContentFollower(Node target, FollowerType followerType, Vector2 offset = default) : Component
{
    private static event Action? onUpdateContentFollower;

    public static void RaiseOnUpdateContentFollower() => onUpdateContentFollower?.Invoke();

    public void UpdateContentFollower()
    {
        if (followerType == FollowerType.ANCHORED_POSITION_FOLLOWER)
            Node.AnchoredPosition = target.AnchoredPosition + offset;
        else
            Node.Position = target.Position + offset;
    }

    protected override void OnEnabled() => onUpdateContentFollower += UpdateContentFollower;

    /// <summary>
    /// The event is static and would otherwise keep calling this follower, and hold it in memory,
    /// after it is disabled.
    /// </summary>
    protected override void OnDisabled() => onUpdateContentFollower -= UpdateContentFollower;

    protected override void OnUpdate() => UpdateContentFollower();
}
