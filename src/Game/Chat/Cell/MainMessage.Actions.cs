using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

// The team chat's buttons in a cell: helping a team mate with lives, answering a join request, claiming a gift and
// viewing an advertised team. The writes run to their end by themselves: a cell the list gives another message
// meanwhile shows only that message.
public partial class MainMessage
{
    /// <summary>The coins that helping a team mate pays.</summary>
    public const int HelpCoins = 50;

    private const int HelpsOfFullRequest = 5;

    /// <summary>The writes of the last help given from this cell, on their way or done.</summary>
    private Task<int?>? help;

    /// <summary>The coins fly from the start to the side counter, which slides in and out around them.</summary>
    public IEnumerator<Wait> WaitUpdateCoins(Vector2 startPosition)
    {
        var side = SideDiamondCoinPanel.instance;
        side?.OpenSideStorage(false);
        yield return Wait.Seconds(0.5f);
        if (side.Exists())
            side.CoinDiamondMove(startPosition, side.CoinsAddPos.Position, CoinDiamondMoveEnum.CoinMoveEffect);
        yield return Wait.Seconds(1);
        side.OrNull()?.UpdateSideCoinsPanel();
        TopPanelObjects.instance?.UpdatePanel();
        yield return Wait.Seconds(3);
        side.OrNull()?.CloseSideStorage();
    }

    /// <summary>Pays the helper, then writes the help: the counts, the life in the asker's mailbox and the entry.</summary>
    partial void HelpClicked()
    {
        if (IsOffline("Please Check Your Internet Connection"))
            return;
        if (SPrefs.GetInt(DBKeys.LifeStorage, 5) <= 0)
        {
            Toast("Your Lfie is Empty!");
            return;
        }
        var side = HeartTypeBlock.LeftSide;
        side.Btn.Interactable = false;
        MyDB.SaveRewardData(RewardType.Coin, HelpCoins);
        Toast("Congratulations, You have got 50 Coins!");
        EventsStarterController.RaiseOnGameEventTargetRaise(EventGoalTarget.SendHeartRequest, 1);
        StartRoutine(WaitUpdateCoins(side.Btn.Node.Position));
        try
        {
            var (count, _, helpers) = ChatHandler.GetHeartCountFromStringFormat(msg);
            HeartTypeBlock.HelpUserIdlist = new(helpers);
            side.ShowHelps(count + 1, HelpsOfFullRequest);
        }
        catch (FormatException damaged)
        {
            DebugClass.DebugErrorMessage($"A life request could not be read: {damaged.Message}");
        }
        help = TeamChatAnswers.GiveHelp(CurrentUser.User, msgUser.TeamID, msgUser.ID, messageTime);
        StartRoutine(SendHelpAndRequestMessage());
    }

    /// <summary>Once the help is written, the button says whether the request is now full.</summary>
    partial void HelpSending(ref IEnumerator<Wait>? steps) => steps = AfterHelp(help, Shown);

    private IEnumerator<Wait> AfterHelp(Task<int?>? writing, (string, long) message)
    {
        if (writing is null)
            yield break;
        yield return Wait.Until(() => writing.IsCompleted);
        if (Shown != message)
            yield break;
        var side = HeartTypeBlock.LeftSide;
        if (writing.IsCompletedSuccessfully && writing.Result is { } helped)
            side.HeartCount = helped;
        side.MarkHelped(side.HeartCount >= HelpsOfFullRequest);
    }

    /// <summary>
    /// The leader's yes: the requester's profile is read afresh, then given the team, and the team lists them once
    /// the request is gone and the joined notice is posted.
    /// </summary>
    partial void RequestToJoinYesClicked()
    {
        if (IsOffline("Please Check Your Internet Connection"))
            return;
        var teamId = CurrentUser.User.TeamID;
        if (AllTeams.GetTeamMembers(teamId).Count >= APIHandler.MaxPlayersCountForTeam_New)
        {
            Toast("Team is full!");
            return;
        }
        var (yes, shown, request) = (
            requestToJoinTeamTypeBlock.YesBtn,
            Shown,
            Record(MessageType.RequestToJoinTeamType)
        );
        yes.Interactable = false;
        UserManager.FetchUser(
            msgUser.ID,
            (isFound, requester) =>
            {
                yes.Interactable = true;
                if (!isFound || requester is null)
                    return;
                if (!string.IsNullOrWhiteSpace(requester.TeamID))
                {
                    Toast("User has been already Joined other team!");
                    return;
                }
                Answer(TeamChatAnswers.AcceptJoin(requester, teamId, request), shown).Forget();
            }
        );
    }

