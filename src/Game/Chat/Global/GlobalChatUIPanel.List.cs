namespace Brisketvale.Game.Chat;

public sealed partial class GlobalChatUIPanel
{
    private Node CreateList(float width, float height) => new Node("List").Sized(width, height);

    private void OnOpenList() { }

    private void HideRows() { }

    private IEnumerator<Wait> Fill(List<GlobalChatData> records)
    {
        yield return Wait.NextFrame;
    }

    private void ShowFilled() { }

    private void OnGlobalChatDataAdded(GlobalChatData data) { }

    private void OnGlobalChatDataModified(GlobalChatData data) { }

    private void OpenStickers() { }
}
