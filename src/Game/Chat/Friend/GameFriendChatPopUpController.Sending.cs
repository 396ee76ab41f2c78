using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

public sealed partial class GameFriendChatPopUpController
{
    /// <summary>When the player last asked a friend for a life, in ticks of the server clock; one for all friends.</summary>
    public const string AskTimeKey = "AskHeart_TimerPrivateChat";

    private const float BarSeconds = 0.2f;

    public Node requestLifeParent = null!;
    public Node requestLifeTimerParent = null!;
    public Label requestLifeTimerText = null!;

    private BaseTimer? heartRequestTimer;

    /// <summary>The write button: opens the writing bar once the connection and the device's clock pass.</summary>
    public void OnButtonClick_SendMessage()
    {
        if (PassesChecks())
            ShowWritingBar(true);
    }

    /// <summary>
    /// Sends the field's text, unless it is empty or holds what the chat cannot show. The text stays in the field until
    /// the store has taken it, so that one the store refused can be sent again.
    /// </summary>
    public void OnSend_ChatMessage()
    {
        if (!string.IsNullOrWhiteSpace(messageToSend))
            inputField.Text = messageToSend;
        if (Social.FriendsListPopup.Surrogates().IsMatch(inputField.Text))
        {
            Toast("Invalid Characters!");
            inputField.Text = Social.FriendsListPopup.Surrogates().Replace(inputField.Text, "");
            messageToSend = "";
            return;
        }
        if (inputField.Text.Length == 0)
        {
            Toast("Please Enter Message!");
            return;
        }
        messageToSend = "";
        if (string.IsNullOrWhiteSpace(inputField.Text))
        {
            Toast("Invalid Characters!");
            inputField.Text = "";
            return;
        }
        var typed = inputField.Text;
        Send(
            MessageType.ChatType,
            typed.Trim(),
            isSent =>
            {
                // A refusal the store gave is told already; a friendship that is gone is told here.
                if (!isSent)
                    Toast(StoreWrites.NotSaved);
                if (!isSent || !this.Exists() || inputField.Text != typed)
                    return;
                inputField.Text = "";
                ShowWritingBar(false);
            }
        );
    }

    /// <summary>Opens the sticker picker, whose choice this conversation sends.</summary>
    public void OnButtonClick_Sticker()
    {
        if (!PassesChecks())
            return;
        PopupManager.THIS?.WhichPopupOn(SelectPopup.ChooseStickerPopup, false);
        // Opening the picker forgets its receiver, so it is set after.
        ChooseStickerPopup.THIS?.SetActionForEmojiSelect(SelectedEmojiSticker);
    }

    public void SelectedEmojiSticker(int index)
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        Send(MessageType.EmojiType, index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Asks the friend for one life. Offline it is refused; the wait starts only once the store has taken the request,
    /// so a request that was never stored can be asked again at once.
    /// </summary>
    public void OnButtonClick_RequestLifeFromGameFriend()
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection!");
            return;
        }
        var asked = Now.Ticks;
        // One ask at a time: a second press while the store answers would ask twice.
        var button = requestLifeParent.Require<Button>();
        button.Interactable = false;
        Send(
            MessageType.RequestingHeartType,
            ChatHandler.SetHeartCountIntoStringFormat(0, 1, null),
            isSent =>
            {
                if (isSent)
                    SPrefs.SetString(AskTimeKey, asked.ToString(CultureInfo.InvariantCulture));
                if (!this.Exists())
                    return;
                button.Interactable = true;
                SetRequestTimerUI();
            }
        );
    }

    /// <summary>Shows the ask button once the wait since the last ask is over, else the countdown to its end.</summary>
    public void SetRequestTimerUI()
    {
        heartRequestTimer?.Dispose();
        heartRequestTimer = null;
        var canAsk = true;
        if (
            long.TryParse(SPrefs.GetString(AskTimeKey, "-1"), CultureInfo.InvariantCulture, out var asked)
            && asked >= 1
        )
        {
            var minutes = GameFriendsManager.Instance?.gameFriendsManagerData.heartRequestRestTimeInMinutes ?? 0;
            var end = new DateTime(asked, DateTimeKind.Utc).AddMinutes(minutes);
            canAsk = end <= Now;
            if (!canAsk)
            {
                heartRequestTimer = new BaseTimer(this, end - Now, TimerTextStringType.DIGITAL_CLOCK_FORMAT);
                heartRequestTimer.RegisterTimerCall(SetRequestTimerText);
                heartRequestTimer.RegisterTimerOverCall(OnTimerOver);
                SetRequestTimerText(heartRequestTimer.GetRemainingTimeString());
            }
        }
        requestLifeParent.Active = canAsk;
        requestLifeTimerParent.Active = !canAsk;
    }

    public void SetRequestTimerText(string text) => requestLifeTimerText.Text = text;

    public void OnTimerOver() => SetRequestTimerUI();

    /// <summary>On the desktop the field opens through the write button's checks.</summary>
    public void OpenTouchKeyBoard() => OnButtonClick_SendMessage();

    private void CloseWritingBar() => ShowWritingBar(false);

    private void OnFieldSubmitted()
    {
        messageToSend = inputField.Text;
        OnSend_ChatMessage();
    }

    /// <summary>Sends a message of the player's to the open conversation; the callback hears whether it was stored.</summary>
    private void Send(MessageType type, string text, Action<bool>? isSent = null)
    {
        if (currentChatPopUpGameFriendshipData is not { } friendship || GameFriendsManager.Instance is not { } friends)
        {
            isSent?.Invoke(false);
            return;
        }
        friends.SendChatToGameFriend(
            GameFriendChatData.Sent(CurrentUser.User.ID, type, text),
            friendship.friendshipUniqueID,
            isSent
        );
    }

    /// <summary>The write and sticker buttons' checks: the connection, then the device's clock against the server's.</summary>
    private static bool PassesChecks()
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return false;
        }
        var clock = ServerTimeCheckController.instance.OrNull();
        if (clock is { IsServerTimeFetchSuccess: true })
        {
            if (!clock.CheckTimeMisMatched())
                return true;
            Toast("Please Check Your Device DateTime!");
            return false;
        }
        clock?.FetchServerTime();
        Toast("Please wait!");
        return false;
    }

    /// <summary>
    /// A draft left in the closed writing bar shows on the write button, which opens the bar onto it: what is typed
    /// next joins it, so the player must see it first, and a long one shows its end, where each key typed on goes.
    /// </summary>
    private void ShowDraft()
    {
        var hasDraft = inputField.Text.Length > 0;
        writeLabel.Style = hasDraft ? draftStyle : writeStyle;
        if (hasDraft)
            RowLook.Show(writeLabel, inputField.Text, keepsEnd: true);
        else
            writeLabel.Text = Tr(WriteSentence);
    }

    /// <summary>Swaps the idle bar and the writing bar, each fading in a fifth of a second.</summary>
    private void ShowWritingBar(bool isWriting)
    {
        if (!isWriting)
            ShowDraft();
        var (shown, hidden) = isWriting ? (bottombar2, bottombar1) : (bottombar1, bottombar2);
        var (fadesIn, fadesOut) = (shown.Require<OpacityGroup>(), hidden.Require<OpacityGroup>());
        shown.Show();
        fadesIn.Interactable = false;
        Tween
            .Sequence(Node)
            .Append(fadesOut.FadeTo(0, BarSeconds))
            .Join(fadesIn.FadeTo(1, BarSeconds))
            .OnComplete(() =>
            {
                hidden.Hide();
                fadesIn.Interactable = true;
            });
        if (isWriting)
            inputField.Focus();
    }
}