    private async Task Answer(Task<TeamChatAnswers.Join> joining, (string, long) shown)
    {
        var outcome = await joining;
        if (!Node.Exists())
            return;
        if (outcome == TeamChatAnswers.Join.Failed)
            Toast("The player could not be added. Please try again!");
        else if (outcome == TeamChatAnswers.Join.InOtherTeam)
            Toast("User has been already Joined other team!");
        else if (Shown == shown)
            CallAfter(0.2f, DestroyMsg);
    }

    /// <summary>The leader's no: the request goes from the store, and from this device even offline.</summary>
    partial void RequestToJoinNoClicked()
    {
        if (InternetConnection.IsInternetOff)
            Toast("Please Check Your Internet Connection");
        else
            Team_Chat_Operations.DeleteMessage(CurrentUser.User.TeamID, Record(MessageType.RequestToJoinTeamType));
        DestroyMsg();
    }

    /// <summary>Claims the gift once: its coins are paid once the store lists the player among its claimers.</summary>
    partial void ClaimCookPassClicked()
    {
        if (IsOffline("Please Check Your Internet Connection!"))
            return;
        var block = cookPassTypeBlock;
        if (block.isClaimed)
        {
            Toast("Already Claimed");
            MarkClaimed(true);
            return;
        }
        var (reward, amount, claimers) = ChatHandler.GetCookPassClaimMsg(msg);
        block.RewardAmountText.Text = RewardDataType.AmountString(reward, amount);
        block.RewardAmount = amount;
        var own = CurrentUser.User.ID;
        if (claimers.Contains(own))
        {
            MarkClaimed(true);
            Toast("Already Claimed");
            return;
        }
        MarkClaimed(true);
        var claimed = Record(
            MessageType.CookPassType,
            ChatHandler.SetCookPassClaimUsersMsg(reward, amount, [.. claimers, own])
        );
        foreach (
            var (record, index) in TeamChatHistory
                .CurrentTeamChatHistoryData.Select((record, index) => (record, index))
                .ToList()
        )
            if (record.UserID == msgUser.ID && record.Messagetime == messageTime)
                TeamChatHistory.CurrentTeamChatHistoryData[index] = claimed;
        Claim(TeamChatAnswers.AddClaim(msgUser.TeamID, msgUser.ID, messageTime, own), amount, Shown).Forget();
    }

    private async Task Claim(Task<bool?> claiming, int amount, (string, long) shown)
    {
        var isClaimed = await claiming;
        if (isClaimed == true)
            MyDB.SaveRewardData(RewardType.Coin, amount);
        if (!Node.Exists() || Shown != shown)
            return;
        if (isClaimed == true)
            StartRoutine(WaitUpdateCoins(cookPassTypeBlock.ClaimBtn.Node.Position));
        else if (isClaimed == false)
            Toast("Already Claimed");
        else
        {
            MarkClaimed(false);
            Toast("The gift could not be claimed. Please try again!");
        }
    }

    /// <summary>Opens the advertised team's view, once its members are read.</summary>
    partial void ViewTeamClicked() => ViewTeam(msg).Forget();

    private static async Task ViewTeam(string teamId)
    {
        if (AllTeams.Teams.GetValueOrDefault(teamId) is not { } loaded)
        {
            Toast("Team has been removed!");
            return;
        }
        if (string.IsNullOrEmpty(loaded.TeamUserIDs))
            return;
        var (isFound, team) = await TeamManager.GetTeamFromServerByTeamID(loaded.TeamID);
        if (!isFound || team is null)
        {
            Toast("Team has been removed!");
            return;
        }
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        LoaderController.THIS?.On();
        LoadTeamUsersFromFirebase.Instance?.LoadUsersOfTeam(
            team.TeamID,
            _ =>
            {
                PopupManager.THIS?.WhichPopupOn(SelectPopup.AboutJoinTeamPopup, false);
                AboutJoinTeamPopup.instance?.SetData(team);
                LoaderController.THIS?.Off();
            }
        );
    }

    /// <summary>The message this cell shows: its author and its second, which together name it.</summary>
    private (string, long) Shown => (msgUser.ID, messageTime);

    private MessageTypesClass Record(MessageType type, string? text = null) =>
        new(msgUser.TeamID, msgUser.ID, msgUser.DisplayName, messageTime, type, text ?? msg);

    private void MarkClaimed(bool isClaimed)
    {
        var block = cookPassTypeBlock;
        block.isClaimed = isClaimed;
        block.ClaimBtn.Interactable = !isClaimed;
        block.ClaimText.Text = Tr(isClaimed ? "Claimed" : "Claim");
        block.ClaimText.Style = block.ClaimText.Style with { Outline = isClaimed ? null : ClaimOutline };
    }

    private static bool IsOffline(string toast) => ChatGate.IsOffline(toast);

    private static void Toast(string message) => ChatGate.Toast(message);
}
