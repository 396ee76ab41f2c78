/*
 * Finds a team for a player who has none, starting from the introduction's random button.
 * RandomButtonClick checks the connection and the sign-in, then starts OpenPopupIE, which loads
 * the user, the teams and the top teams' data in turn. Open picks one of the Candidates, and
 * ShowTeam runs once that team's users are loaded. RandomClick carries over between picks and
 * decides which place in the sorted list comes next.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class TeamQuestEventInfoPopUp
{
    /// <summary>Picks a public team with room that the player's level admits, and opens it to join.</summary>
    public void RandomButtonClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast(Offline);
            return;
        }
        if (!SignInState.IsLoggedIn)
        {
            LoginPopupController.instance?.OpenPopup();
            return;
        }
        // Stops a search still under way, so that repeated taps do not leave several routines each
        // opening a team.
        coroutine?.Stop();
        coroutine = StartRoutine(OpenPopupIE());
    }

    /// <summary>The teams that may be picked: public, with 1 to 29 or 31 to 49 members, open at the player's level.</summary>
    public static List<TeamDetail> Candidates(int highestLevel) =>
        [
            .. AllTeams
                .Teams.Where(pair => !string.IsNullOrWhiteSpace(pair.Key))
                .Select(pair => pair.Value)
                .Where(team =>
                    team.RequiredLevel <= highestLevel
                    && team.Member >= 1
                    && team.Member < (team.Member <= APIHandler.MaxPlayersCountForTeam_New ? 30 : 50)
                    && team.TeamType != CreateTeamPanel.TeamType_Private
                )
                .OrderByDescending(team => team.Member),
        ];

    private IEnumerator<Wait> OpenPopupIE()
    {
        yield return Wait.For(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded(true));
        // Without the user and the teams there is nothing to pick from, so the search ends here.
        if (APIHandler.THIS.SaidUnloaded())
            yield break;
        // Global top teams come first, and a local one is added only if it is not among them, so a
        // team in both lists is not requested twice.
        List<string> ids = [.. AllTeams.GetTopGlobalTeam()];
        ids.AddRange(AllTeams.GetTopLocalTeam().Where(id => !ids.Contains(id)));
        if (LoadTeamUsersFromFirebase.Instance is { } loader)
            yield return Wait.For(loader.LoadTeamsDataCoroutine(ids, null));
        Open();
    }

    private void Open()
    {
        var candidates = Candidates(SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked));
        if (candidates.Count == 0)
        {
            Toast(NoTeamFound);
            return;
        }
        // Candidates are sorted largest first. Picks 0, 3 and 6 take places 0, 3 and 6, held to
        // the last place: with 5 candidates, pick 6 takes place 4. The other picks are random.
        var place =
            RandomClick % 3 == 0 ? Math.Min(RandomClick, candidates.Count - 1) : Dice.Range(0, candidates.Count);
        // Counts only picks that found a team, since the empty case has already returned.
        RandomClick++;
        var team = candidates[place];
        LoadTeamUsersFromFirebase.Instance?.LoadUsersOfTeam(team.TeamID, _ => ShowTeam(team));
    }

    private void ShowTeam(TeamDetail team)
    {
        PopupManager.THIS?.WhichPopupOn(SelectPopup.AboutJoinTeamPopup, false);
        AboutJoinTeamPopup.instance?.SetData(team);
        CommonLoadingObject.Instance?.SetLoading(false);
        // The queue waits while the player looks at the team, rather than open its next panel over it.
        TeamQuestMainPopUp.Instance?.HandTurnTo(() => PopupManager.IsTeamCardOrCommunityUp);
        // Comes after HandTurnTo, because hiding also tells the main popup that this one is gone,
        // and the queue must already be waiting by then.
        HidePanel();
    }
}
