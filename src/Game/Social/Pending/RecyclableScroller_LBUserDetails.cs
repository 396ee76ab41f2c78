// Pending: lists builds this
namespace Brisketvale.Game.Social;

public sealed class RecyclableScroller_LBUserDetails : Component
{
    public static RecyclableScroller_LBUserDetails Create(bool isLocal, float width, float height)
    {
        var list = new RecyclableScroller_LBUserDetails();
        // The list is put into its sized node before it is returned, so the caller gets a
        // component that already has its place.
        _ = new Node(nameof(RecyclableScroller_LBUserDetails), list).Sized(width, height);
        return list;
    }
}
