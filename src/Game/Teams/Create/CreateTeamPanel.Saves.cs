using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

// Founding a team and saving an edit. The store may refuse either write, so the device changes nothing, spends
// nothing and congratulates no one until the write has succeeded.
public sealed partial class CreateTeamPanel
{
    private const float CongratulationDelay = 0.15f;
    private const float ModifiedDelay = 1;

    /// <summary>The player's team id, as the device keeps it.</summary>
    private const string SavedTeamIdKey = "CurrentUser_TeamID";

    public void CreateBtnClick()
    {
        if (!isInitilized)
            return;
        if (FoundingRefusal() is { } refusal)
            Toast(refusal);
        else
            Found().Forget();
    }

    public void ModifyBtnClick()
    {
        if (!isInitilized)
            return;
        isModifiedTeam = false;
        // Only the leader edits the team; anyone else's press does nothing, as the other role refusals say nothing.
        if (OwnTeam() is not { } team || team.Leader != CurrentUser.User.ID || string.IsNullOrEmpty(team.Leader))
            return;
        if (EditRefusal(team) is { } refusal)
        {
            Toast(refusal);
            return;
        }
        // A team made public lets its askers in no more: their requests go first.
        if (team.TeamType == TeamType_Private && modifyteamType != SelectTeamType.Private)
            Team_Chat_Operations.DeleteAllRequestToJoinMessages(
                team.TeamID,
                isCleared =>
                {
                    if (isCleared)
                        SaveEdit(team).Forget();
                    else
                        RefuseSave();
                }
            );
        else
            SaveEdit(team).Forget();
    }

