/*
 * Answers both join notices with false before the call returns, storing nothing; a null callback
 * is simply skipped.
 */
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

// Pending: owner builds this
public static class MessageSendHalper
{
    public static void SendJoinRequest(LBUserDetail user, TeamDetail team, Action<bool>? callback) =>
        callback?.Invoke(false);

    public static void SendJoinedMessage(LBUserDetail user, string teamId, Action<bool>? callback) =>
        callback?.Invoke(false);
}
