using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

// The load queue: a chain of steps, each handed the one completion callback. A step that fails ends the run where it
// stands; the next run clears what is left.
public sealed partial class APIHandler
{
    /// <summary>The steps of the run in progress, its head the one running.</summary>
    public readonly Queue<Action<Action<bool>>> QueueAction = new();

    /// <summary>The scaled time before which no run starts: at most one a second.</summary>
    public float NextCheck;

    public bool isUserAndTeamLoading;

    /// <summary>Runs the queue, and ends once the run does; read <see cref="IsLoadedUsersAndTeams"/> after.</summary>
    public IEnumerator<Wait> LoadUserAndTeamsIfNotLoaded(bool canShowLoading)
    {
        if (BeginRun(canShowLoading))
            yield return Wait.Until(() => !isUserAndTeamLoading);
    }

    /// <inheritdoc cref="LoadUserAndTeamsIfNotLoaded"/>
    public async Task LoadUserAndTeamsIfNotLoaded_UsingTask(bool canShowLoading)
    {
        if (BeginRun(canShowLoading))
            await TaskUtils.WaitUntil(() => !isUserAndTeamLoading);
    }

    /// <summary>
    /// After a run, true when the players and teams could not be loaded, which it says: a control that needs them
    /// answers at once, rather than go on with empty lists and tell the player that nothing was found.
    /// </summary>
    public bool SaidUnloaded()
    {
        if (IsLoadedUsersAndTeams)
            return false;
        ToastMessageController.THIS?.ShowToastMessage(ListStatus.UnloadedSentence);
        return true;
    }

    /// <summary>Starts a run with the spinner, and returns at once.</summary>
    public void LoadUsersAndTeamsIfNotLoaded_Call()
    {
        if (instance == this)
            StartRoutine(LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
    }

    /// <summary>Fetches or makes the signed-in player's profile, unless there is none to load or it is loaded.</summary>
    public static void CheckAndLoadCurrentUserIfNotLoaded(Action<bool> after)
    {
        if (
            !SignInState.IsLoggedIn
            || CurrentUser.IsCurrentUserLoaded()
            || SPrefs.GetString(DBKeys.Login_UserID).Length == 0
        )
            after(true);
        else
            UserManager.CreateOrUpdateCurrentUserDetails(after);
    }

    private bool BeginRun(bool canShowLoading)
    {
        if (InternetConnection.IsInternetOff || NextCheck > Time.Scaled)
            return false;
        NextCheck = Time.Scaled + 1;
        if (IsLoadedUsersAndTeams && LoadTeamUsersFromFirebase.IsUsersOfTeamsDataLoaded)
            return false;
        isUserAndTeamLoading = true;
        QueueAction.Clear();
        QueueAction.Enqueue(InitFirebase);
        QueueAction.Enqueue(CheckAndLoadCurrentUserIfNotLoaded);
        if (canShowLoading)
            QueueAction.Enqueue(ShowLoading);
        QueueAction.Enqueue(LoadLocalAndGlobalUsersIfNotLoaded);
        QueueAction.Enqueue(LoadLocalAndGlobalTeamsIfNotLoaded);
        QueueAction.Enqueue(LoadCurrentTeamUsersOfTeamsIfNotLoaded);
        QueueAction.Enqueue(CheckForUpdateUser);
        QueueAction.Enqueue(Close);
        if (canShowLoading)
            QueueAction.Enqueue(HideLoading);
        QueueAction.Peek()(OnComplete);
        return true;
    }

    private void OnComplete(bool status)
    {
        if (!status)
        {
            isUserAndTeamLoading = false;
            // The failed step ends the run before the spinner's own end: else the spinner would hide what comes next.
            if (QueueAction.Contains(HideLoading))
                HideLoading(_ => { });
            return;
        }
        QueueAction.TryDequeue(out _);
        if (QueueAction.Count == 0)
            isUserAndTeamLoading = false;
        else
            QueueAction.Peek()(OnComplete);
    }

    private static void InitFirebase(Action<bool> done)
    {
        if (FirebaseDocumentPaths.IsFirebaseInitialized())
            done(true);
        else if (FirebaseCommonInitilizer.instance.OrNull() is { } services)
            services.InitializeFirebase(done).Forget();
        else
            done(false);
    }

    private static void ShowLoading(Action<bool> done)
    {
        if (LoaderController.THIS is { isActive: false } loader)
            loader.On();
        done(true);
    }

    public static void LoadLocalAndGlobalUsersIfNotLoaded(Action<bool> done)
    {
        if (AllUsers.isUsersLoaded)
            done(true);
        else
            AllUsersListener.WaitUserListenig(0, done);
    }

    private static void LoadLocalAndGlobalTeamsIfNotLoaded(Action<bool> done)
    {
        if (AllTeams.isTeamsLoaded)
            done(true);
        else
            AllTeamsListener.WaitTeamListenig(0, done);
    }

    private static void LoadCurrentTeamUsersOfTeamsIfNotLoaded(Action<bool> done)
    {
        if (LoadTeamUsersFromFirebase.IsUsersOfTeamsDataLoaded)
        {
            done(true);
            return;
        }
        if (LoadTeamUsersFromFirebase.Instance is not { } members)
        {
            done(false);
            return;
        }
        var teamId = CurrentUser.User.TeamID;
        members.LoadUsersOfTeams(string.IsNullOrWhiteSpace(teamId) ? [] : [teamId], done);
    }

    private static void CheckForUpdateUser(Action<bool> done)
    {
        if (SignInState.IsLoggedIn)
        {
            if (CurrentUser.IsCurrentUserLoaded())
                UserManager.UpdatedUserIfRequire();
            else
                UserManager.CreateOrUpdateCurrentUserDetails(_ => { });
        }
        done(true);
    }

    // Marks the players loaded only after the chain has gone on, and lets a new run start at once.
    private void Close(Action<bool> done) => CloseNextFrame(done).Forget();

    private async Task CloseNextFrame(Action<bool> done)
    {
        await Delay.NextFrame();
        done(true);
        AllUsers.isUsersLoaded = true;
        NextCheck = 0;
    }

    private static void HideLoading(Action<bool> done)
    {
        if (LoaderController.THIS is { isActive: true } loader)
            loader.Off();
        done(true);
    }
}
