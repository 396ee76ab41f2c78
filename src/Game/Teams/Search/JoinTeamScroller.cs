using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Every loaded team on a recycling list, in the cache's order. Its upkeep for one added, changed or removed team has
/// no caller yet.
/// </summary>
public sealed class JoinTeamScroller : Component, IRecyclingListSource
{
    /// <summary>Up to this many listed teams, an upkeep shows its change at once.</summary>
    private const int ReloadedUpTo = 14;

    public static JoinTeamScroller? THIS
    {
        get => field.OrNull();
        private set;
    }

    public RecyclingList recyclableScrollRect = null!;
    public int dataLength;
    public Node NoRecordFoundText = null!;
    public List<TeamDetail> contactList = [];

    private static bool IsClosed => APIHandler.IsCommingSoon || InternetConnection.IsInternetOff;

    public static Node Create(float width, float height)
    {
        var list = new JoinTeamScroller();
        list.recyclableScrollRect = RecyclingList.Create(
            JoinTeam_LBTeamDetail.Create,
            width,
            height,
            RowLook.Height,
            RowLook.Gap
        );
        return new Node(
            "JoinTeamList",
            list,
            list.recyclableScrollRect.Node,
            Text(Style.Body, "No Record Found!", width).Node.Into(out list.NoRecordFoundText).Hidden()
        ).Sized(width, height);
    }

    public void InitData()
    {
        contactList.Clear();
        if (IsClosed)
        {
            dataLength = 0;
            return;
        }
        contactList.AddRange(AllTeams.Teams.Values);
        dataLength = contactList.Count;
        NoRecordFoundText.Active = contactList.Count == 0;
    }

    public void SortList()
    {
        contactList = [.. contactList.OrderByDescending(team => team.TeamScore)];
        NoRecordFoundText.Active = contactList.Count == 0;
        dataLength = contactList.Count;
    }

    public void AddTeam(TeamDetail team)
    {
        if (!MayKeep(team) || Scenes.ActiveName == LevelScene.Name)
            return;
        var at = contactList.FindIndex(listed => listed.TeamID == team.TeamID);
        if (at >= 0)
        {
            contactList[at] = team;
            SortList();
            return;
        }
        contactList.Add(team);
        SortList();
        if (contactList.Count <= ReloadedUpTo)
            recyclableScrollRect.ReloadData();
    }

    public void ModifiedTeam(TeamDetail team)
    {
        if (!MayKeep(team))
            return;
        var at = contactList.FindIndex(listed => listed.TeamID == team.TeamID);
        if (at >= 0)
            contactList[at] = team;
        SortList();
        if (contactList.Count <= ReloadedUpTo)
            recyclableScrollRect.ReloadData();
    }

    public void RemoveTeam(TeamDetail team)
    {
        if (!MayKeep(team))
            return;
        var at = contactList.FindIndex(listed => listed.TeamID == team.TeamID);
        if (at >= 0)
            contactList.RemoveAt(at);
        SortList();
        if (contactList.Count <= ReloadedUpTo)
            recyclableScrollRect.ReloadData();
    }

    public int GetItemCount() => dataLength;

    public void SetCell(Node row, int index) =>
        row.Require<JoinTeam_LBTeamDetail>().SetData(contactList.ElementAtOrDefault(index), index);

    /// <summary>No list of this kind ever holds a reward.</summary>
    public bool IsRewardAvaiable() => false;

    protected override void OnCreated() => THIS = this;

    protected override void OnStart()
    {
        InitData();
        // The view fills itself from its source as it takes it.
        recyclableScrollRect.DataSource = this;
        recyclableScrollRect.ReloadData();
    }

    // The upkeep keeps to a shown list, online, of a signed-in player who may join the team.
    private bool MayKeep(TeamDetail team) =>
        !IsClosed
        && !string.IsNullOrWhiteSpace(CurrentUser.User.ID)
        && Node.IsShown
        && (AllUsers.GetUserDetail(CurrentUser.User.ID)?.ReachLevel ?? 0) >= team.RequiredLevel;
}
