// Pending: lists builds this
namespace Brisketvale.Game.Social;

public sealed class RecyclableScroller_TeamDetails : Component
{
    public static RecyclableScroller_TeamDetails Create(bool isLocal, float width, float height)
    {
        var list = new RecyclableScroller_TeamDetails();
        // Node and list are made as a pair, the node named after the type; only the list is handed
        // back.
        _ = new Node(nameof(RecyclableScroller_TeamDetails), list).Sized(width, height);
        return list;
    }
}