    /// <summary>The first reason to refuse founding a team, translated, or null.</summary>
    private string? FoundingRefusal()
    {
        if (InternetConnection.IsInternetOff)
            return Tr("Please Check Your Internet Connection");
        if (AllUsers.IsInitialized() && !string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
        {
            NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.Chat);
            return Tr("You Already joined in Other Team!");
        }
        if (MyDB.GetRewardData(RewardType.Diamond) < BalanceRequireToCreateTeam)
            return Tr("You don't have enough Diamonds to create Team!");
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) < MinLevelToCreateTeam)
            return Tr("Please complete at least {0} level!", MinLevelToCreateTeam);
        return TextRefusal();
    }

    /// <summary>The first reason to refuse an edit of the player's team, translated, or null.</summary>
    private string? EditRefusal(TeamDetail team)
    {
        if (InternetConnection.IsInternetOff)
            return Tr("Please Check Your Internet Connection");
        if (TextRefusal() is { } refusal)
            return refusal;
        var isUnchanged =
            team.TeamName == TeamName.Text
            && team.TeamDESC == TeamDescription.Text
            && team.TeamType == shownTeamType
            && team.RequiredLevel == modifyRequiredLevel
            && team.TeamIcon == ChangeTeamIconIndex;
        return isUnchanged ? Tr("Please Modify TeamDetails!") : null;
    }

    // The description loses what the check refuses in it, and the name stays as typed.
    private string? TextRefusal()
    {
        var description = TeamDescription.Text;
        var refusal = TeamTextRules.Refusal(TeamName.Text, ref description, ChangeTeamIconIndex);
        if (description != TeamDescription.Text)
            TeamDescription.Text = description;
        return refusal;
    }

    private async Task Found()
    {
        CreateTeamBtn.Interactable = false;
        var user = AllUsers.GetUserDetail(CurrentUser.User.ID) ?? CurrentUser.User;
        CurrentUser.SetCurrentUser(user);
        // The store scores a new team no higher than its founder's level as the profile holds it, which a profile
        // the directory has not heard yet may not hold.
        if (AllUsers.GetUserDetail(user.ID) is null)
            await UserManager.UpdateUserToServerAsync(user);
        var team = new TeamDetail
        {
            TeamID = APIHandler.THIS.teamModuleScriptable.GetUniqueId,
            TeamName = TeamName.Text,
            TeamDESC = TeamDescription.Text,
            TeamType = modifyteamType.ToString(),
            TeamIcon = ChangeTeamIconIndex,
            RequiredLevel = modifyRequiredLevel,
            Help = 0,
            Leader = user.ID,
            Member = 1,
            TeamScore = user.ReachLevel,
            Country = user.Country,
            TeamUserIDs = user.ID,
        };
        if (!await TeamManager.AddNewTeamToServer(team))
        {
            Toast(Tr("Your team could not be created. Please try again!"));
            if (Node.Exists())
                CreateTeamBtn.Interactable = true;
            return;
        }
        TeamBadgeImg.Picture = TeamBadge.Picture(team.TeamIcon);
        CurrentTeam.Initialize();
        CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
        AllTeams.AddOrUpdateTeamToAllTeam(team);
        user.TeamID = team.TeamID;
        SPrefs.SetString(SavedTeamIdKey, team.TeamID);
        SPrefs.Save();
        UserManager.UpdateUserToServer(user);
        AllUsersListener.RaiseOnUpdateTeam(team);
        DiamondPurchase.TrySpend(BalanceRequireToCreateTeam);
        LoginServerReadWriteController.WriteAfterSpend("CreateTeamPanel");
        DiamondPurchase.ShowPayment(CreateTeamBtn.Node);
        APIHandler.IsUserLeaveTeam = false;
        SideDiamondCoinPanel.instance?.UpdateSideDiamondsPanel();
        TopPanelObjects.instance?.UpdatePanel();
        // The map's globe wears the new badge at once.
        TeamChatGenerator.instance?.SetTeamIconOnLevelScene();
        LoaderController.THIS?.On();
        await Delay.Seconds(CongratulationDelay);
        NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.Chat);
        Toast(Tr("Congratulations, You have created a New team"));
        MessageSendHalper.SendCreateTeamMessage(user, team.TeamID);
        LoaderController.THIS?.Off();
    }

    // The store's record takes the form's fields, in one transaction, and becomes the player's team once the store has
    // written it: what other members wrote meanwhile stays, and so does the leader.
    private async Task SaveEdit(TeamDetail team)
    {
        ChangeBtn.Interactable = false;
        var user = CurrentUser.User;
        var (leader, name, description, type, level, badge) = (
            user.ID,
            TeamName.Text,
            TeamDescription.Text,
            shownTeamType,
            modifyRequiredLevel,
            ChangeTeamIconIndex
        );
        var (isWritten, stored) = await TeamManager.ChangeTeamOnServer(
            team.TeamID,
            record =>
            {
                (record.TeamName, record.TeamDESC, record.TeamType) = (name, description, type);
                (record.RequiredLevel, record.TeamIcon) = (level, badge);
                return record.Leader == leader;
            }
        );
        if (!isWritten || stored is null)
        {
            RefuseSave();
            return;
        }
        AllTeams.AddOrUpdateTeamToAllTeam(stored);
        CurrentTeam.UpdateTeam();
        TeamBadgeImg.Picture = TeamBadge.Picture(stored.TeamIcon);
        TeamChatGenerator.instance?.SetTeamIconOnLevelScene();
        UserManager.UpdateUserToServer(user);
        LoaderController.THIS?.On();
        await Delay.Seconds(ModifiedDelay);
        Toast(Tr("Team has been Modified Sucessfully"));
        MessageSendHalper.SendModifyTeamMessage(user, stored.TeamID);
        NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.Chat);
        LoaderController.THIS?.Off();
    }

    private void RefuseSave()
    {
        Toast(Tr("Server Error, Please Modify After sometimes!"));
        if (Node.Exists())
            ChangeBtn.Interactable = true;
    }

    /// <summary>The cached record of the player's team.</summary>
    private static TeamDetail? OwnTeam() =>
        string.IsNullOrEmpty(CurrentUser.User.TeamID)
            ? null
            : AllTeams.Teams.GetValueOrDefault(CurrentUser.User.TeamID);
}
