using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

// The writes answer whether the store took them, so that a flow changes the device and congratulates only after.
public static partial class TeamManager
{
    /// <summary>
    /// Stamps the team and updates its document with the whole record; answers whether it was written. A team whose
    /// document is gone is not made again.
    /// </summary>
    public static async Task<bool> UpdateTeamToServer(TeamDetail addteam)
    {
        if (IsClosed || TeamDocument(addteam.TeamID) is not { } document)
            return false;
        addteam.LastUpdateTime = StoreClock.UnixSeconds;
        return await Written(document.UpdateAsync(addteam.ToDictionary()), "A team could not be updated");
    }

    /// <summary>Writes the whole record as the team's document, in place of any there; answers whether it was written.</summary>
    public static async Task<bool> AddNewTeamToServer(TeamDetail addteam)
    {
        if (IsClosed || TeamDocument(addteam.TeamID) is not { } document)
            return false;
        if (!await Written(document.SetAsync(addteam.ToDictionary()), "A team could not be created"))
            return false;
        DBKeys.updateCount++;
        return true;
    }

    /// <summary>
    /// Changes the stored team in one transaction, so that what others wrote meanwhile stays: the change is given the
    /// record as the store holds it, and the record is written back, stamped, when the change says so. The change runs
    /// again when another write came between, so it touches nothing but the record. Answers whether the record was
    /// written, and the record as read and changed; none when the team's document is missing or could not be read.
    /// </summary>
    public static async Task<(bool IsWritten, TeamDetail? Team)> ChangeTeamOnServer(
        string teamId,
        Func<TeamDetail, bool> change
    )
    {
        if (IsClosed || string.IsNullOrWhiteSpace(teamId) || TeamDocument(teamId) is not { } document)
            return (false, null);
        var now = StoreClock.UnixSeconds;
        try
        {
            var result = await document.RunTransactionAsync(snapshot =>
            {
                if (!snapshot.Exists)
                    return new TransactionStep<(bool, TeamDetail?)>((false, null));
                var team = new TeamDetail(snapshot.ToDictionary(), snapshot.Id);
                if (!change(team))
                    return new TransactionStep<(bool, TeamDetail?)>((false, team));
                team.LastUpdateTime = now;
                return new TransactionStep<(bool, TeamDetail?)>((true, team), team.ToDictionary());
            });
            DBKeys.readCount++;
            if (result.Item1)
                DBKeys.updateCount++;
            return result;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A team could not be changed: {failure.Message}");
            return (false, null);
        }
    }

    /// <summary>
    /// Lists the member in the stored team and counts their level into its score, unless it lists them already; in
    /// one transaction, so that a join made meanwhile is kept. Answers as <see cref="ChangeTeamOnServer"/> does.
    /// </summary>
    public static Task<(bool IsWritten, TeamDetail? Team)> AddMemberToServer(string teamId, LBUserDetail member)
    {
        var (id, level) = (member.ID, member.ReachLevel);
        return ChangeTeamOnServer(
            teamId,
            stored =>
            {
                var listed = LoadTeamUsersFromFirebase.SplitIds(stored.TeamUserIDs);
                if (listed.Contains(id))
                    return true;
                stored.TeamScore += level;
                stored.TeamUserIDs = string.Join(",", listed.Append(id).Where(piece => piece.Length > 0));
                stored.Member = LoadTeamUsersFromFirebase.CountIds(stored.TeamUserIDs);
                return true;
            }
        );
    }

    /// <summary>
    /// Deletes the team's chat and, once the store has deleted the team's document, drops it from the cache; then
    /// tells <paramref name="deleted"/> whether it is gone. Run it as a routine.
    /// </summary>
    public static IEnumerator<Wait> DeleteTeamFromServer(string teamid, Action<bool>? deleted = null)
    {
        if (InternetConnection.IsInternetOff || string.IsNullOrEmpty(teamid))
        {
            deleted?.Invoke(false);
            yield break;
        }
        try
        {
            Team_Chat_Operations.DeleteChat(teamid);
        }
        catch (Exception failure) when (failure is ServiceException or InvalidOperationException)
        {
            DebugClass.DebugErrorMessage($"A team's chat could not be deleted: {failure.Message}");
        }
        if (TeamDocument(teamid) is not { } document)
        {
            DebugClass.DebugErrorMessage(
                "A team could not be deleted: the database has not started, or no team has that id."
            );
            deleted?.Invoke(false);
            yield break;
        }
        APIHandler.isUpdateTeams = true;
        DBKeys.deleteCount++;
        var delete = Written(document.DeleteAsync(), "A team could not be deleted");
        yield return Wait.Until(() => delete.IsCompleted);
        APIHandler.isUpdateTeams = false;
        if (delete.Result)
            AllTeams.Teams.Remove(teamid);
        deleted?.Invoke(delete.Result);
    }

    /// <summary>Whether the write was made; a refusal or failure is logged with what was being written.</summary>
    private static async Task<bool> Written(Task write, string what)
    {
        try
        {
            await write;
            return true;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"{what}: {failure.Message}");
            return false;
        }
    }
}
