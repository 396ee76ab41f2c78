using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The team chat's way in, on the team canvas: the chat panel, its cells and the team features send, change, delete
/// and read messages through it, and the season pass tells the team of a bought pass.
/// </summary>
public sealed partial class ChatHandler : Component
{
    /// <summary>The last one created; null once the scene that holds it is gone.</summary>
    public static ChatHandler? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void SendMessage(MessageTypesClass message, Action<bool>? msgSentCallBack, bool isTyped = false) =>
        Team_Chat_Operations.PostMessage(message, msgSentCallBack, isTyped);

    public void ModifiedMessage(string teamId, MessageTypesClass message) =>
        Team_Chat_Operations.ModifiedMessage(teamId, message);

    public void DeleteMessage(string teamId, MessageTypesClass message, Action<bool>? callback) =>
        Team_Chat_Operations.DeleteMessage(teamId, message, callback);

    public void DeleteChat(string teamId)
    {
        if (!string.IsNullOrEmpty(teamId))
            Team_Chat_Operations.DeleteChat(teamId);
    }

    public void GetChatHistory(string teamId, Action<bool, List<MessageTypesClass>?> callback) =>
        Team_Chat_Operations.FetchChatHistory(teamId, callback);

    /// <summary>
    /// Tells the player's team of a bought pass with a gift that each member claims once; the buyer is the first
    /// claimer. Offline, signed out or without a team, nothing is sent.
    /// </summary>
    public static void SendCookPassMessage(RewardType rewardType, int amount)
    {
        var userId = SPrefs.GetString(DBKeys.Login_UserID);
        if (InternetConnection.IsInternetOff || !SignInState.IsLoggedIn || string.IsNullOrEmpty(userId))
            return;
        if (!APIHandler.THIS.IsLoadedUsersAndTeams)
            UserManager.FetchUser(
                userId,
                (isFound, user) =>
                {
                    if (isFound && !string.IsNullOrWhiteSpace(user!.TeamID))
                        PostCookPass(user, rewardType, amount);
                }
            );
        else if (!IsBlank(CurrentUser.User.ID) && !IsBlank(CurrentUser.User.TeamID))
            PostCookPass(CurrentUser.User, rewardType, amount);
    }

    protected override void OnCreated() => Instance = this;

    private static void PostCookPass(LBUserDetail buyer, RewardType rewardType, int amount)
    {
        var gift = SetCookPassClaimUsersMsg(rewardType, amount, [buyer.ID]);
        var message = new MessageTypesClass(
            buyer.TeamID,
            buyer.ID,
            buyer.DisplayName,
            StoreClock.UnixSeconds,
            MessageType.CookPassType,
            gift
        );
        Team_Chat_Operations.PostMessage(message);
        buyer.IsPurchasedCookPass = true;
        UserManager.UpdateUserToServer(buyer);
    }

    private static bool IsBlank(string text) => string.IsNullOrWhiteSpace(text);
}
