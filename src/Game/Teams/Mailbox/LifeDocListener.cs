/*
 * Keeps one listener on the signed-in player's mailbox document and turns its fields into waiting
 * lives. ListenLivesMails checks the state, empties the copy in LifeReqSendGetFunctionality and
 * registers; from then on OnSnapshot adds unseen entries to that copy and passes them to
 * LifeSendGetManager. IsMailsLoaded and LastLoadMailUserID change together and decide whether a
 * later call registers again or returns early.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>Listens to the signed-in player's own mailbox, and hands each new life to the copy and the mailbox popup.</summary>
public static class LifeDocListener
{
    public static ListenerRegistration? LifeDoc_Listener { get; private set; }

    /// <summary>A snapshot of the listened mailbox has been taken in.</summary>
    public static bool IsMailsLoaded { get; private set; }

    /// <summary>
    /// After a change of player this still names the former one until the new mailbox's first
    /// snapshot, so IsMailsLoaded means nothing without comparing this id.
    /// </summary>
    public static string LastLoadMailUserID { get; private set; } = "";

    /// <summary>Listens to this player's mailbox, once: again for the same player, only before its first snapshot.</summary>
    public static void ListenLivesMails(string userId)
    {
        if (APIHandler.IsCommingSoon || InternetConnection.IsInternetOff || !SignInState.IsLoggedIn)
            return;
        if (string.IsNullOrWhiteSpace(userId))
            return;
        if (LifeReqSendGetFunctionality.IsLivesDataNull())
            LifeReqSendGetFunctionality.InitializeLivesData();
        if (IsMailsLoaded && LastLoadMailUserID == userId)
            return;
        // The former listener goes first, or two would feed the same copy.
        LifeDoc_Listener?.Stop();
        LifeDoc_Listener = null;
        // Emptying the copy drops the former player's lives and lets TryAdd accept every entry of
        // the coming snapshot, which is what brings them to the popup.
        LifeReqSendGetFunctionality.InitializeLivesData();
        if (LifeReqSendGetFunctionality.Mailbox(userId) is not { } mailbox)
            return;
        try
        {
            LifeDoc_Listener = mailbox.Listen(snapshot => OnSnapshot(snapshot, userId), OnFailure);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The mailbox could not be listened to: {failure.Message}");
        }
    }

    private static void OnSnapshot(DocumentSnapshot snapshot, string userId)
    {
        // A mailbox that does not exist leaves the flags as they were, so a player not yet marked
        // as loaded is registered again by the next call.
        if (!snapshot.Exists)
            return;
        if (!SignInState.IsLoggedIn)
            LifeDoc_Listener?.Stop();
        try
        {
            DBKeys.readCount++;
            // Each snapshot carries the whole document, so TryAdd, tested last, lets through just
            // the seconds not yet held. A field "1200" valued "u7:Ann" gives time 1200, giver u7
            // and name Ann; a name that is no number, or a value without a colon, is passed over.
            foreach (var (name, value) in snapshot.ToDictionary())
                if (
                    long.TryParse(name, out var time)
                    && $"{value}".Split(':') is [var giver, var giverName, ..]
                    && LifeReqSendGetFunctionality.LivesData?.TryAdd(time, $"{value}") == true
                )
                    LifeSendGetManager.THIS?.AddLivesInDictionary(
                        time,
                        giver,
                        giverName,
                        HeartHelpSourceChat.TEAM_CHAT
                    );
            (IsMailsLoaded, LastLoadMailUserID) = (true, userId);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ServiceException)
        {
            (IsMailsLoaded, LastLoadMailUserID) = (false, "");
            DebugClass.DebugErrorMessage($"The mailbox's change could not be taken in: {failure.Message}");
        }
    }

    /// <summary>A listener that failed is started again by the next call.</summary>
    private static void OnFailure(ServiceException failure)
    {
        (IsMailsLoaded, LastLoadMailUserID) = (false, "");
        // Clearing the flags is what lets ListenLivesMails get past its early return for the same
        // player.
        DebugClass.DebugErrorMessage($"The mailbox is no longer heard: {failure.Message}");
    }
}
