/*
 * Fills the member list of the main popup and keeps the player's own row in view. The generation
 * method sorts the members by stars, reuses or copies a row for each, and files it under those who
 * finished a quest or those who did not. It also remembers the player's real row, whose position
 * OnScrollUpdate_TeamMemberScoreDetail compares with the list's edges to show or hide a pinned
 * copy.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class TeamQuestMainPopUp
{
    /// <summary>
    /// The members by stars earned, most first (equal stars keep the team's order): those who finished a quest,
    /// then under a heading those who have not yet. Rows are made once and reused.
    /// </summary>
    private void CheckForTeamQuestMembersObjectsGeneration()
    {
        notContributingUsersMessageParent.Hide();
        myRealteamQuestTeamMemberObject = null;
        myPersistantMemberDetailUI.Node.Hide();
        var standings = Standings;
        // Without standings the list is empty, so the loop that fills rows does not run.
        List<LBUserDetail> members = standings is null
            ? []
            : [.. standings.eventAllParticipants.OrderByDescending(standings.GetTotalStarsEarnedBy)];
        // Rows leave their old sections first, so the loop below files them anew in the current
        // order.
        foreach (var row in generatedTeamQuestTeamMembersObjects)
        {
            row.Dispose();
            row.Node.SetParent(teamMembersViewContentParent);
        }
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            var done = standings!.GetTotalQuestsCompletedBy(member);
            var row =
                i < generatedTeamQuestTeamMembersObjects.Count
                    ? generatedTeamQuestTeamMembersObjects[i]
                    : GenerateAndGetNewMemberUI();
            // The place counts from 0 across both sections, so the second section continues the
            // first one's numbering.
            row.InitialiseTeamMemberDetail(member, i);
            row.Node.Show();
            if (done < 1)
                notContributingUsersMessageParent.Show();
            if (member.ID == CurrentUser.User.ID)
            {
                // The pinned copy gets the same member and place as the real row, so the two
                // match.
                myPersistantMemberDetailUI.InitialiseTeamMemberDetail(member, i);
                myRealteamQuestTeamMemberObject = row;
            }
            row.Node.SetParent(done >= 1 ? contributingUsersParent : notContributingUsersParent);
        }
        LayoutRefresher.RaiseOnLayoutRefresh();
        // The new layout must be in place before the scroll check, which reads the real row's
        // position.
        Layout.Refresh(teamMembersViewContentParent);
        OnScrollUpdate_TeamMemberScoreDetail();
    }

    private TeamQuestTeamMemberDetailsUI GenerateAndGetNewMemberUI()
    {
        var node = teamQuestTeamMemberDetailsPrefab.Copy();
        teamMembersViewContentParent.Add(node);
        node.Show();
        var row = node.Get<TeamQuestTeamMemberDetailsUI>()!;
        // Added to the pool that the next generation draws from before it copies the prefab again.
        generatedTeamQuestTeamMembersObjects.Add(row);
        return row;
    }

    /// <summary>Pins the player's own row to the list's edge while his real row is scrolled out of sight.</summary>
    public void OnScrollUpdate_TeamMemberScoreDetail()
    {
        var pinned = myPersistantMemberDetailUI.Node;
        // Nothing is pinned when the player has no row or the member list is not the active view.
        if (myRealteamQuestTeamMemberObject is not { } real || !teamMembersScrollView.Active)
        {
            pinned.Hide();
            return;
        }
        var y = real.Node.Position.Y;
        var (top, bottom) = (maxPos.Position.Y, minPos.Position.Y);
        // Pinning starts slightly inside the edges. With edges at 300 and -300 and an offset of
        // 20, a row at 280 is pinned at 280, one at 500 is held at 300, and one at 279 needs no
        // copy.
        if (y >= top - enablePosOffset || y <= bottom + enablePosOffset)
        {
            pinned.Show();
            pinned.Position = new(real.Node.Position.X, Math.Clamp(y, bottom, top));
        }
        else
            pinned.Hide();
    }
}
