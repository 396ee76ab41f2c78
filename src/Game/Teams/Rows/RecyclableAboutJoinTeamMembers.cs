namespace Brisketvale.Game.Teams;

/// <summary>The member list of a team's card: one player row per member, in the team's context.</summary>
public sealed class RecyclableAboutJoinTeamMembers(RecyclingList list) : Component, IRecyclingListSource
{
    private List<LBUserDetail> members = [];

    public static RecyclableAboutJoinTeamMembers Create(float width, float height)
    {
        var list = RecyclingList.Create(TopPlayers_LBUserDetail.Create, width, height, RowLook.Height, RowLook.Gap);
        var members = new RecyclableAboutJoinTeamMembers(list);
        list.Node.With(members);
        return members;
    }

    public void InitData(List<LBUserDetail> members)
    {
        this.members = members;
        list.DataSource = this;
        list.ReloadData();
    }

    public int GetItemCount() => members.Count;

    /// <summary>The members the rows show, in their order.</summary>
    public IReadOnlyList<LBUserDetail> Shown => members;

    public void SetCell(Node row, int index)
    {
        if (index >= 0 && index < members.Count)
            row.Require<TopPlayers_LBUserDetail>().SetData(members[index], index, SelectPopup.AboutJoinTeamPopup);
    }

    protected override void OnDisabled()
    {
        members = [];
        list.DestroyRows();
    }
}
