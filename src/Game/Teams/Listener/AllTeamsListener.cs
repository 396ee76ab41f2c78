using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Keeps the team cache equal to the stored teams: one listener on the whole collection, best first, whose changes are
/// applied a few at a time so that the first snapshot, which holds every team, is spread over frames. Started once a
/// run, from the map.
/// </summary>
public static class AllTeamsListener
{
    private const int processUsersPerFrame = 20;
    private const int collectGCAfterUserProcessed = 100;
    private const float Pause = 0.01f;

    private static ListenerRegistration? allteamlistener;

    /// <summary>The callback that waits for the first snapshot.</summary>
    private static Action<bool>? waiting;

    /// <summary>The listener has been asked to start in this run; cleared when nothing came to be registered.</summary>
    public static bool teamlistening { get; private set; }

    /// <summary>Set by every snapshot; the team lists sort the cache again and clear it.</summary>
    public static bool IsNeedTeamsUpdate { get; set; }

    /// <summary>Changes applied since the last pause, over all batches.</summary>
    public static int teamsProcessed { get; private set; }

    /// <summary>
    /// On the map, starts the listener after <paramref name="time"/> seconds of real time, once a run; once started,
    /// answers true at once. Elsewhere, offline or while teams are closed, answers false.
    /// </summary>
    public static void WaitTeamListenig(float time, Action<bool>? AfterUserAndTeamDataUpdated)
    {
        if (APIHandler.IsCommingSoon || InternetConnection.IsInternetOff || Scenes.ActiveName != LevelScene.Name)
            AfterUserAndTeamDataUpdated?.Invoke(false);
        else if (teamlistening)
            AfterUserAndTeamDataUpdated?.Invoke(true);
        else
        {
            teamlistening = true;
            Later(time, AfterUserAndTeamDataUpdated).Forget();
        }
    }

    /// <summary>
    /// Registers the listener, in place of any before, and hands the callback the first snapshot's news. When nothing
    /// can be registered it answers true at once, and a later request may start the listener again.
    /// </summary>
    public static void TeamsListening(Action<bool>? AfterUserAndTeamDataUpdated)
    {
        if (
            APIHandler.IsCommingSoon
            || InternetConnection.IsInternetOff
            || FirebaseDocumentPaths.GetLBTeamPath is not { } teams
        )
        {
            teamlistening = false;
            AfterUserAndTeamDataUpdated?.Invoke(true);
            return;
        }
        _ = CurrentUser.User;
        _ = AllUsers.Users;
        _ = CurrentTeam.Team;
        _ = AllTeams.Teams;
        AllTeams.isTeamsLoaded = false;
        ResetListenerIfNeeded();
        waiting = AfterUserAndTeamDataUpdated;
        try
        {
            allteamlistener = teams
                .OrderByDescending(TeamDetail.Keys.TeamScore)
                .Listen(AfterListenerGetSnapShot, OnFailure);
        }
        catch (Exception failure) when (failure is ServiceException or InvalidOperationException)
        {
            OnFailure(new ServiceException(failure.Message));
        }
    }

    public static void ResetListenerIfNeeded()
    {
        allteamlistener?.Stop();
        allteamlistener = null;
    }

    /// <summary>No members: a count of 0 or no ids listed.</summary>
    public static bool IsTeamEmpty(TeamDetail team) => team.Member == 0 || string.IsNullOrWhiteSpace(team.TeamUserIDs);

    /// <summary>Applies one change to the cache, follows the player's own team and tells the team lists.</summary>
    public static void AfterListenerGetSnapShotAction(DocumentChange listenteam)
    {
        var team = new TeamDetail(listenteam.Document.ToDictionary(), listenteam.Document.Id);
        switch (listenteam.Type)
        {
            case DocumentChangeType.Added when !IsTeamEmpty(team):
                Store(team);
                DBKeys.readCount++;
                LeaderBoardTeamDelegates.RaiseOnAddTeam(team);
                break;
            case DocumentChangeType.Modified when !IsTeamEmpty(team):
                Store(team);
                DBKeys.updateCount++;
                LeaderBoardTeamDelegates.RaiseOnUpdateTeam(team);
                break;
            case DocumentChangeType.Removed:
                DBKeys.deleteCount++;
                AllTeams.RemoveTeam(team);
                if (IsOwn(team))
                    CurrentTeam.Initialize();
                LeaderBoardTeamDelegates.RaiseOnRemoveTeam(team);
                break;
        }
    }

    /// <summary>Applies a snapshot's changes in order, pausing after every 20 of all batches and every 100 of this one.</summary>
    public static IEnumerator<Wait> AfterListenerGetSnapShotActionIE(IReadOnlyList<DocumentChange> changes)
    {
        var taken = 0;
        foreach (var change in changes)
        {
            taken++;
            if (teamsProcessed >= processUsersPerFrame)
            {
                yield return Wait.Seconds(Pause);
                teamsProcessed = 0;
            }
            if (taken > collectGCAfterUserProcessed - 1)
            {
                yield return Wait.Seconds(Pause);
                taken = 0;
            }
            AfterListenerGetSnapShotAction(change);
            teamsProcessed++;
        }
        AllTeams.SortAllTeams();
        GameDelegates.RaiseOnUpdateLeaderBoardTeams();
    }

    private static async Task Later(float seconds, Action<bool>? callback)
    {
        await Delay.Seconds(seconds);
        TeamsListening(callback);
    }

    /// <summary>
    /// Takes a snapshot of the teams: applies its first changes at once and the rest over the next frames, and tells
    /// the waiting callback. A snapshot is the store's own word, so it is applied offline too: one dropped would be
    /// lost to the cache.
    /// </summary>
    public static void AfterListenerGetSnapShot(QuerySnapshot snapshot)
    {
        try
        {
            IsNeedTeamsUpdate = true;
            Delay.For(Wait.For(AfterListenerGetSnapShotActionIE(snapshot.Changes))).Forget();
            AllTeams.SortAllTeams();
            AllTeams.isTeamsLoaded = true;
            Answer();
            GameDelegates.RaiseOnUpdateLeaderBoardTeams();
        }
        catch (Exception failure) when (failure is ServiceException or InvalidOperationException)
        {
            DebugClass.DebugErrorMessage($"The teams could not be applied: {failure.Message}");
            Answer();
        }
    }

    // A listener that failed has stopped: the load queue goes on, and its next run listens again.
    private static void OnFailure(ServiceException failure)
    {
        DebugClass.DebugErrorMessage($"The teams could not be listened to: {failure.Message}");
        allteamlistener = null;
        teamlistening = false;
        AllTeams.isTeamsLoaded = false;
        Answer();
    }

    private static void Answer()
    {
        var callback = waiting;
        waiting = null;
        callback?.Invoke(true);
    }

    private static void Store(TeamDetail team)
    {
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        if (IsOwn(team))
            FollowOwnTeam(team).Forget();
    }

    private static bool IsOwn(TeamDetail team) =>
        SignInState.IsLoggedIn
        && !string.IsNullOrWhiteSpace(CurrentUser.User.TeamID)
        && CurrentUser.User.TeamID == team.TeamID;

    /// <summary>Once the members of the player's team have been loaded again, the current team becomes the changed record.</summary>
    private static async Task FollowOwnTeam(TeamDetail team)
    {
        if (CurrentTeam.IsInitialized() && LoadTeamUsersFromFirebase.Instance is { } members)
            await Delay.For(Wait.For(members.LoadTeamDataCoroutine(CurrentTeam.Team.TeamID, null)));
        CurrentTeam.Team = team;
        CurrentUser.User.TeamID = team.TeamID;
    }
}
