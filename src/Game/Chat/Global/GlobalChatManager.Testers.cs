using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

// The tester panel's tools for the global chat; the store takes them from testers' accounts alone.
public sealed partial class GlobalChatManager
{
    /// <summary>The sender of the test message; the player when blank.</summary>
    public string Tst_UserId = "";

    public string Tst_Message = "Test message";
    public MessageType Tst_MessageType = MessageType.ChatType;

    /// <summary>The places in <see cref="currentGlobalChatData"/> of the messages that the test removal takes out.</summary>
    public List<int> messagesToDelete = [0];

    private static bool CanTest =>
        !string.IsNullOrWhiteSpace(CurrentUser.User.ID) && FirebaseDocumentPaths.IsFirebaseInitialized();

    public void Tst_OnSendGlobalMessage()
    {
        if (!CanTest)
            return;
        var sender = string.IsNullOrWhiteSpace(Tst_UserId) ? CurrentUser.User.ID : Tst_UserId;
        OnSendGlobalChatMessage(sender, Tst_Message, (int)Tst_MessageType);
    }

    /// <summary>Deletes every sender's document of the chat, and answers how many went.</summary>
    public async Task<int> Tst_OnDeleteAllGlobalChatData()
    {
        if (!CanTest || FirebaseDocumentPaths.GetGlobalChatCollection is not { } chat)
            return 0;
        var total = 0;
        try
        {
            foreach (var document in (await chat.GetAsync()).Documents)
            {
                await document.Reference.DeleteAsync();
                DBKeys.deleteCount++;
                total++;
            }
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The global chat could not be deleted: {failure.Message}");
        }
        DebugClass.DebugNormalMessage("Delete Condition Check ::  Tst_OnDeleteAllGlobalChatData  Total :: " + total);
        return total;
    }

    public Task Tst_OnDeleteMessages() =>
        CanTest
            ? DeleteGlobalChatMessage([
                .. messagesToDelete
                    .Where(index => index >= 0 && index < currentGlobalChatData.Count)
                    .Select(index => currentGlobalChatData[index]),
            ])
            : Task.CompletedTask;
}
