using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>What taking one life out of a mailbox did.</summary>
public enum MailRemoval
{
    /// <summary>The store could not be asked, or refused: the entry stays.</summary>
    Failed,

    /// <summary>The mailbox no longer held the entry: another device took it.</summary>
    Missing,

    /// <summary>This removal took the entry out.</summary>
    Removed,
}

/// <summary>
/// The lives mailbox: each life that a player gives another is one field of the receiver's mailbox document, named by
/// the second it was given and valued by the giver's id, a colon and the giver's name. It also keeps the signed-in
/// player's own mailbox as last heard.
/// </summary>
public static class LifeReqSendGetFunctionality
{
    /// <summary>The name a giver goes by when their profile has none.</summary>
    public const string UnnamedGiver = "Playmate";

    /// <summary>The signed-in player's mailbox as last heard, by second; null until first made.</summary>
    public static OrderedDictionary<long, string>? LivesData { get; private set; }

    public static int GetLivesDocDataCount => LivesData?.Count ?? 0;

    private static bool IsOff => APIHandler.IsCommingSoon || InternetConnection.IsInternetOff;

    public static bool IsLivesDataNull() => LivesData is null;

    public static void InitializeLivesData() => LivesData = [];

    /// <summary>The field that holds a life given at this second.</summary>
    public static string FieldOf(long time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The write that gives one life from <paramref name="helpUserId"/> to <paramref name="userId"/>: the one field of
    /// the life, merged into the receiver's mailbox. The store takes it only in the commit of the giver's answer to a
    /// life request of the receiver. None while teams are closed, offline, signed out, before the players and teams
    /// have loaded, or for a player the directory does not know.
    /// </summary>
    public static DocumentWrite? LifeFrom(string helpUserId, string userId)
    {
        if (IsOff || !SignInState.IsLoggedIn || !APIHandler.THIS.IsLoadedUsersAndTeams)
            return null;
        if (string.IsNullOrWhiteSpace(userId) || string.IsNullOrWhiteSpace(helpUserId))
            return null;
        if (AllUsers.GetUserDetail(userId) is null || AllUsers.GetUserDetail(helpUserId) is not { } giver)
            return null;
        if (Mailbox(userId) is not { } mailbox)
            return null;
        var time = StoreClock.UnixSeconds;
        var name = string.IsNullOrWhiteSpace(giver.DisplayName) ? UnnamedGiver : giver.DisplayName;
        return DocumentWrite.Set(
            mailbox,
            new Dictionary<string, object> { [FieldOf(time)] = $"{helpUserId}:{name}" },
            SetOptions.Merge
        );
    }

    /// <summary>Takes the life of this second out of the player's mailbox.</summary>
    public static void RemoveLifeRequest(string userId, long time) => RemoveLifeRequestAsync(userId, time).Forget();

    /// <summary>
    /// Takes the one field out of the mailbox as it stands, in one transaction, so that a life given meanwhile stays;
    /// the document goes with its last field.
    /// </summary>
    public static async Task<MailRemoval> RemoveLifeRequestAsync(string userId, long time)
    {
        var field = FieldOf(time);
        return await Remove(userId, fields => fields.ContainsKey(field) ? [field] : []);
    }

    /// <summary>Takes up to <paramref name="maxRemoveLives"/> lives out of a mailbox, the first as stored.</summary>
    public static void RemoveLifeRequests(string userId, int maxRemoveLives) =>
        Remove(userId, fields => [.. fields.Keys.Take(Math.Max(0, maxRemoveLives))]).Forget();

    /// <summary>Deletes a player's whole mailbox.</summary>
    public static void DeleteLifeRequestOf(string userId) => Delete(userId).Forget();

    /// <summary>The mailbox of a player, or null before the store has started or for an id that names none.</summary>
    public static DocumentReference? Mailbox(string userId)
    {
        if (string.IsNullOrWhiteSpace(userId))
            return null;
        try
        {
            return FirebaseDocumentPaths.GetLBLifeUserData(userId);
        }
        catch (ArgumentException badId)
        {
            DebugClass.DebugErrorMessage($"No mailbox lies there: {badId.Message}");
            return null;
        }
    }

    private static async Task<MailRemoval> Remove(string userId, Func<Dictionary<string, object?>, string[]> chosen)
    {
        if (IsOff || Mailbox(userId) is not { } mailbox)
            return MailRemoval.Failed;
        try
        {
            var (removal, isDeleted) = await mailbox.RunTransactionAsync(stored =>
            {
                var fields = stored.ToDictionary();
                var removed = chosen(fields);
                if (removed.Length == 0)
                    return new TransactionStep<(MailRemoval, bool)>((MailRemoval.Missing, false));
                if (removed.Length == fields.Count)
                    return TransactionStep<(MailRemoval, bool)>.Delete((MailRemoval.Removed, true));
                return new(
                    (MailRemoval.Removed, false),
                    removed.ToDictionary(name => name, _ => (object)FieldValue.Delete)
                );
            });
            DBKeys.readCount++;
            if (isDeleted)
                DBKeys.deleteCount++;
            else if (removal == MailRemoval.Removed)
                DBKeys.updateCount++;
            return removal;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The mailbox could not be changed: {failure.Message}");
            return MailRemoval.Failed;
        }
    }

    private static async Task Delete(string userId)
    {
        if (IsOff || Mailbox(userId) is not { } mailbox)
            return;
        try
        {
            await mailbox.DeleteAsync();
            DBKeys.deleteCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The mailbox could not be deleted: {failure.Message}");
        }
    }
}
