using System.Globalization;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

// Testers' tools, on the tester panel: the store takes them from testers' accounts only.
public static partial class TeamManager
{
    /// <summary>
    /// Deletes the broken team documents: those with no members or no id, and every later one of an id already seen.
    /// Answers how many were deleted; the walk stops at the first failure.
    /// </summary>
    public static async Task<int> DeleteNulliDTeams()
    {
        if (IsClosed || FirebaseDocumentPaths.GetLBTeamPath is not { } teams)
            return 0;
        var documents = await ReadAll(teams);
        List<string> seen = [];
        var deleted = 0;
        foreach (var stored in documents)
        {
            var fields = stored.ToDictionary();
            var teamId = Text(fields.GetValueOrDefault(TeamDetail.Keys.TeamID));
            var members = int.TryParse(
                Text(fields.GetValueOrDefault(TeamDetail.Keys.Member)),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var count
            )
                ? count
                : 0;
            if (members == 0 || teamId.Length == 0 || seen.Contains(teamId))
            {
                if (!await Deleted(stored.Reference))
                    break;
                deleted++;
            }
            seen.Add(teamId);
        }
        return deleted;
    }

    /// <summary>Deletes every team chat and every team document; answers how many teams were deleted.</summary>
    public static async Task<int> DeleteAllTeams()
    {
        if (InternetConnection.IsInternetOff || FirebaseDocumentPaths.GetLBTeamPath is not { } teams)
            return 0;
        try
        {
            Team_Chat_Operations.DeleteAllChat();
        }
        catch (Exception failure) when (failure is ServiceException or InvalidOperationException)
        {
            DebugClass.DebugErrorMessage($"The team chats could not be deleted: {failure.Message}");
        }
        var documents = await ReadAll(teams);
        var deleted = 0;
        APIHandler.isUpdateTeams = true;
        foreach (var stored in documents)
        {
            if (!await Deleted(stored.Reference))
                break;
            deleted++;
        }
        APIHandler.isUpdateTeams = false;
        return deleted;
    }

    private static async Task<IReadOnlyList<DocumentSnapshot>> ReadAll(CollectionReference teams)
    {
        APIHandler.isUpdateTeams = true;
        try
        {
            await Delay.NextFrame();
            var documents = (await teams.GetAsync()).Documents;
            DBKeys.readCount++;
            return documents;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The teams could not be read: {failure.Message}");
            return [];
        }
        finally
        {
            APIHandler.isUpdateTeams = false;
        }
    }

    private static async Task<bool> Deleted(DocumentReference document)
    {
        if (!await Written(document.DeleteAsync(), "A team could not be deleted"))
            return false;
        DBKeys.deleteCount++;
        return true;
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
