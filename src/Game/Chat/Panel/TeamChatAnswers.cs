using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The writes of a team mate's answers in the chat: a help with lives, a gift's claim and the leader's yes to a join
/// request. Each adds to what the store holds, in one transaction, so that two team mates answering at once both
/// count; and each runs to its end by itself, whatever becomes of the message's row on screen.
/// </summary>
public static class TeamChatAnswers
{
    /// <summary>What came of the leader's yes to a join request.</summary>
    public enum Join
    {
        /// <summary>The profile names the team, and the team lists the player.</summary>
        Joined,

        /// <summary>The player's profile names another team already.</summary>
        InOtherTeam,

        /// <summary>The profile could not be read or written; nothing changed.</summary>
        Failed,
    }

    /// <summary>
    /// The rest of a help, once its coins are paid: the helper's and the asker's counts, then the helper's entry in the
    /// request with the life in the asker's mailbox, in one commit. Answers the number of helps the request then
    /// holds, or null when the store did not take the entry (the request is gone or full, or the helper helped it
    /// today).
    /// </summary>
    public static async Task<int?> GiveHelp(LBUserDetail helper, string teamId, string requesterId, long messageTime)
    {
        helper.Help++;
        var isCounted = await UserManager.UpdateUserToServerAsync(helper);
        if (AllUsers.GetUserDetail(requesterId) is { } known)
            known.Request++;
        await RaiseRequests(requesterId);
        if (isCounted && CurrentTeam.IsInitialized())
            await CountTeamHelp(teamId);
        var life = LifeReqSendGetFunctionality.LifeFrom(helper.ID, requesterId);
        return await AddHelp(teamId, requesterId, messageTime, helper.ID, life);
    }

    /// <summary>
    /// Adds the helper's entry to the stored life request: the next number and the helper's id, with the time now,
    /// and with it the life, when given. Null when the request is not stored, cannot be read, is full, or holds the
    /// helper's entry of today.
    /// </summary>
    public static async Task<int?> AddHelp(
        string teamId,
        string requesterId,
        long messageTime,
        string helperId,
        DocumentWrite? life = null
    )
    {
        var field = MessageTypesClass.FieldOf(messageTime);
        var now = StoreClock.Now;
        return await Transaction(
            ChatDocument(teamId, requesterId),
            stored =>
            {
                if (Body(stored, field, MessageType.RequestingHeartType) is not { } request)
                    return new TransactionStep<int?>(null);
                var (count, total, helpers) = ChatHandler.GetHeartCountFromStringFormat(request);
                if (count >= total || HasHelpedOn(helpers, helperId, now))
                    return new TransactionStep<int?>(null);
                var helped = count + 1;
                if (!helpers.TryAdd($"{helped}_{helperId}", now.Ticks))
                    return new TransactionStep<int?>(null);
                var text = ChatHandler.SetHeartCountIntoStringFormat(helped, total, helpers);
                return new TransactionStep<int?>(helped, Entry(field, MessageType.RequestingHeartType, text))
                {
                    Also = life is null ? null : [life],
                };
            },
            "A help could not be added to a life request"
        );
    }

    /// <summary>
    /// Adds the claimer's id to the stored gift: true once it is added, false when the gift is not stored or lists the
    /// claimer already, null when the store could not be asked or refused.
    /// </summary>
    public static async Task<bool?> AddClaim(string teamId, string authorId, long messageTime, string claimerId)
    {
        var field = MessageTypesClass.FieldOf(messageTime);
        return await Transaction<bool?>(
            ChatDocument(teamId, authorId),
            stored =>
            {
                if (Body(stored, field, MessageType.CookPassType) is not { } gift)
                    return new TransactionStep<bool?>(false);
                var (reward, amount, claimers) = ChatHandler.GetCookPassClaimMsg(gift);
                if (claimers.Contains(claimerId))
                    return new TransactionStep<bool?>(false);
                var text = ChatHandler.SetCookPassClaimUsersMsg(reward, amount, [.. claimers, claimerId]);
                return new TransactionStep<bool?>(true, Entry(field, MessageType.CookPassType, text));
            },
            "A gift's claim could not be added"
        );
    }

