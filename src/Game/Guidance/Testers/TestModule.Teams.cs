/*
 * Handles the tester buttons for teams and global chat. A press starts the work and returns at
 * once. Where the work reports a result, a helper awaits it and shows the outcome as a toast.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

// The team buttons: made-up players and teams for the team screens, and the clean-up of the stored teams.
public sealed partial class TestModule
{
    public void WriteTestPlayers() =>
        Report(TeamTesterTools.WriteTestPlayers(), "Test players written", "Test players not written").Forget();

    public void DeleteBrokenTeams() => Count(TeamManager.DeleteNulliDTeams(), "Broken teams deleted: {0}").Forget();

    public void DeleteEveryTeam() => Count(TeamManager.DeleteAllTeams(), "Teams deleted: {0}").Forget();

    public void SendGlobalTestMessage() => GlobalChatManager.Instance?.Tst_OnSendGlobalMessage();

    public void DeleteOldestGlobalMessage() => GlobalChatManager.Instance?.Tst_OnDeleteMessages().Forget();

    public void DeleteGlobalChat()
    {
        // With no chat manager there is no task to count, so the press does nothing and shows no
        // toast.
        if (GlobalChatManager.Instance is { } store)
            Count(store.Tst_OnDeleteAllGlobalChatData(), "Global chat documents deleted: {0}").Forget();
    }

    private static async Task Report(Task<bool> work, string done, string failed) =>
        Toast(Tr(await work ? done : failed));

    /// <summary>
    /// The awaited count fills the {0} of the text, as in "Teams deleted: 3".
    /// </summary>
    private static async Task Count(Task<int> work, string done) => Toast(Tr(done, await work));

    /// <summary>
    /// The helpers above have already translated the text, so the toast must not translate it
    /// again.
    /// </summary>
    private static void Toast(string text) =>
        ToastMessageController.THIS?.ShowToastMessage(text, wantToApplyMultiLanguage: false);
}
