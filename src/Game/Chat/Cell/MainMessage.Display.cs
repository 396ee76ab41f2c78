/*
 * Fills a chat cell from one message. SetMessage stores the message in the cell's fields first,
 * then calls the Show method of its kind, which reads those fields, hides the other blocks and
 * fills its own; the row's height is set last. UpdateMessage redraws the same message from the
 * kept fields and so needs a SetMessage before it. ShowSide, Side and ShowName hold what the
 * two-sided kinds share, and isrightSide, true for the player's own messages, steers all three.
 * Some messages are not kept on show: they end in DestroyMsg, at times with a delete from the
 * store.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

public partial class MainMessage
{
    /// <summary>
    /// Compared with the number of helpers for deleting a finished request, and with the count for
    /// the button's "Full"; the total drawn beside the count comes from the message text.
    /// </summary>
    private const int HeartsOfFullRequest = 5;

    /// <summary>Shows one message in the block of its kind, on the side of its sender.</summary>
    public void SetMessage(LBUserDetail? sender, MessageType type, long time, string? text, bool isLastMessage)
    {
        // Without a sender the row is only hidden; the fields still hold the message shown before.
        if (sender is null)
        {
            Node.Hide();
            return;
        }
        msgUser = sender;
        // Drops the time label of the previous message; ShowPassed sets it again for the kinds
        // that show an age.
        passedLabel = null;
        isrightSide = sender.ID == CurrentUser.User.ID;
        msg = (text ?? "").TrimEnd();
        // Seconds since the Unix epoch. Together with the sender's id this names the message when
        // an answer comes back late.
        messageTime = time;
        selectType = type;
        var passed = GetPassedTime(DateTime.UnixEpoch.AddSeconds(time));
        switch (type)
        {
            case MessageType.StartNewTeamType
            or MessageType.ModifyTeamType
            or MessageType.PromoteType
            or MessageType.DemoteType:
                ShowTeamNotice(" </color>");
                break;
            case MessageType.JoinedTeamType or MessageType.LeaveType:
                ShowJoinedNotice(" </color>");
                if (joinedteamTypeBlock.BackImg is { } back)
                    back.Picture =
                        type == MessageType.JoinedTeamType
                            ? joinedteamTypeBlock.JoinBackSprite
                            : joinedteamTypeBlock.LeftBackSprite;
                break;
            case MessageType.ChatType:
                ShowText(passed, isLastMessage);
                break;
            case MessageType.RequestingHeartType:
                ShowLifeRequest(isLastMessage, deletesFull: true);
                break;
            case MessageType.EmojiType:
                ShowSticker(passed);
                break;
            case MessageType.HelpType:
                DestroyMsg();
                break;
            case MessageType.RequestToJoinTeamType:
                ShowJoinRequest();
                break;
            case MessageType.CookPassType:
                ShowGift();
                break;
            case MessageType.RequestInviteToJoinTeam:
                ShowInvitation(passed, isLastMessage);
                break;
        }
        UpdateLayoutRefreshers();
        SetSizeAsPerMessage();
    }

    /// <summary>Shows the same message again with a new text, as the friend chat does when a message changes.</summary>
    public void UpdateMessage(string? text)
    {
        // Prefers the profile now loaded and falls back to the one kept by SetMessage, so a
        // changed name or picture shows.
        var sender = AllUsers.Users.GetValueOrDefault(msgUser.ID) ?? msgUser;
        msgUser = sender;
        isrightSide = SPrefs.GetString(DBKeys.Login_UserID) == sender.ID;
        switch (selectType)
        {
            case MessageType.StartNewTeamType
            or MessageType.ModifyTeamType
            or MessageType.PromoteType
            or MessageType.DemoteType:
                ShowTeamNotice("</color>");
                break;
            case MessageType.JoinedTeamType or MessageType.LeaveType:
                ShowJoinedNotice("</color>");
                break;
            case MessageType.ChatType:
            {
                // A chat text keeps its words: only the name, picture and box are drawn again. The
                // new text is read just for life requests and gifts.
                var side = Side(chatTypeBlock.LeftSide, chatTypeBlock.RightSide);
                side.msgBlock.IsLastMessage = false;
                side.pictureController.SetData(sender);
                ShowName(side.playernameTextbox, side.GoldenNameTextbox);
                side.msgBlock.SetMsgBox(sender.IsVIP);
                break;
            }
            case MessageType.RequestingHeartType:
            {
                var side = Side(HeartTypeBlock.LeftSide, HeartTypeBlock.RightSide);
                side.msgBlock.IsLastMessage = false;
                side.pictureController.SetData(sender);
                ShowName(side.playernameTextbox, side.GoldenNameTextbox);
                side.msgBlock.SetMsgBox(sender.IsVIP);
                // A blank text leaves the lives as they were. The call below neither switches
                // blocks nor deletes a full request, which is SetMessage's part.
                if (!string.IsNullOrWhiteSpace(text))
                {
                    msg = text.TrimEnd();
                    ShowLifeRequest(isLastMessage: false, deletesFull: false);
                }
                break;
            }
            case MessageType.EmojiType:
            {
                var side = Side(emojiTypeBlock.LeftSide, emojiTypeBlock.RightSide);
                side.pictureController.SetData(sender);
                ShowName(
                    side.playernameTextbox,
                    side.GoldenNameTextbox,
                    isGolden: isrightSide ? CurrentUser.User.IsPurchasedCookPass : sender.IsPurchasedCookPass
                );
                side.msgBlock.SetMsgBox(sender.IsVIP);
                break;
            }
            case MessageType.RequestToJoinTeamType:
                requestToJoinTeamTypeBlock.textbox.Text = JoinRequestText();
                // In a public team the request is taken out of the store as well as the list. In
                // another team the leader gets to see it, and for other members only the text is
                // set.
                if (CurrentTeam.Team.TeamType == nameof(SelectTeamType.Public))
                {
                    DeleteFromStore(MessageType.RequestToJoinTeamType);
                    DestroyMsg();
                }
                else if (CurrentTeam.I_Am_TeamLeader())
                {
                    requestToJoinTeamTypeBlock.parent.Show();
                    Node.Show();
                }
                break;
            case MessageType.CookPassType:
            {
                var name = isrightSide ? Tr("You") : Markup.Literal(sender.DisplayName);
                cookPassTypeBlock.textbox.Text = name;
                cookPassTypeBlock.GoldenNameTextbox.Text = name;
                var (reward, amount, claimed) = ChatHandler.GetCookPassClaimMsg(text);
                cookPassTypeBlock.RewardAmountText.Text = RewardDataType.AmountString(reward, amount);
                cookPassTypeBlock.RewardAmount = amount;
                // Only turns a claim on; ShowGift sets it either way when SetMessage gives the
                // cell a message.
                if (claimed.Contains(CurrentUser.User.ID))
                {
                    cookPassTypeBlock.ClaimBtn.Interactable = false;
                    cookPassTypeBlock.isClaimed = true;
                }
                break;
            }
        }
    }

    /// <summary>Sets the row's height from the height entry of the message's kind.</summary>
    public void SetSizeAsPerMessage()
    {
        if (!isDefaultSizeSetter || parentRect is null)
            return;
        // Raised before the sizes are read, so that the textbox height used below belongs to the
        // text now shown.
        LayoutRefresher.RaiseOnLayoutRefresh();
        var entry = selectType switch
        {
            MessageType.StartNewTeamType
            or MessageType.ModifyTeamType
            or MessageType.PromoteType
            or MessageType.DemoteType => MessageType.StartNewTeamType,
            MessageType.JoinedTeamType or MessageType.LeaveType => MessageType.JoinedTeamType,
            MessageType.ChatType => MessageType.ChatType,
            MessageType.RequestingHeartType => MessageType.RequestingHeartType,
            MessageType.EmojiType => MessageType.EmojiType,
            MessageType.HelpType => MessageType.HelpType,
            // A join request takes the invitation's height.
            MessageType.RequestToJoinTeamType or MessageType.RequestInviteToJoinTeam =>
                MessageType.RequestInviteToJoinTeam,
            MessageType.CookPassType => MessageType.CookPassType,
            _ => MessageType.StartNewTeamType,
        };
        var height = ChatMessageHeightMap.SizeOf(msgDefaultSize, entry).Y;
        // For a chat text the entry is only the base, and the text's height is added: an entry of
        // 90 and a textbox of 60 make 150.
        if (selectType == MessageType.ChatType)
            height += Side(chatTypeBlock.LeftSide, chatTypeBlock.RightSide).textbox.Node.Size.Y;
        parentRect.Size = parentRect.Size with { Y = height };
        msgSize = height;
    }

    private void ShowPassed(Label label, string passed)
    {
        label.Text = passed;
        passedLabel = label;
    }

    /// <summary>
    /// How long ago a message's time, on the store's clock, was: "1d 2h ago", "1h 5m ago", "1m 30s ago" or "21s ago",
    /// in the player's language.
    /// </summary>
    public static string GetPassedTime(DateTime time)
    {
        var span = StoreClock.Now - time;
        // These are the parts of the span, not totals: 26 hours and 5 minutes have 1 day and 2
        // hours, shown as "1d 2h ago".
        var (days, hours, minutes, seconds) = (span.Days, span.Hours, span.Minutes, span.Seconds);
        // The largest unit that has reached 1 decides the form. Seconds get 1 added, so a message
        // from this very second reads "1s ago" and not 0. Math.Abs keeps a minus sign out when the
        // time lies ahead of the store's clock: 5 seconds ahead reads "6s ago".
        return days >= 1 ? Tr("{0}d {1}h ago", days, Math.Abs(hours))
            : hours >= 1 ? Tr("{0}h {1}m ago", hours, Math.Abs(minutes))
            : minutes >= 1 ? Tr("{0}m {1}s ago", minutes, Math.Abs(seconds))
            : Tr("{0}s ago", Math.Abs(seconds) + 1);
    }

    /// <summary>The sender's name, as it stands, and the translated sentence, in the colour of the notice.</summary>
    public string NoticeText(string sentence, Color colour, string end) =>
        Markup.Literal(msgUser.DisplayName) + " <color=#" + Hex(colour) + "> " + Tr(sentence) + end;

    private static string Hex(Color colour)
    {
        // Clamps first, so that a channel above 1 cannot give three digits. A channel of 0.5
        // becomes 127.5, is rounded to 128 and is written 80.
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Byte(colour.R):X2}{Byte(colour.G):X2}{Byte(colour.B):X2}{Byte(colour.A):X2}"
        );
    }

    /// <summary>
    /// The caller passes the closing colour tag, since NoticeText only opens it; SetMessage puts a
    /// space before it and UpdateMessage does not.
    /// </summary>
    private void ShowTeamNotice(string end)
    {
        var block = startnewteamTypeBlock;
        TurnOffOtherBlocksExceptGivenIDBlock(block.parent);
        // The last arm stands for a demotion, so only the four kinds that the callers list may
        // come here.
        var (sentence, colour) = selectType switch
        {
            MessageType.StartNewTeamType => ("has started a new Team", block.StartNewColor),
            MessageType.ModifyTeamType => ("has modified the Team", block.ModifyColor),
            MessageType.PromoteType => ("has been promoted by the Leader", block.StartNewColor),
            _ => ("has been demoted by the Leader", block.ModifyColor),
        };
        block.textbox.Text = NoticeText(sentence, colour, end);
        block.newteamText = msgUser.DisplayName + " " + sentence;
    }

    private void ShowJoinedNotice(string end)
    {
        var block = joinedteamTypeBlock;
        TurnOffOtherBlocksExceptGivenIDBlock(block.parent);
        // A leave entry also carries removals, told apart by the message text, so the kind is
        // tested before the text.
        var (sentence, colour) =
            selectType == MessageType.JoinedTeamType ? ("has joined the Team", block.JoinColor)
            : MessageTypesClass.IsRemoval(msg) ? ("has been removed from the Team", block.LeftColor)
            : ("left the Team", block.LeftColor);
        block.textbox.Text = NoticeText(sentence, colour, end);
        block.joinedteamText = msgUser.DisplayName + " " + sentence;
    }

    private void ShowText(string passed, bool isLastMessage)
    {
        var side = ShowSide(chatTypeBlock, chatTypeBlock.LeftSide, chatTypeBlock.RightSide);
        side.textbox.Text = Markup.Literal(msg);
        FitBubble(side);
        ShowPassed(side.timeTextbox, passed);
        side.msgBlock.IsLastMessage = isLastMessage;
        side.pictureController.SetData(msgUser);
        ShowName(side.playernameTextbox, side.GoldenNameTextbox);
        side.msgBlock.SetMsgBox(msgUser.IsVIP);
    }

    private void ShowSticker(string passed)
    {
        var side = ShowSide(emojiTypeBlock, emojiTypeBlock.LeftSide, emojiTypeBlock.RightSide);
        var stickers = APIHandler.THIS.teamModuleScriptable.EmojiList;
        // The text is the sticker's place in the list. Text that is no number gives 0 quietly; a
        // number outside the list is logged and also gives 0, so "12" with 10 stickers shows the
        // first.
        if (!int.TryParse(msg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            index = 0;
        if (index < 0 || index >= stickers.Count)
        {
            DebugClass.DebugErrorMessage("Error :  emoji index is greater " + index);
            index = 0;
        }
        side.emojiImg.Picture = stickers.ElementAtOrDefault(index);
        ShowPassed(side.timeTextbox, passed);
        side.pictureController.SetData(msgUser);
        ShowName(side.playernameTextbox, side.GoldenNameTextbox);
        side.msgBlock.SetMsgBox(msgUser.IsVIP);
    }

    /// <summary>
    /// Serves two callers. With deletesFull it sets the block up afresh and removes a finished
    /// request; without it, it only refreshes the side that is already shown.
    /// </summary>
    private void ShowLifeRequest(bool isLastMessage, bool deletesFull)
    {
        var side = deletesFull ? ShowSide(HeartTypeBlock, HeartTypeBlock.LeftSide, HeartTypeBlock.RightSide) : null;
        if (deletesFull && CheckForDeleteUserIfLeft())
            return;
        var (count, total, helpers) = ChatHandler.GetHeartCountFromStringFormat(msg);
        // Emptied first, so that a request that cannot be read whole does not keep the helpers of
        // the one before.
        HeartTypeBlock.HelpUserIdlist = [];
        var hasHelpedToday = false;
        // A tick count out of range makes the DateTime constructor throw
        // ArgumentOutOfRangeException, which is an ArgumentException. The row is still drawn then,
        // as if the player had not helped today.
        try
        {
            // Five helper entries close the request: it is deleted from the store and its cell
            // goes too.
            if (deletesFull && helpers.Count == HeartsOfFullRequest)
            {
                DeleteFromStore(MessageType.RequestingHeartType);
                DestroyMsg();
                return;
            }
            HeartTypeBlock.HelpUserIdlist = new(helpers);
            hasHelpedToday = helpers.Any(entry => IsOwnHelpOfToday(entry.Key, entry.Value));
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException)
        {
            DebugClass.DebugErrorMessage($"A life request could not be read whole: {failure.Message}");
        }
        side ??= Side(HeartTypeBlock.LeftSide, HeartTypeBlock.RightSide);
        side.parent.Show();
        side.ShowHelps(count, total);
        side.Btn.Node.Show();
        side.msgBlock.IsLastMessage = isLastMessage;
        side.pictureController.SetData(msgUser);
        // The button's words and state are set only on other players' requests; on the player's
        // own they are left alone.
        if (!isrightSide)
        {
            // Full goes before sent: a count of 5 closes the button even for a helper, a count of
            // 3 with the player's help today reads "Sent", and without that help it reads "Help"
            // and stays open.
            var (sentence, isOpen) =
                count == HeartsOfFullRequest ? ("Full", false)
                : hasHelpedToday ? ("Sent", false)
                : ("Help", true);
            if (side.Btn.Node.Below<Label>(includeHidden: true) is { } label)
                label.Text = Tr(sentence);
            side.Btn.Interactable = isOpen;
        }
        ShowName(side.playernameTextbox, side.GoldenNameTextbox);
        side.msgBlock.SetMsgBox(msgUser.IsVIP);
    }

    /// <summary>An entry "n_id" of the player, from today or later by the game clock.</summary>
    private static bool IsOwnHelpOfToday(string key, long ticks)
    {
        // "2_abc" splits into "2" and "abc", and the second part must be the player's id; a key
        // without an underscore counts as no help.
        var parts = key.Split('_');
        if (parts.Length < 2 || parts[1] != CurrentUser.User.ID)
            return false;
        var helped = new DateTime(ticks, DateTimeKind.Utc);
        var today = GameUtilities.Now;
        // Within one year the day number decides: with today on day 40, a help from day 39 no
        // longer counts and one from day 40 does.
        return helped.Year >= today.Year && helped.DayOfYear >= today.DayOfYear;
    }

    private void ShowJoinRequest()
    {
        var block = requestToJoinTeamTypeBlock;
        TurnOffOtherBlocksExceptGivenIDBlock(block.parent);
        block.textbox.Text = JoinRequestText();
        block.userName = msgUser.DisplayName;
        var team = CurrentTeam.Team;
        // Only the leader of a private team sees the request. For others the cell goes, but
        // nothing is deleted from the store here, so the leader can still answer.
        if (team.Leader == CurrentUser.User.ID && team.TeamType == nameof(SelectTeamType.Private))
            Node.Show();
        else
            DestroyMsg();
    }

    private string JoinRequestText() => Markup.Literal(msgUser.DisplayName) + " " + Tr("wants to joined the Team");

    private void ShowGift()
    {
        var block = cookPassTypeBlock;
        TurnOffOtherBlocksExceptGivenIDBlock(block.parent);
        RowLook.Show(block.textbox, msgUser.DisplayName);
        block.GoldenNameTextbox.Node.Active = msgUser.IsPurchasedCookPass;
        if (msgUser.IsPurchasedCookPass)
            RowLook.Show(block.GoldenNameTextbox, msgUser.DisplayName);
        var (reward, amount, claimed) = ChatHandler.GetCookPassClaimMsg(msg);
        block.RewardAmountText.Text = RewardDataType.AmountString(reward, amount);
        block.RewardAmount = amount;
        // Each gift answers for itself: a reused cell keeps no earlier gift's claim.
        var isClaimed = claimed.Contains(CurrentUser.User.ID);
        block.isClaimed = isClaimed;
        block.ClaimBtn.Interactable = !isClaimed;
        block.ClaimText.Text = Tr(isClaimed ? "Claimed" : "Claim");
        block.ClaimText.Style = block.ClaimText.Style with { Outline = isClaimed ? null : ClaimOutline };
    }

    private void ShowInvitation(string passed, bool isLastMessage)
    {
        var pair = requestInviteToTeamBlock;
        TurnOffOtherBlocksExceptGivenIDBlock(pair.Parent);
        // The message text is the team's id. A team that is not among the loaded ones leaves the
        // invitation unfilled, and its parent is not shown from here.
        if (AllTeams.Teams.GetValueOrDefault(msg) is not { } team)
            return;
        pair.Parent.Show();
        var side = ShowSide(pair, pair.LeftSide, pair.RightSide);
        side.textbox.Text = Tr("Team {0} is looking for members.\nGet free Life here.", Markup.Literal(team.TeamName));
        side.pictureController.SetData(msgUser);
        side.playernameTextbox.Text = isrightSide ? Tr("You") : Markup.Literal(msgUser.DisplayName);
        ShowPassed(side.timeTextbox, passed);
        side.msgBlock.IsLastMessage = isLastMessage;
    }

    /// <summary>Shows a two-sided block, and on it the side of the sender.</summary>
    private T ShowSide<T>(BothSide pair, T left, T right)
        where T : msgType
    {
        TurnOffOtherBlocksExceptGivenIDBlock(pair.Parent);
        // The sender's side is shown and the other hidden, because a reused cell may still show
        // that one from an earlier message.
        var side = Side(left, right);
        side.parent.Show();
        (isrightSide ? left : right).parent.Hide();
        return side;
    }

    private T Side<T>(T left, T right) => isrightSide ? right : left;

    /// <summary>"You" on the player's own messages, else the sender's name, golden for a Vodu Dedi owner.</summary>
    private void ShowName(Label plain, Label golden, bool? isGolden = null)
    {
        var name = isrightSide ? Tr("You") : Markup.Literal(msgUser.DisplayName);
        // Without a given value the sender's purchase decides. Only the visible label gets the
        // name; the other is switched off, so its old text does not show.
        var shine = isGolden ?? msgUser.IsPurchasedCookPass;
        (shine ? golden : plain).Text = name;
        golden.Node.Active = shine;
        plain.Node.Active = !shine;
        FitPlate(shine ? golden : plain);
    }
}
