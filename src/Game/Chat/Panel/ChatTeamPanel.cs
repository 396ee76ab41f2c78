using System.Text.RegularExpressions;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The bar under the team chat's messages: the field and its send button, the sticker button and the button that asks
/// the team for lives, which gives way to a countdown for four hours once the request is stored. Each action checks
/// the connection, the sign-in, the membership and the text first, and says what stops it.
/// </summary>
public sealed partial class ChatTeamPanel : Component
{
    /// <summary>The most a message holds, as the phone's keyboard allows.</summary>
    public const int MaxMessageLength = WrittenBounds.LongestMessage;

    private const string NotAMember = "Please refresh, You are not a member of this team";

    // Characters outside the basic plane (emoji and the like), which the chat's fonts and store keep out.
    private static readonly Regex Surrogates = new(@"\p{Cs}");

    public static ChatTeamPanel? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Set once the panel has started; every action is ignored before.</summary>
    public bool isInitilized;

    public TextField ChatMessage_inp = null!;
    public Button ChatBtn = null!;
    public Button StickerBtn = null!;

    protected override void OnCreated() => THIS = this;

    protected override void OnStart() => Initilized();

    protected override void OnEnabled() => SetAskHeartBtn();

    public void Initilized()
    {
        isInitilized = true;
        SetTimer();
        SetButtonsEvents();
    }

    /// <summary>Listens to the player's team chat, unless the chat already holds every message of it.</summary>
    public void Show()
    {
        if (!isInitilized || !SignInState.IsLoggedIn || !APIHandler.THIS.IsLoadedUsersAndTeams)
            return;
        if (CurrentTeam_ChatManager.Instance is not { } chat)
            return;
        if (
            chat.CurrentGeneratedChat != 0
            && chat.CurrentGeneratedChat == TeamChatHistory.CurrentTeamChatHistoryData.Count
        )
            return;
        var teamId = CurrentUser.User.TeamID;
        if (!string.IsNullOrWhiteSpace(teamId) && AllTeams.Teams.ContainsKey(teamId))
            chat.ListenMyTeamChat(teamId);
        else if (TeamManager.GetTeamDetails(teamId) is { } found)
            chat.ListenMyTeamChat(found.TeamID);
        else
            Toast("Please wait!");
    }

    public void SendBtnClick() => SendMessageBtnClick(ChatMessage_inp.Text);

    /// <summary>Sends the text typed, or <paramref name="message"/> when it is not blank, once it passes the checks.</summary>
    public void SendMessageBtnClick(string message)
    {
        if (!isInitilized)
            return;
        if (string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
        {
            ToFirstTab();
            return;
        }
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        if (!string.IsNullOrWhiteSpace(message))
            ChatMessage_inp.Text = message;
        var text = ChatMessage_inp.Text;
        if (Surrogates.IsMatch(text))
        {
            Toast("Invalid Characters!");
            ChatMessage_inp.Text = Surrogates.Replace(text, "");
            return;
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            Toast(text.Length == 0 ? "Please Enter Message!" : "Invalid Characters!");
            return;
        }
        // The text stays in the field until the store has taken it, so that one it refused can be sent again.
        GenerateMessage(
            MessageType.ChatType,
            text,
            isSent =>
            {
                if (isSent && isInitilized && ChatMessage_inp.Text == text)
                    ChatMessage_inp.Text = "";
            }
        );
        CallAfter(1, callBottom);
    }

    /// <summary>The checks of typing, alone: each failure says so.</summary>
    public void ChatBtnClick() => IsChatAllowed(isSticker: false);

    public void StickerBtnClick()
    {
        if (isInitilized && IsChatAllowed(isSticker: true))
            PopupManager.THIS?.WhichPopupOn(SelectPopup.ChooseStickerPopup, false);
    }

    /// <summary>Sends the sticker of this number, which the sticker picker gives when no other chat opened it.</summary>
    public void SelectedEmojiSticker(int index)
    {
        if (!isInitilized)
            return;
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        if (!IsStillMember())
            return;
        GenerateMessage(MessageType.EmojiType, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CallAfter(1, callBottom);
    }

    /// <summary>The list goes to its bottom.</summary>
    public void callBottom() => CurrentTeam_ChatManager.RaiseOnNewMsgUpdate();

    /// <summary>The desktop's keyboard needs no opening: a press on the field only runs the chat's checks.</summary>
    public void OpenTouchKeyBoard()
    {
        if (isInitilized)
            ChatBtnClick();
    }

    /// <summary>Takes the keyboard from the field; the community screen does so as it closes.</summary>
    public void CloseChatKeyboard() => ChatMessage_inp.Unfocus();

    private void SetButtonsEvents() => ChatMessage_inp.Submitted.Wired = SendBtnClick;

    /// <summary>
    /// Sends a message of the signed-in player to the team chat, stamped now, once the community screen is set up;
    /// tells whether the store took it, and false when it was not sent. One the store did not take is told on screen.
    /// </summary>
    private static void GenerateMessage(MessageType kind, string text, Action<bool>? sent = null)
    {
        if (NewComunityPopup.Instance?.IsInitilized != true || ChatHandler.Instance is not { } chat)
        {
            sent?.Invoke(false);
            return;
        }
        var sender = CurrentUser.User;
        var message = new MessageTypesClass(
            sender.TeamID,
            sender.ID,
            sender.DisplayName,
            StoreClock.UnixSeconds,
            kind,
            text
        );
        chat.SendMessage(
            message,
            isSent =>
            {
                // The store's own failure is told already; a message that never reached it is told here.
                if (!isSent)
                    Toast(StoreWrites.NotSaved);
                sent?.Invoke(isSent);
            },
            isTyped: true
        );
        CurrentTeam_ChatManager.RaiseOnTeamsPanelChatModified();
    }

    private static bool IsChatAllowed(bool isSticker)
    {
        if (InternetConnection.IsInternetOff)
            return Refuse("Please Check Your Internet Connection");
        if (!SignInState.IsLoggedIn)
            return Refuse("Please login-first");
        if (
            isSticker
            && ServerTimeCheckController.instance.OrNull() is { IsServerTimeFetchSuccess: true } clock
            && clock.CheckTimeMisMatched()
        )
            return Refuse("Please Check Your Device DateTime!");
        return IsStillMember();
    }

    /// <summary>Reads the player's profile again from the directory: a player whose team is gone is sent to the first tab.</summary>
    private static bool IsStillMember()
    {
        if (AllUsers.GetUserDetail(SPrefs.GetString(DBKeys.Login_UserID)) is { } own)
            CurrentUser.SetCurrentUser(own);
        if (!string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
            return true;
        ToFirstTab();
        return false;
    }

    private static void ToFirstTab()
    {
        NewComunityPopup.Instance?.UpdateSideButtons((int)SelectSideType.CreateTeam);
        Toast(NotAMember);
    }

    private static bool Refuse(string message)
    {
        Toast(message);
        return false;
    }

    private static void Toast(string message) => ToastMessageController.THIS.OrNull()?.ShowToastMessage(message);
}
