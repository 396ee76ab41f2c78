/*
 * Gives a player's row a strip of promote, demote and kick buttons and carries out their actions.
 * MemberStrip builds the strip and has to run before the others, since the button properties start
 * as null; OpenStrip then shows it for a short time, with buttons chosen by the signed-in player's
 * role. Each press takes its player from ActionTarget and checks the role again. Promote and
 * demote change the team through Write, while Kick writes the player's profile and then the team;
 * all three finish in Changed, which updates the device's records and leaves the card for the
 * chat.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

// The member actions of a team's leader and co-leader. Each writes first: only once the store holds the change do
// its notices post, its toast show and the device's records follow; a refused write changes nothing.
public sealed partial class TopPlayers_LBUserDetail
{
    private const int ChatSideButton = 1;
    private const float StripSeconds = 0.25f;

    public Node KickBlockObject { get; private set; } = null!;
    public Button KickBtn { get; private set; } = null!;
    public Button PromoteBtn { get; private set; } = null!;
    public Button DemoteBtn { get; private set; } = null!;

    /// <summary>The running strip animations: the co-leader's and the leader's.</summary>
    public Sequence? s { get; private set; }
    public Sequence? s1 { get; private set; }

    /// <summary>An action is being written; a second press waits for it.</summary>
    private bool isWriting;

    private static string OwnId => CurrentUser.User.ID;

    private Node MemberStrip()
    {
        KickBtn = RedButton("Kick", KickBtnClick, 200, 96).Named("Kick");
        PromoteBtn = GreenButton("Promote", PromoteBtnClick, 240, 96).Named("Promote");
        DemoteBtn = OrangeButton("Demote", DemoteBtnClick, 240, 96).Named("Demote");
        KickBlockObject = Row(12, PromoteBtn, DemoteBtn, KickBtn).Named("Member actions");
        KickBlockObject.At(RowLook.TextWidth / 2, 0);
        KickBlockObject.Hide();
        return KickBlockObject;
    }

    private void ResetStrip()
    {
        // The height is set to nothing as well as hidden, so the strip cannot appear at full size
        // before GrowStrip animates it.
        KickBlockObject.Scaled(1, 0);
        KickBlockObject.Hide();
    }

    /// <summary>The leader's strip for any team mate, the co-leader's for any but the leader; others see nothing.</summary>
    private void OpenStrip(LBUserDetail user)
    {
        var team = CurrentTeam.Team;
        // A missing APIHandler counts as not loaded, because null differs from true. The leader's
        // own row never opens a strip, whoever is looking.
        if (
            APIHandler.instance?.IsLoadedUsersAndTeams != true
            || string.IsNullOrWhiteSpace(team.TeamID)
            || user.ID == team.Leader
        )
            return;
        if (CurrentTeam.I_Am_TeamLeader() && user.TeamID == team.TeamID)
        {
            var isCoLeader = CurrentTeam.IsCurrentTeamHasCoLeader() && user.ID == team.CoLeader;
            // A co-leader can only be demoted and another member only promoted, so one of the two
            // buttons shows beside the kick button.
            PromoteBtn.Node.Active = !isCoLeader;
            DemoteBtn.Node.Active = isCoLeader;
            // An earlier run still has its closing steps to come and would shut the strip just
            // reopened, so it is stopped first.
            s1?.Kill();
            // The strip is up for 1.2 seconds in all: 0.25 to grow, 0.7 at rest and 0.25 to close,
            // after which it is hidden.
            s1 = GrowStrip()
                .Unscaled()
                .AppendInterval(0.7f)
                .Append(KickBlockObject.ScaleYTo(0, StripSeconds))
                .AppendCallback(KickBlockObject.Hide);
        }
        else if (
            CurrentTeam.IsCurrentTeamHasCoLeader()
            && CurrentTeam.I_Am_CoTeamLeader()
            && user.TeamID == team.TeamID
        )
        {
            (PromoteBtn.Node.Active, DemoteBtn.Node.Active, KickBtn.Node.Active) = (false, false, true);
            s?.Kill();
            s = GrowStrip();
            // Four steps of 0.1875 make a bounce of 0.75 seconds that ends at full height. With
            // 0.25 to grow, 0.8 at rest and 0.2 to close, the co-leader's strip lasts 2 seconds.
            foreach (var height in new[] { 1.1f, 0.95f, 1.05f, 1f })
                s.Append(KickBlockObject.ScaleYTo(height, 0.1875f).Eased(Ease.Linear));
            s.AppendInterval(0.8f).Append(KickBlockObject.ScaleYTo(0, 0.2f)).AppendCallback(KickBlockObject.Hide);
        }
    }

    private Sequence GrowStrip()
    {
        // Starting from zero height lets a strip caught halfway by Kill grow afresh. The sequence
        // is returned unfinished, for the caller to append the closing steps.
        KickBlockObject.Scaled(1, 0);
        KickBlockObject.Show();
        return Tween.Sequence(KickBlockObject).Append(KickBlockObject.ScaleYTo(1, StripSeconds));
    }

    public void PromoteBtnClick()
    {
        if (ActionTarget() is not { } user || user.ID == CurrentTeam.Team.Leader)
            return;
        if (!CurrentTeam.I_Am_TeamLeader())
        {
            Toast("You can't promote!");
            return;
        }
        // Refreshes the current team before its co-leader is read below.
        CurrentTeam.UpdateTeam();
        // The outgoing co-leader has to be taken now, because the write replaces the id. It stays
        // null if none is loaded, and then no demotion message is sent.
        var oldCoLeader = CurrentTeam.IsCurrentTeamCoLeaderLoaded()
            ? AllUsers.GetUserDetail(CurrentTeam.Team.CoLeader)
            : null;
        Write(
            stored =>
            {
                stored.CoLeader = user.ID;
                return true;
            },
            team =>
            {
                // Promoting the player who is co-leader already must not announce a demotion.
                if (oldCoLeader is not null && oldCoLeader.ID != user.ID)
                    MessageSendHalper.SendDemoteMessage(oldCoLeader, team.TeamID);
                // The sequence is tied to PopupManager and not to this row, because Changed closes
                // the card right after and the card's list destroys its rows when disabled. The
                // half second also puts the promotion message after the demotion one.
                var notice = Tween.Sequence(PopupManager.THIS!).AppendInterval(0.5f).Unscaled();
                notice.AppendCallback(() =>
                {
                    MessageSendHalper.SendPromoteMessage(user, team.TeamID);
                    Toast("User has been promoted by you");
                });
            }
        );
    }

    public void DemoteBtnClick()
    {
        if (ActionTarget() is not { } user || !AllTeams.Teams.ContainsKey(CurrentUser.User.TeamID))
            return;
        if (user.ID == CurrentTeam.Team.Leader)
            return;
        if (!CurrentTeam.I_Am_TeamLeader())
        {
            Toast("You can't demote!");
            return;
        }
        CurrentTeam.UpdateTeam();
        Write(
            stored =>
            {
                // An empty id stands for having no co-leader.
                stored.CoLeader = "";
                return true;
            },
            team =>
            {
                MessageSendHalper.SendDemoteMessage(user, team.TeamID);
                Toast("User has been demoted");
            }
        );
    }

    /// <summary>
    /// Takes the player out of the team: their profile first, saying who removed them, then the team, struck off its
    /// list so that they no longer score for it.
    /// </summary>
    public void KickBtnClick()
    {
        if (ActionTarget() is not { } user || user.ID == CurrentTeam.Team.Leader)
            return;
        if (!CurrentTeam.I_Am_TeamLeader() && !CurrentTeam.I_Am_CoTeamLeader())
            return;
        // The id and name are passed as they are at the press, so the kick keeps to that team even
        // if CurrentTeam changes during the writes.
        RunWrite(Kick(user, CurrentTeam.Team.TeamID, CurrentTeam.Team.TeamName));
    }

    private async Task Kick(LBUserDetail user, string teamId, string teamName)
    {
        // The changes go on a second record, so the row's player still shows the team until both
        // writes have succeeded. The removal note joins id and name with a colon, as in
        // "t1:Bakers".
        var kicked = new LBUserDetail(user.ToDictionary(), user.ID)
        {
            TeamID = "",
            IsUserRemovedBytheLeader = $"{teamId}:{teamName}",
        };
        // If the profile is refused, the kick ends here and the team is not touched.
        if (!await UserManager.UpdateUserToServerAsync(kicked, RemovalKeys))
        {
            Toast(NotSaved);
            return;
        }
        var actingLevel = CurrentUser.User.ReachLevel;
        var (isWritten, team) = await TeamManager.ChangeTeamOnServer(
            teamId,
            stored =>
            {
                // Otherwise the team would go on naming as co-leader a player who is no longer on
                // its list.
                if (stored.CoLeader == user.ID)
                    stored.CoLeader = "";
                // Rebuilds the list without the player: "a,b,c" without "b" becomes "a,c".
                stored.TeamUserIDs = string.Join(
                    ",",
                    LoadTeamUsersFromFirebase.SplitIds(stored.TeamUserIDs).Where(id => id != user.ID)
                );
                // Takes the player's level off the score, but never goes below the acting player's
                // own level. With a level of 30 kicked by one of 25, a score of 120 becomes 90,
                // while 40 would give 10 and is held at 25.
                stored.TeamScore = Math.Max(stored.TeamScore - user.ReachLevel, actingLevel);
                // Has to follow the rebuilding of the list, which it counts.
                stored.Member = LoadTeamUsersFromFirebase.CountIds(stored.TeamUserIDs);
                return true;
            }
        );
        if (!isWritten || team is null)
        {
            Toast(NotSaved);
            return;
        }
        MessageSendHalper.SendRemovedMessage(user, teamId);
        // The row's record and the cached one may be two objects, so both are marked; a player
        // missing from the cache gives null and is passed over.
        foreach (var profile in new[] { user, AllUsers.GetUserDetail(user.ID) })
        {
            profile?.TeamID = "";
            profile?.IsUserRemovedBytheLeader = kicked.IsUserRemovedBytheLeader;
        }
        Toast("User has been removed");
        Team_Chat_Operations.DeleteRequestingHeartMessages(teamId, user.ID, _ => { });
        Changed(team);
    }

    /// <summary>Changes the stored team, then, once it is written, tells <paramref name="written"/> and follows it.</summary>
    private void Write(Func<TeamDetail, bool> change, Action<TeamDetail> written) =>
        RunWrite(WriteTeam(CurrentTeam.Team.TeamID, change, written));

    /// <summary>
    /// Runs written before Changed, so the notices go out while the card is still open. A refused
    /// write, or one that returns no team, ends in the toast with neither of them run.
    /// </summary>
    private static async Task WriteTeam(string teamId, Func<TeamDetail, bool> change, Action<TeamDetail> written)
    {
        var (isWritten, team) = await TeamManager.ChangeTeamOnServer(teamId, change);
        if (!isWritten || team is null)
        {
            Toast(NotSaved);
            return;
        }
        written(team);
        Changed(team);
    }

    private async void RunWrite(Task write)
    {
        if (isWriting)
            return;
        isWriting = true;
        try
        {
            await write;
        }
        finally
        {
            // Cleared even when the write throws; left set, it would make every later call return
            // at the test above.
            isWriting = false;
        }
    }

    /// <summary>The device follows the written team, and the view closes onto the team's chat.</summary>
    private static void Changed(TeamDetail team)
    {
        // Both of the device's records take the written team before the view moves on, so the
        // screen that follows finds the new roles and members.
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
        PopupManager.THIS?.WhichPopupOff(SelectPopup.AboutJoinTeamPopup);
        NewComunityPopup.Instance?.UpdateSideButtons(ChatSideButton);
    }

    /// <summary>
    /// The keys of the two profile fields that Kick sets; a further field changed there needs its
    /// key here.
    /// </summary>
    private static readonly string[] RemovalKeys =
    [
        LBUserDetail.Keys.TeamID,
        LBUserDetail.Keys.IsUserRemovedBytheLeader,
    ];

    private const string NotSaved = "The change could not be saved. Please try again!";

    /// <summary>The row's player, when an action may go on: loaded, online and signed in.</summary>
    private LBUserDetail? ActionTarget()
    {
        // The pattern turns down a missing player as well as one whose id is null or empty. This
        // refusal and the next are silent, while being offline or signed out is explained by a
        // toast.
        if (APIHandler.instance?.IsLoadedUsersAndTeams != true || CurrentPrefabUser is not { ID.Length: > 0 } user)
            return null;
        if (string.IsNullOrWhiteSpace(user.ID))
            return null;
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return null;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please log-In first!");
            return null;
        }
        return user;
    }

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
