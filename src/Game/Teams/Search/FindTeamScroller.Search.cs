using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

// The search: the loaded teams first, then the server for the id or the exact name when they are not conclusive.
public sealed partial class FindTeamScroller
{
    public async Task SearchTeam(string teamNameKeyWord)
    {
        var keyword = teamNameKeyWord.TrimEnd(' ', '\n');
        SearchTeamKeyWord = keyword;
        if (TeamTextRules.Surrogates().IsMatch(keyword))
        {
            Toast("Invalid Characters!");
            inpField.Text = TeamTextRules.Surrogates().Replace(teamNameKeyWord, "");
            Clear();
            return;
        }
        if (string.IsNullOrWhiteSpace(keyword))
        {
            Toast("Please Enter TeamName or TeamID!");
            Clear();
            return;
        }
        contactList.Clear();
        foreach (var team in AllTeams.Teams.Values)
            if (
                team is not null
                && (IsSubStringExist(team.TeamName, keyword) || IsSubStringExist(team.TeamID, keyword))
            )
                contactList.Add(team);
        var isExactName = contactList.Any(team => team.TeamName == keyword);
        var isAnswered = true;
        if (contactList.Count == 0 || !isExactName)
        {
            SuggestText.Hide();
            status.Waiting();
            try
            {
                await AskServer(keyword);
            }
            catch (ServiceException failure)
            {
                // The list keeps what the loaded teams matched; with none, it says that the server did not answer.
                Log.Warning($"The team search ended early: {failure.Message}");
                isAnswered = false;
            }
        }
        if (!Node.Exists())
            return;
        SetUsers();
        if (isAnswered || contactList.Count > 0)
            status.Found(contactList.Count);
        else
            status.Failed();
        SuggestText.Hide();
        SearchIcon.Hide();
        ClearIcon.Show();
        SearchTeamKeyWord = "";
    }

    /// <summary>Whether the text holds the part, in any case; a blank part, or one longer than the text, is in none.</summary>
    public static bool IsSubStringExist(string? fullName, string substr) =>
        !string.IsNullOrWhiteSpace(substr)
        && fullName is not null
        && substr.Length <= fullName.Length
        && fullName.ToLowerInvariant().Contains(substr.ToLowerInvariant(), StringComparison.Ordinal);

    // A keyword of digits alone is an id, as typed; any other is a name. A team found again is not listed twice.
    private async Task AskServer(string keyword)
    {
        if (keyword.All(char.IsAsciiDigit))
        {
            var (isFound, team) = await TeamManager.GetTeamFromServerByTeamID(keyword);
            if (isFound && team is not null)
                List(team);
            return;
        }
        var (isNamed, teams) = await TeamManager.GetTeamsFromServerByTeamName(keyword.Trim());
        if (isNamed && teams is { Count: > 0 })
            foreach (var team in teams)
                List(team);
        else
            Toast("Please Enter TeamID if not getting Team!");
    }

    private void List(TeamDetail team)
    {
        if (!contactList.Any(listed => listed.TeamID == team.TeamID))
            contactList.Add(team);
    }

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
