/*
 * Applies the profile changes reported by a live query to the shared user directory, a few a
 * frame. ApplyBatch takes one snapshot, drops the profiles that IsKept refuses and hands the rest
 * to Apply, which adds, changes or removes them. A change to the player's own profile also
 * replaces the held user and, through UpdateOwnTeam, brings the team up to date. Batches can
 * overlap because they wait for frames, so runningBatches and usersProcessed are shared between
 * them.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

public static partial class AllUsersListener
{
    private static async Task ApplyBatch(QuerySnapshot snapshot)
    {
        runningBatches++;
        var kept = 0;
        AllUsers.IsUsersNeedToRearrange = true;
        foreach (var change in snapshot.Changes)
        {
            // The tally is taken before the filter, so a profile that is dropped below still
            // counts.
            _ = change.Type switch
            {
                DocumentChangeType.Added => DBKeys.readCount++,
                DocumentChangeType.Modified => DBKeys.updateCount++,
                _ => DBKeys.deleteCount++,
            };
            var user = new LBUserDetail(change.Document.ToDictionary(), change.Document.Id);
            if (!IsKept(user))
                continue;
            kept++;
            // After five applied profiles the sixth waits for the next frame. The count carries
            // over between batches, so three from one and two from the next also fill a frame.
            if (usersProcessed > processUsersPerFrame - 1)
            {
                await Delay.NextFrame();
                usersProcessed = 0;
            }
            // The fiftieth kept profile of this batch waits one frame more, and the count starts
            // again from 0.
            if (kept > collectGCAfterUserProcessed - 1)
            {
                await Delay.NextFrame();
                kept = 0;
            }
            Apply(change.Type, user);
            usersProcessed++;
        }
        // Only the last batch still running marks the directory loaded; otherwise a short batch
        // would do so while a longer one is waiting for a frame.
        if (--runningBatches == 0)
            AllUsers.isUsersLoaded = true;
        AllUsers.SortList();
        CheckForDataLoadComplete();
        GameDelegates.RaiseOnUpdateLeaderBoardUsers();
    }

    /// <summary>Whether the directory needs the profile: for the leaderboards, the team, or what is already held.</summary>
    private static bool IsKept(LBUserDetail user) =>
        user.ReachLevel < 100
        || AllUsers.Users.ContainsKey(user.ID)
        || user.Country == CurrentUser.User.Country && user.ReachLevel < LastlocalUserIndex
        || CurrentUser.IsCurrentUserLoaded() && (user.TeamID ?? "") == (CurrentUser.User.TeamID ?? "")
        || CheckEventActivateDeActivate.CheckIsCurrentWeek(user.WeeklyLeaderBoardDate)
        || CheckEventActivateDeActivate.CheckIsCurrentDay(user.DailyLeaderBoardDate)
        || !string.IsNullOrEmpty(user.TeamID) && AllTeams.Teams.ContainsKey(user.TeamID);

    private static bool IsOwn(LBUserDetail user) =>
        SignInState.IsLoggedIn && user.ID == SPrefs.GetString(DBKeys.Login_UserID);

    private static void Apply(DocumentChangeType type, LBUserDetail user)
    {
        switch (type)
        {
            case DocumentChangeType.Added:
                Added(user);
                break;
            case DocumentChangeType.Modified:
                Modified(user);
                break;
            default:
                AllUsers.Users.Remove(user.ID, out _);
                // When the held profile itself is removed, the user and the team are both emptied,
                // so neither outlives the other.
                if (user.ID == CurrentUser.User.ID)
                {
                    CurrentUser.Initialize();
                    CurrentTeam.Initialize();
                }
                break;
        }
    }

    private static void Added(LBUserDetail user)
    {
        AllUsers.AddOrUpdateUserToAllUser(user);
        if (!IsOwn(user))
            return;
        // This has to start before SetCurrentUser: UpdateOwnTeam reads the held team ID before its
        // first wait, and after the swap it would compare the profile with itself and see no
        // change of team.
        UpdateOwnTeam(user).Forget();
        CurrentUser.SetCurrentUser(user);
        AllUsers.AddOnlineUser(user.ID);
        LeaderBoardUserDelegates.RaiseOnAddUser(user);
    }

    private static void Modified(LBUserDetail user)
    {
        // Both variables refer to one object, so a generated name such as User427 also reaches the
        // held profile below.
        var cached = user;
        if (string.IsNullOrWhiteSpace(user.DisplayName))
            cached.DisplayName = $"User{Dice.Range(100, 999)}";
        AllUsers.AddOrUpdateUserToAllUser(cached);
        if (IsOwn(user))
        {
            UpdateOwnTeam(user).Forget();
            CurrentUser.SetCurrentUser(user);
            CurrentTeam.UpdateTeam();
            LeaderBoardUserDelegates.RaiseOnUpdateUser(user);
        }
        AllUsers.AddOnlineUser(user.ID);
    }

    /// <summary>The leader or co-leader took the player out of the team the device held: the player is told so.</summary>
    private static void TellIfRemoved(LBUserDetail user, string heldTeam)
    {
        // The text is split at its first colon only, so "T12:Pan:Fry" gives the team T12 and the
        // name "Pan:Fry". A text without a colon yields one part and ends here.
        if (user.IsUserRemovedBytheLeader.Split(':', 2) is not [var team, var name] || team != heldTeam || team == "")
            return;
        ToastMessageController.THIS?.ShowToastMessage(
            Tr("You have been removed from the team {0}.", Markup.Literal(name)),
            wantToApplyMultiLanguage: false
        );
    }

    private static async Task UpdateOwnTeam(LBUserDetail user)
    {
        var held = CurrentUser.User.TeamID ?? "";
        if ((user.TeamID ?? "") == held)
            return;
        if (string.IsNullOrWhiteSpace(user.TeamID))
        {
            // The removal event is raised only when the old team is cached, and before CurrentTeam
            // is emptied.
            if (AllTeams.Teams.GetValueOrDefault(held) is { } old)
                RaiseOnRemoveTeam(old);
            TellIfRemoved(user, held);
            CurrentTeam.Initialize();
        }
        else if (AllTeams.Teams.GetValueOrDefault(user.TeamID) is { } cached)
        {
            CurrentTeam.UpdateTeamWithGivenTeamDetails(cached);
            RaiseOnUpdateTeam(cached);
        }
        else if (await TeamManager.GetTeamFromServerByTeamID(user.TeamID) is (true, { } team))
        {
            AllTeams.AddOrUpdateTeamToAllTeam(team);
            RaiseOnUpdateTeam(team);
        }
    }
}
