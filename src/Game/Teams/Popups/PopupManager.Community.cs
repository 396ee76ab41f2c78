using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

// The way into the community screen: the first opening in a scene waits behind the loading screen for the players
// and teams, and a little longer, so that the lists are full when it opens.
public sealed partial class PopupManager
{
    public const string LeaderboardFetching = "Please wait, Leaderboard data fetching...";

    /// <summary>The least time the first opening spends behind the loading screen.</summary>
    public const float FirstOpeningWait = 2.2f;

    /// <summary>The community screen is up, or on its way up behind the loading screen.</summary>
    public bool IsCommunityUp =>
        WaitForLeaderBoardCoroutine is { IsRunning: true }
        || NewComunityPopup.Instance is { IsOpening: true } or { isPopupOn: true };

    /// <summary>A picked team's card is up or on its way up, or the community that joining from it leads to.</summary>
    public static bool IsTeamCardOrCommunityUp =>
        THIS is { } popups
        && (
            popups.IsCommunityUp
            || popups.CheckIsPopupOn(SelectPopup.AboutJoinTeamPopup)
            || popups.currentPopupOpen == SelectPopup.AboutJoinTeamPopup && popups.popupCoroutine is { IsRunning: true }
        );

    public void CommunityPopupClick()
    {
        if (APIHandler.instance is not { } hub)
            return;
        if (InternetConnection.IsInternetOff)
        {
            InternetConnection.OpenNoInternetConnectionPanel(null);
            return;
        }
        if (PlaymateFriendsNotificationPopUp.instance is { popUpTargetUIObject.IsShown: true } notice)
            notice.OnHidePopUp();
        WaitForLeaderBoardCoroutine?.Stop();
        // A later opening may run to its end inside the start, and must not be kept as running.
        var entry = StartRoutine(WaitForLeaderBoardOn(hub));
        WaitForLeaderBoardCoroutine = entry.IsRunning ? entry : null;
    }

    private IEnumerator<Wait> WaitForLeaderBoardOn(APIHandler hub)
    {
        if (!IsLoadingOnce)
            AdsMaster.instance.OrNull()?.OnAdLoadingScreen(LeaderboardFetching);
        yield return Wait.For(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: false));
        // Without the players and teams the community has nothing to list: it says so at once, rather than wait
        // longer behind the loading screen, and the next press tries again.
        if (hub.SaidUnloaded())
        {
            AdsMaster.instance.OrNull()?.OffAdLoadingScreen();
            WaitForLeaderBoardCoroutine = null;
            yield break;
        }
        if (SignInState.IsLoggedIn)
        {
            var isReported = false;
            APIHandler.CheckAndLoadCurrentUserIfNotLoaded(_ => isReported = true);
            yield return Wait.Until(() => isReported);
        }
        var teamId = CurrentUser.User.TeamID;
        if (
            SignInState.IsLoggedIn
            && !string.IsNullOrWhiteSpace(teamId)
            && !string.IsNullOrWhiteSpace(CurrentTeam.Team.TeamID)
            && AllTeams.Teams.ContainsKey(teamId)
            && LoadTeamUsersFromFirebase.Instance is { } members
        )
        {
            if (!IsLoadingOnce)
                AdsMaster.instance.OrNull()?.OnAdLoadingScreen(LeaderboardFetching);
            var isLoaded = false;
            members.LoadUsersOfTeam(teamId, _ => isLoaded = true);
            yield return Wait.Until(() => isLoaded);
        }
        if (!IsLoadingOnce)
            yield return Wait.Seconds(FirstOpeningWait);
        AdsMaster.instance.OrNull()?.OffAdLoadingScreen();
        NewComunityPopup.Instance?.OpenPopup();
        WaitForLeaderBoardCoroutine = null;
        IsLoadingOnce = true;
    }
}
