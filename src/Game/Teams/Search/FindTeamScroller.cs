using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The community's team search: before a search it lists the teams the player may join; a search matches part of a
/// name or an id among the loaded teams, and asks the server for an id or an exact name when that is not conclusive.
/// </summary>
public sealed partial class FindTeamScroller : Component
{
    /// <summary>The most teams listed before a search.</summary>
    public const int MaxJoinableTeams = 100;

    private const float ToTopSeconds = 0.4f;

    public static FindTeamScroller? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The number of listed teams.</summary>
    public int dataLength;

    public List<TeamDetail> contactList = [];

    /// <summary>The rows made so far.</summary>
    public List<JoinTeam_LBTeamDetail> userList = [];

    /// <summary>The text of the running search; empty otherwise.</summary>
    public string SearchTeamKeyWord = "";

    /// <summary>True when nothing may be listed: teams closed, offline, not loaded, or away from the map.</summary>
    public static bool CheckConditions =>
        APIHandler.IsCommingSoon
        || InternetConnection.IsInternetOff
        || !APIHandler.THIS.IsLoadedUsersAndTeams
        || Scenes.ActiveName != LevelScene.Name;

    /// <summary>The teams the player may join, when <paramref name="isInnerCall"/>; nothing otherwise.</summary>
    public void OnActive(bool isInnerCall)
    {
        if (!isInnerCall || CheckConditions)
            return;
        contactList.Clear();
        var level = CurrentUser.User.ReachLevel;
        List<string> empty = [];
        foreach (var (id, team) in AllTeams.Teams)
        {
            if (contactList.Count >= MaxJoinableTeams)
                break;
            if (team is null)
                empty.Add(id);
            else if (team.RequiredLevel <= level)
                contactList.Add(team);
        }
        foreach (var id in empty)
            AllTeams.Teams.Remove(id);
        contactList = [.. contactList.OrderByDescending(team => team.TeamScore)];
        SetUsers();
        status.Found(contactList.Count);
        SuggestText.Active = contactList.Count == 0;
        recyclableScrollRect.ScrollTo(1, ToTopSeconds);
        ClearIcon.Hide();
    }

    public void SearchClick() => SearchTeam(inpField.Text).Forget();

    /// <summary>Empties the list and the input, and shows the suggestion again.</summary>
    public void Clear()
    {
        contactList.Clear();
        SearchTeamKeyWord = "";
        inpField.Text = "";
        dataLength = 0;
        foreach (var row in userList)
            row.Node.Hide();
        NoRecordFoundText.Hide();
        SuggestText.Show();
        SearchIcon.Show();
        ClearIcon.Hide();
    }

    public void CloseClick()
    {
        Clear();
        OnActive(true);
    }

    public int GetItemCount() => dataLength;

    public void SetCell(Node cell, int index) =>
        cell.Require<JoinTeam_LBTeamDetail>().SetData(contactList[index], index);

    protected override void OnCreated() => THIS = this;

    protected override void OnStart()
    {
        inpField.Submitted.Wired = SearchClick;
    }

    // Shows the first rows for the listed teams and hides the rest, making the rows that are missing.
    private void SetUsers()
    {
        dataLength = contactList.Count;
        for (var index = 0; index < contactList.Count; index++)
        {
            if (index == userList.Count)
            {
                var made = RowTemplate();
                recyclableScrollRect.Content.Add(made);
                userList.Add(made.Require<JoinTeam_LBTeamDetail>());
            }
            SetCell(userList[index].Node, index);
        }
        foreach (var row in userList.Skip(contactList.Count))
            row.Node.Hide();
    }
}
