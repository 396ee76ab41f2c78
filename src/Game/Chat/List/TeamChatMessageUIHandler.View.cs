namespace Brisketvale.Game.Chat;

public sealed partial class TeamChatMessageUIHandler
{
    /// <summary>The team chat's list of the given size, with its sizer and its watch on the list's top.</summary>
    public static Node Create(float width, float height)
    {
        var handler = new TeamChatMessageUIHandler
        {
            infiniteScroll = InfiniteScroll_Chat.Create(() => MainMessage.Create(width), width, height),
            chatMessageContentSetter = ChatMessageContentSetter.Create(width),
        };
        handler.uiScrollRect = handler.infiniteScroll.Scroll;
        return new Node(
            "TeamChatMessages",
            handler,
            new ScrollPositionDetector(handler.uiScrollRect),
            handler.infiniteScroll.Node,
            handler.chatMessageContentSetter.Node
        ).Sized(width, height);
    }
}