    /// <summary>
    /// The leader's yes: the requester's profile is given the team first, while their request still stands in the
    /// chat; then the request goes, the joined notice is posted and the team lists and counts them.
    /// </summary>
    public static async Task<Join> AcceptJoin(LBUserDetail requester, string teamId, MessageTypesClass request)
    {
        if (!string.IsNullOrWhiteSpace(requester.TeamID))
            return Join.InOtherTeam;
        requester.TeamID = teamId;
        if (!await UserManager.UpdateUserToServerAsync(requester, LBUserDetail.Keys.TeamID))
        {
            requester.TeamID = "";
            return Join.Failed;
        }
        AllUsers.AddOrUpdateUserToAllUser(requester);
        await Callback<bool>(done => Team_Chat_Operations.DeleteMessage(teamId, request, done));
        await Delay.Seconds(0.05f);
        await Callback<bool>(done => MessageSendHalper.SendJoinedMessage(requester, teamId, done));
        var (isListed, team) = await TeamManager.AddMemberToServer(teamId, requester);
        if (isListed && team is not null)
        {
            AllTeams.AddOrUpdateTeamToAllTeam(team);
            CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
        }
        return Join.Joined;
    }

    /// <summary>
    /// The team's count of helps is stored, so that it lasts beyond this device's copy of the team and survives the
    /// next write of the team by any member.
    /// </summary>
    private static async Task CountTeamHelp(string teamId)
    {
        var (isWritten, team) = await TeamManager.ChangeTeamOnServer(
            teamId,
            stored =>
            {
                stored.Help++;
                return true;
            }
        );
        if (!isWritten || team is null)
            return;
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
    }

    /// <summary>Whether the helper's entry of that day is among the request's entries, each keyed by number and id.</summary>
    public static bool HasHelpedOn(IEnumerable<KeyValuePair<string, long>> helpers, string helperId, DateTime day) =>
        helpers.Any(entry =>
            entry.Key.Split('_') is [_, var id, ..]
            && id == helperId
            && entry.Value is >= 0 and <= 3_155_378_975_999_999_999
            && new DateTime(entry.Value, DateTimeKind.Utc).Date >= day.Date
        );

    /// <summary>Raises the asker's count of lives received by one, as the store holds it.</summary>
    private static async Task RaiseRequests(string requesterId)
    {
        if (InternetConnection.IsInternetOff || FirebaseDocumentPaths.GetLBUserData(requesterId) is not { } profile)
            return;
        var now = StoreClock.UnixSeconds;
        await Transaction(
            profile,
            stored =>
                stored.Exists
                    ? new TransactionStep<bool>(
                        true,
                        new Dictionary<string, object>
                        {
                            [LBUserDetail.Keys.Request] = Number(stored.ToDictionary(), LBUserDetail.Keys.Request) + 1,
                            [LBUserDetail.Keys.LastUpdateTime] = now,
                        }
                    )
                    : new TransactionStep<bool>(false),
            "A team mate's count of lives received could not be raised"
        );
    }

    private static DocumentReference? ChatDocument(string teamId, string userId)
    {
        if (string.IsNullOrWhiteSpace(teamId) || string.IsNullOrWhiteSpace(userId))
            return null;
        try
        {
            return FirebaseDocumentPaths.GetChatUserDoc(teamId, userId);
        }
        catch (ArgumentException badId)
        {
            DebugClass.DebugErrorMessage($"No team chat lies there: {badId.Message}");
            return null;
        }
    }

    /// <summary>The text of the stored message of that field when it is of that kind, else null.</summary>
    private static string? Body(DocumentSnapshot stored, string field, MessageType kind) =>
        stored.ToDictionary().GetValueOrDefault(field) is string value
        && value.StartsWith($"{kind}:", StringComparison.Ordinal)
            ? value[(kind.ToString().Length + 1)..]
            : null;

    private static Dictionary<string, object> Entry(string field, MessageType kind, string text) =>
        new() { [field] = $"{kind}:{text}" };

    private static long Number(IReadOnlyDictionary<string, object?> fields, string key) =>
        Convert.ToInt64(fields.GetValueOrDefault(key) ?? 0, CultureInfo.InvariantCulture);

    /// <summary>The transaction's answer; its default when offline, without a document, or when it failed.</summary>
    private static async Task<T?> Transaction<T>(
        DocumentReference? document,
        Func<DocumentSnapshot, TransactionStep<T?>> step,
        string failure
    )
    {
        if (InternetConnection.IsInternetOff || APIHandler.IsCommingSoon || document is null)
            return default;
        try
        {
            var result = await document.RunTransactionAsync(stored =>
            {
                try
                {
                    return step(stored);
                }
                catch (FormatException damaged)
                {
                    DebugClass.DebugErrorMessage($"{failure}: {damaged.Message}");
                    return new TransactionStep<T?>(default);
                }
            });
            DBKeys.readCount++;
            return result;
        }
        catch (ServiceException refused)
        {
            StoreWrites.Tell(failure, refused);
            return default;
        }
    }

    private static Task<T> Callback<T>(Action<Action<T>> start)
    {
        var answer = new TaskCompletionSource<T>();
        start(answer.SetResult);
        return answer.Task;
    }
}
