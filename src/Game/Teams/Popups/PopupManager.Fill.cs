/*
 * Hands data to popups that may still be opening. Each public method starts a routine that waits
 * for the panel to show and then calls SetData on the popup's instance. These methods open
 * nothing, so a caller first asks WhichPopupOn for the popup, as TeamIconClick does.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

// Each fill waits until its popup's panel is on screen. A new request replaces the pending one, but for the change of
// team, which runs beside them.
public sealed partial class PopupManager
{
    public void SetDataAboutJoinTeamPopup(TeamDetail team) => ReplaceFill(WaitForAboutJoinTeamPopup(team));

    public void SetDataAboutLeaveTeamPopup(TeamDetail team) => ReplaceFill(WaitForAboutLeaveTeamPopup(team));

    public void SetDataAboutUserPopup(LBUserDetail user) => ReplaceFill(WaitForSetDataAboutUserPopup(user));

    public void SetDataChangeTeamPopup(TeamDetail team) => StartRoutine(WaitForChangeTeamPopup(team));

    private void ReplaceFill(IEnumerator<Wait> fill)
    {
        // Stopping the earlier routine keeps a fill that is still waiting from landing later:
        // asking for a user's card drops a team card's pending fill.
        coroutine?.Stop();
        coroutine = StartRoutine(fill);
    }

    private IEnumerator<Wait> WaitForAboutJoinTeamPopup(TeamDetail team)
    {
        CommonLoadingObject.Instance?.SetLoading(true);
        yield return Wait.Seconds(0.3f);
        yield return WaitForPanel(SelectPopup.AboutJoinTeamPopup);
        CommonLoadingObject.Instance?.SetLoading(false);
        // The card is filled from the callback, after the members are loaded, and whatever result
        // the load reports.
        LoadTeamUsersFromFirebase.Instance?.LoadUsersOfTeam(
            team.TeamID,
            _ => AboutJoinTeamPopup.instance?.SetData(team)
        );
    }

    private IEnumerator<Wait> WaitForAboutLeaveTeamPopup(TeamDetail team)
    {
        yield return WaitForPanel(SelectPopup.AboutLeaveTeamPopup);
        AboutLeaveTeamPopup.instance?.SetData(team);
    }

    private IEnumerator<Wait> WaitForSetDataAboutUserPopup(LBUserDetail user)
    {
        yield return WaitForPanel(SelectPopup.AboutUserPopup);
        AboutUserPopup.instance?.SetData(user);
    }

    private IEnumerator<Wait> WaitForChangeTeamPopup(TeamDetail team)
    {
        yield return WaitForPanel(SelectPopup.ChangeTeamPopup);
        // The old team is looked up after the wait, so it reflects the user's team at that moment.
        // If the id is not among the loaded teams, SetData is not called.
        if (AllTeams.Teams.GetValueOrDefault(CurrentUser.User.TeamID) is { } old)
            ChangeTeamPopup.instance?.SetData(old, team);
    }

    /// <summary>Until the popup's panel shows; for ever when the popup is not registered.</summary>
    private Wait WaitForPanel(SelectPopup selectPopup) =>
        Wait.Until(() => GetPopup(selectPopup)?.Popup.IsShown == true);
}
