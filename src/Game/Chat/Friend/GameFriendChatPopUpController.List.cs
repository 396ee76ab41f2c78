namespace Brisketvale.Game.Chat;

public sealed partial class GameFriendChatPopUpController
{
    public Node setChatHeight = null!;

    public IEnumerator<Wait> MessageGenerateCoroutine(List<Social.GameFriendChatData> messages)
    {
        yield break;
    }

    public void Clear() { }

    public void Regen() => Clear();

    public void GoToBottom() { }

    private static Node CreateList(GameFriendChatPopUpController chat) =>
        chat.setChatHeight = new Node("List").Sized(ListWidth, ListHeight);
}
